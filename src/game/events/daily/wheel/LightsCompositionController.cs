namespace PipFlock.Events.Daily;

/// <summary>The bulbs around the wheel, which chase each other while it turns.</summary>
internal sealed class LightsCompositionController(Sprite Image) : Component
{
    private const float FrameSeconds = 0.25f;

    /// <summary>The first is the lights at rest.</summary>
    private static readonly string[] LightsCompositions = ["wheel/lights-0", "wheel/lights-1", "wheel/lights-2"];

    private int FrameIndex;

    public void StartLightsComposition()
    {
        FrameIndex = (FrameIndex + 1) % LightsCompositions.Length;
        Image.Art = LightsCompositions[FrameIndex];
        After(FrameSeconds, StartLightsComposition);
    }

    public void StopLightsComposition()
    {
        Image.Art = LightsCompositions[0];
        Cancel(StartLightsComposition);
    }
}
