namespace Qorra;

/// <summary>Asks for the channel's exit dialog on the back key.</summary>
public sealed class ExitBtnChecker : Component
{
    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape) && QorraSdk.Instance.HasExit())
            QorraSdk.Instance.Exit();
    }
}
