namespace PipFlock.Elements;

// The bar's layout, its notice and tip, and the bomb that lands on the board.
public sealed partial class Powerups
{
    private const float ButtonSpacing = 200;
    private const float BarHeight = 184;

    /// <summary>The tip lies over the bottom row of a tall board, so it does not stay.</summary>
    private const float TipSeconds = 8;

    private Node notf = null!;
    private Label noticeText = null!;
    private Node? UnlimitedBoosterTutorial;

    /// <summary>All that the player sees of the bar. A tutorial may hide it; bookings are taken all the same.</summary>
    public Node Bar { get; } = new("BoosterBar");

    public static Node Build()
    {
        var powerups = new Powerups();
        foreach (var button in powerups.Buttons)
            powerups.Bar.Add(button.Node.At(button.Kind.TipPosition * ButtonSpacing, 0));
        powerups.notf = Kit.Slab(Tone.Violet, 820, 84, 42).Named("Notice").Pin(Edge.Top, 0, -346).SpringingIn().Hide().Node;
        powerups.noticeText = Kit.Label("", Theme.Outlined(38, Tone.Violet), 770).At(0, 3).Into(powerups.notf);
        powerups.notf.IgnoresPointer = true;
        return Kit.Layer("Powerups", Layers.Hud + 1, powerups, powerups.notf, powerups.Bar.Pin(Edge.Bottom, 0, BarHeight));
    }

    public void ToggleUnlimitedTutorialDelayed(bool IsActive, int BubbleTipPosition, float Delay) =>
        After(Delay, () => ToggleUnlimitedTutorial(IsActive, BubbleTipPosition));

    /// <param name="BubbleTipPosition">The button that the bubble points at, counted from the middle.</param>
    public void ToggleUnlimitedTutorial(bool IsActive, int BubbleTipPosition)
    {
        UnlimitedBoosterTutorial?.Destroy();
        if (!IsActive)
            return;
        float x = BubbleTipPosition * ButtonSpacing;
        var text = Kit.Label(Texts.Get("Booster_UnlimitedTip"), Theme.Body, 720);
        UnlimitedBoosterTutorial = Kit.Tooltip("UnlimitedTip", tipUp: false, x, text).At(x, 86).Into(Bar);
        UnlimitedBoosterTutorial.IgnoresPointer = true;
        UnlimitedBoosterTutorial.FadeTo(0, 0.3f).Delay(TipSeconds).OnComplete(UnlimitedBoosterTutorial.Destroy);
    }

    /// <summary>The bomb drops onto its target and swells there, over a disc that shows what it will take.</summary>
    private static void ShowLandedBomb(Vector3 pos, bool big)
    {
        const float dropTime = 0.25f;
        var disc = Sprite.Create(big ? "board/bomb-disc-big" : "board/bomb-disc-small", big ? 3 : 1.25f)
            .Sorted(BoardOrder.Flying - 1);
        var shell = Sprite.Create("icons/bomb", 1.05f).Sorted(BoardOrder.Flying).Add(Blasts.Fuse());
        disc.Scaled(0).ScaleTo(1, dropTime).Eased(Ease.OutBack);
        shell.Scaled(2.4f).Sequence()
            .Then(shell.ScaleTo(0.9f, dropTime).Eased(Ease.InQuad))
            .Call(() => Blasts.Flash("board/bomb-landing", pos, 1.8f, dropTime).Sorted(BoardOrder.Flying - 1))
            .Then(shell.ScaleTo(1.3f, GameBoardBoosters.FuseTime - dropTime).Eased(Ease.InQuad))
            .With(shell.PunchRotation(new Vector3(0, 14, 0), GameBoardBoosters.FuseTime, vibrato: 20));
        Stage.Add(new Node("BombEffect", disc, shell).At(pos + Vector3.UnitY)).DestroyAfter(GameBoardBoosters.FuseTime);
    }

    private void ShowNotice(BoosterKind? kind)
    {
        notf.Show(kind is not null);
        if (kind is not null)
            noticeText.Text = Texts.Get($"Booster_Armed{kind.Name}");
    }
}
