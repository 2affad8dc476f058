namespace PipFlock.Engine;

/// <summary>Makes its node's rectangle clickable.</summary>
public sealed class Button(Action? onClick = null) : Component, IClickHandler
{
    private Action? listeners;

    /// <summary>The action that the button was built with; it runs after the listeners.</summary>
    public Action? Action { get; set; } = onClick;

    /// <summary>A button that is not interactable still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    bool IClickHandler.Clickable => Interactable;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    void IClickHandler.OnClick(Vector2 position)
    {
        listeners?.Invoke();
        Action?.Invoke();
    }

    protected override void OnCreate() => Node.BlocksPointer = true;
}
