namespace PipFlock.Events.Contestants;

/// <summary>Drifts a cloud to the right, and brings it back on the left once it has crossed the screen.</summary>
/// <param name="CloudSpeed">Canvas units per sixtieth of a second.</param>
public sealed class SpaceMissionCloudController(float CloudSpeed) : Component
{
    private const int Pictures = 3;
    private const float FramesPerSecond = 60;

    private float CloudRange;

    /// <summary>A window of the size of a picture, with clouds spread over its width and height.</summary>
    public static Node Drifting(float width, float height, int count)
    {
        var window = Kit.Box("Clouds", width, height).Clipped(38);
        for (int i = 0; i < count; i++)
        {
            float along = (i + 0.5f) / count - 0.5f;
            Kit.Picture($"cloud/cloud-{i % Pictures}", 230, 130).Faded(0.8f).Into(window)
                .At((i % 2 == 0 ? -1 : 1) * width * 0.3f + along * 200, along * height * 0.8f)
                .Add(new SpaceMissionCloudController(0.3f + 0.12f * i));
        }

        return window;
    }

    protected override void OnStart() => CloudRange = (Node.Size.X + Screen.Width) / 2;

    protected override void OnUpdate()
    {
        var at = Node.AnchoredPosition;
        this.At(at.X < CloudRange ? at.X + CloudSpeed * FramesPerSecond * Clock.DeltaTime : -CloudRange, at.Y);
    }
}
