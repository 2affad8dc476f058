namespace PipFlock.Events.Daily;

/// <summary>The bulbs around the wheel, which chase each other while it turns.</summary>
internal sealed class LightsCompositionController(Sprite image) : Component
{
    private const float FrameSeconds = 0.25f;
    private const int Frames = 3;

    private int FrameIndex;

    public void StartLightsComposition()
    {
        FrameIndex = (FrameIndex + 1) % Frames;
        image.Art = $"wheel/lights-{FrameIndex}";
        After(FrameSeconds, StartLightsComposition);
    }

    public void StopLightsComposition()
    {
        image.Art = "wheel/lights-0";
        Cancel(StartLightsComposition);
    }
}
