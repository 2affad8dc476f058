/*
 * Lists the five stages of the offer, one row each, with the moves and the coin price. Build draws
 * the rows at once and adds the component to the popup; OnStart later raises the first row's
 * number by the loss bonus, which is why that label is kept.
 */
using static PipFlock.Economy.ExtraMovesOffer;

namespace PipFlock.Economy;

/// <summary>A price list of all five stages of the out-of-moves offer.</summary>
public sealed class EGPPopup : Component
{
    private const int Stages = 5;

    private readonly int lossBonus = ForStage(1).LossBonus;
    private Label moveText_1 = null!;

    public static Node Build()
    {
        var list = new EGPPopup();
        // ToArray draws the rows now and once, in stage order, so the label that Row keeps is
        // stage 1's.
        var rows = Enumerable.Range(1, Stages).Select(list.Row).ToArray();
        if (list.lossBonus > 0)
            rows[0].Add(EGP.LossBonusBadge(list.lossBonus).Scaled(0.8f).At(20, 0));
        return Kit.Popup("MovePrices", Texts.Get("EGP_Prices_Title"), () => list.Node.Destroy(),
            Kit.Column(20, rows),
            EGP.ShowsStreak ? EGP.StreakLine() : null).Node.Add(list);
    }

    protected override void OnStart()
    {
        // With a bonus of 2, the first row changes from +3 to +5 after the delay.
        if (lossBonus > 0)
            After(EGP.BonusDelay, () => moveText_1.Text = $"+{FirstMoves + lossBonus}");
    }

    private Sprite Row(int stage)
    {
        var moves = Kit.Label($"+{(stage == 1 ? FirstMoves : LaterMoves)}", Theme.Heading.Left(), 150);
        moveText_1 ??= moves;
        return Kit.ListRow(Popup.ContentWidth).Add(
            Kit.Picture("icons/moves", 92).Pin(Edge.Left, 72),
            moves.Pin(Edge.Left, 210),
            Kit.Picture("icons/coin", 76).Pin(Edge.Right, -230),
            Kit.Label($"{ForStage(stage).Price:N0}", Theme.Heading.Left(), 170).Pin(Edge.Right, -100));
    }
}
