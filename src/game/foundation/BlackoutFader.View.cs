namespace PipFlock.Foundation;

public sealed partial class BlackoutFader
{
    private const int AboveEverything = 1000;

    private static readonly TextStyle Caption = new(58, Color.White) { Outline = Color.Hex(0x3b2a6b) };

    private readonly Sprite progressBar = Sprite.Create(new RoundedArt(12), 480, 24).Tinted(Color.Hex(0x9bee4f)).At(0, -260);
    private readonly Node cover;

    private BlackoutFader()
    {
        progressBar.FillAmount = 0;
        cover = new Node("Cover",
            Sprite.Create(new GradientArt(Color.Hex(0x5b43cf), Color.Hex(0x2a1d63)), Screen.Width, Screen.Height),
            Sprite.Create("splash/mascot-happy", 300).At(0, 80),
            Label.Create(Texts.Get("Loading"), Caption, 600).At(0, -150),
            progressBar).Fill().Blocking().Hide();
    }

    /// <summary>A scene's fader, to be listed with its other objects.</summary>
    public static BlackoutFader Build()
    {
        var fader = new BlackoutFader();
        return Canvas.Create("Fader", AboveEverything, fader.cover).Attach(fader);
    }
}
