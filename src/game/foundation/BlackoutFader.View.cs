namespace PipFlock.Foundation;

public sealed partial class BlackoutFader
{
    private readonly Slider progressBar = Kit.Bar(480).At(0, -270).Hide();
    private readonly Node cover;

    private BlackoutFader() =>
        cover = new Node("Cover",
            Kit.Picture(new GradientArt(Tone.Violet.Body, Tone.Night.Shade), Screen.Width, Screen.Height),
            Kit.Picture("splash/mascot-happy", 300).At(0, 80),
            Kit.Label(Texts.Get("Loading"), Theme.Number).At(0, -140),
            progressBar).Fill().Blocking().Hide();

    /// <summary>A scene's fader, to be listed with its other objects.</summary>
    public static BlackoutFader Build()
    {
        var fader = new BlackoutFader();
        return Canvas.Create("Fader", Layers.Fader, fader.cover).Attach(fader);
    }
}
