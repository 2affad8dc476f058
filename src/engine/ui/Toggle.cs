namespace PipFlock.Engine;

/// <summary>An on/off value that a click on its node flips.</summary>
public sealed class Toggle(bool isOn, Action<bool>? onFlipped = null) : Component, IClickHandler
{
    /// <summary>Every change, by a click or by code; for whatever shows the value.</summary>
    public event Action<bool>? Changed;

    /// <summary>Setting it does not call the click handler.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    } = isOn;

    void IClickHandler.OnClick(Vector2 position)
    {
        IsOn = !IsOn;
        onFlipped?.Invoke(IsOn);
    }

    protected override void OnCreate() => Node.BlocksPointer = true;
}
