namespace PipFlock.Foundation;

public sealed partial class BlackoutFader
{
    /// <summary>A scene's fader, to be listed with its other objects.</summary>
    public static BlackoutFader Build()
    {
        var cover = new Node("Cover").Fill().Blocking();
        return new Node("Fader", cover).Attach(new BlackoutFader(cover));
    }

    private void SetProgress(float percent) => progress = percent;
}
