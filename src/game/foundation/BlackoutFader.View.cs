namespace PipFlock.Foundation;

public sealed partial class BlackoutFader
{
    private readonly Slider ProgressBarFullImage = Kit.Bar(480).At(0, -270).Hide();
    private readonly Label textLoading = Kit.Label(Texts.Get("Loading"), Theme.Number).At(0, -140);

    /// <summary>The cover over the whole screen, with all that is shown on it.</summary>
    private readonly Node image;

    private BlackoutFader() =>
        image = new Node("Cover",
            Kit.Picture(new GradientArt(Tone.Violet.Body, Tone.Night.Shade), Screen.Width, Screen.Height),
            Kit.Picture("splash/mascot-happy", 300).At(0, 80),
            textLoading,
            ProgressBarFullImage).Fill().Blocking().Hide();

    /// <summary>A scene's fader, to be listed with its other objects.</summary>
    public static BlackoutFader Build()
    {
        var fader = new BlackoutFader();
        return Canvas.Create("Fader", Layers.Fader, fader.image).Attach(fader);
    }
}
