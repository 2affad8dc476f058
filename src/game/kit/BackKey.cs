namespace PipFlock.Widgets;

/// <summary>Lets Escape press its button whenever a tap could, so that the key closes the topmost window and no other.</summary>
public sealed class BackKey : Component
{
    private bool wasShown;
    private bool isAsked;

    private bool IsWithinReach => Run.Input.ClickTargetAt(Node.ScreenRect.Center) == Node;

    protected override void OnEnable() => wasShown = isAsked = false;

    /// <summary>The press that has opened a window does not close it again.</summary>
    protected override void OnUpdate() => isAsked = wasShown && Input.KeyPressed(Key.Escape) && IsWithinReach;

    /// <summary>By now every window has looked at the key, so the one that comes to light does not take it too.</summary>
    protected override void OnLateUpdate()
    {
        wasShown = true;
        if (isAsked && IsWithinReach)
            Node.Get<IClickHandler>()!.OnClick(Node.ScreenRect.Center);
    }
}
