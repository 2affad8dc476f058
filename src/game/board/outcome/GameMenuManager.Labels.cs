namespace PipFlock.Board;

// Words that pop up over the board and remove themselves.
public sealed partial class GameMenuManager
{
    /// <summary>Between the goal bar and the board, in screen units.</summary>
    private static readonly Vector2 fxPivot = new(Screen.Width / 2, 1430);

    /// <summary>Above the board and the goal bar, and under the popups.</summary>
    public Node LabelLayer { get; } = Kit.Layer("Labels", Layers.Hud + 3);

    public void AddLabel(string value) => Shout(value, 124, ABTestManager.DotsConfig.Enable ? fxPivot : Screen.Center, life: 2);

    public void AddComboText(string value, float x, float y) => Shout(value, 72, new Vector2(x, y), life: 2.5f);

    public void AddLabelError(string value) => Kit.ShowMessage(value);

    /// <summary>Confetti and a cheer for a won level, which stays until the level-won screen has covered it.</summary>
    private void Celebrate()
    {
        var cheer = new Node("Cheer",
            Kit.Picture("fx/glow", 1700).Tinted(IsLevelDraw ? Tone.Gold.Light : Tone.Night.Deep),
            Kit.Rays(980),
            Kit.Picture("splash/mascot-happy", 380).At(0, 190).Bobbing(20, 0.7f),
            Kit.Ribbon(Texts.Get("Level_Cleared"), out _).At(0, -50)).At(0, -100).SpringingIn(0.45f);
        LabelLayer.Add(cheer, Kit.ConfettiRain(), Kit.Confetti(removesItself: true).At(0, -100));
    }

    private void Shout(string text, float size, Vector2 place, float life)
    {
        var words = new Node("Words",
            Kit.Sparkles(size * 5, size * 1.6f),
            Kit.Label(text, Theme.Outlined(size, Tone.Rose) with { Color = Color.Hex(0xfff09a), Wraps = false }, 960));
        words.Animated(new Clip(life)
            .Track(scale => words.Scaled(scale), Ease.OutBack, (0, 0.2f), (0.28f, 1))
            .Track(angle => words.Turned(angle), Ease.OutBack, (0, -14), (0.4f, 4))
            .Track(lift => words.At(0, lift), Ease.InQuad, (0.6f, 0), (1.3f, 50))
            .Track(alpha => words.Faded(alpha), (0.95f, 1), (1.3f, 0)));
        var label = new Node("Praise", words).Into(LabelLayer);
        label.Position = place.OnCanvas();
        label.DestroyAfter(life);
    }
}
