namespace PipFlock.Elements;

// The bar's layout, its notice and tip, and the bomb that lands on the board.
public sealed partial class Powerups
{
    private const float ButtonSpacing = 200;
    private const float BarHeight = 184;
    private const string boomDiscBig = "board/bomb-disc-big", boomDiscSmall = "board/bomb-disc-small";

    // The tip stays until a booster is pressed, so it is slim and sits low, clear of the bottom row of the tallest board.
    private const float TipHeight = 58;
    private const float TipScale = 0.74f;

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
        var text = Kit.Label(Texts.Get("Booster_UnlimitedTip"), Theme.Body with { Size = 46 }, 960);
        var bubble = Kit.Tooltip("Bubble", tipUp: false, x / TipScale, text);
        UnlimitedBoosterTutorial = new Node("UnlimitedTip", bubble).At(x, TipHeight).Scaled(TipScale).Into(Bar);
        UnlimitedBoosterTutorial.IgnoresPointer = true;
    }

    /// <summary>The bomb drops onto its target and swells there, over a disc that shows what it will take.</summary>
    private static void ShowLandedBomb(Vector3 pos, bool big)
    {
        const float dropTime = 0.25f;
        var disc = Sprite.Create(big ? boomDiscBig : boomDiscSmall, big ? 3 : 1.25f).Sorted(BoardOrder.Flying - 1);
        var shell = Sprite.Create("icons/bomb", 1.05f).Sorted(BoardOrder.Flying).Add(Blasts.Fuse());
        disc.Scaled(0).ScaleTo(1, dropTime).Eased(Ease.OutBack);
        shell.Scaled(2.4f).Sequence()
            .Then(shell.ScaleTo(0.9f, dropTime).Eased(Ease.InQuad))
            .Call(() => Blasts.Flash("board/bomb-landing", pos, 1.8f, dropTime).Sorted(BoardOrder.Flying - 1))
            .Then(shell.ScaleTo(1.3f, GameBoardBoosters.FuseTime - dropTime).Eased(Ease.InQuad))
            .With(shell.PunchRotation(new Vector3(0, 14, 0), GameBoardBoosters.FuseTime, vibrato: 20));
        var bomb_effect = Stage.Add(new Node("BombEffect", disc, shell).At(pos + Vector3.UnitY));
        bomb_effect.DestroyAfter(GameBoardBoosters.FuseTime);
    }

    private void ShowNotice(BoosterKind? kind)
    {
        notf.Show(kind is not null);
        if (kind is not null)
            noticeText.Text = Texts.Get($"Booster_Armed{kind.Name}");
    }
}
