namespace PipFlock.Meta;

/// <summary>Glides its node to a height of the screen; to 0 when it starts.</summary>
public sealed class ScrollToValue : Component
{
    private const float Seconds = 0.2f;

    public void ScrollTo(float value) => this.MoveYTo(value, Seconds);

    protected override void OnStart() => ScrollTo(0);
}
