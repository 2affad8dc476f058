namespace PipFlock.Events.Contestants;

/// <summary>The motions of a row in a climb.</summary>
public abstract class ClimbingRow : Component
{
    private const float ResizeSeconds = 0.6f;

    public void HighLightMe() => this.ScaleTo(1.4f, ResizeSeconds).Eased(Ease.OutBack);

    /// <summary>The row settles, though it stays larger than the others.</summary>
    public void DeLightMe(float delay) => After(delay, () => this.ScaleTo(1.25f, ResizeSeconds).Eased(Ease.OutBack));

    public void GotToPosition(float endY, float duration, float delay) =>
        this.MoveAnchoredTo(Node.AnchoredPosition with { Y = endY }, duration).Eased(Ease.OutSine).Delay(delay);
}
