namespace Corvane.UIFramework;

/// <summary>The dim under a layer's top popup. It stops the pointer and reports each press.</summary>
public sealed class PopupBackgroundBlocker : Component, IPressHandler
{
    public event Action? OnBackgroundBlockerClick;

    void IPressHandler.OnPointerDown(Vector2 position) => OnBackgroundBlockerClick?.Invoke();

    void IPressHandler.OnPointerUp(Vector2 position)
    {
    }

    internal void Init(Node parent, Color color) => this.Add(new Plain(color)).Fill().Blocking().Hide().Into(parent);
}
