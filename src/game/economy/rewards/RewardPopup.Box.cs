/*
 * Runs a gift or chest popup from its entrance until its cells are out. SetGift or SetChest has
 * AddBox build the pictures, the hidden grid of cells and the open button, and then starts the
 * jump. A tap goes by way of RewardLayer, which calls OpenBox on the topmost popup, and half a
 * second later ThrowOutCells sends the cells from the mouth to their places. The two kinds are
 * told apart by ChessOpen, which is set for a chest alone.
 */
namespace PipFlock.Economy;

// The gift or the chest: it jumps in, waits to be opened and throws out its cells.
public sealed partial class RewardPopup
{
    private const float BoxSize = 540;
    private const float BoxFootY = -440;
    private const float MouthHeight = BoxSize * 0.42f;
    private const float BoxHeadroom = BoxSize * 0.8f;
    private const float LidBob = 100;

    /// <summary>The pictures stand on this line, so that a squash keeps them on the ground.</summary>
    private static readonly Vector2 BoxFoot = new(0.5f, 0.094f);

    private Node? box;
    private Node rewardsGrid = null!;
    private Node body = null!;
    private Sprite lid = null!;
    private Sprite? ChessOpen;
    private bool x2RV;
    private bool didOpen;

    private bool isGift => ChessOpen is null;

    internal void OpenBox()
    {
        // A popup with a list or a single reward has no box, and a second tap must not throw the
        // cells out again.
        if (box is null || didOpen)
            return;
        didOpen = true;
        After(0.3f, () => GameAudioManager.Instance?.PlayGift(1));
        if (isGift)
        {
            // Fades from 0.4 to 0.5 seconds, so the lid is gone just as ThrowOutCells hides it.
            lid.FadeTo(0, 0.1f).Delay(0.4f);
        }
        else
        {
            // The chest's bounce loops without end and would fight the move back to the ground, so
            // it is stopped first.
            box.KillTweens();
            box.Scaled(1).MoveLocalTo(new Vector3(0, BoxFootY, 0), 0.2f);
        }

        PrizeStage.IgnoreSecondTap(openNow);
        openNow.Hide();
        collectNow.Show();
        // DidWatchRV picks a popup whose video button is active, so a box cannot be doubled before
        // it is opened.
        RV.Show(x2RV);
        body.KillTweens();
        body.ScaleTo(isGift ? new Vector3(1.2f, 0.7f, 1) : new Vector3(1.1f, 0.9f, 1), 0.2f);
        body.ScaleTo(1, 0.2f).Delay(0.4f).Eased(Ease.OutBack);
        After(0.5f, ThrowOutCells);
    }

    internal void SetGift(string art, Node? start, float scale, List<RewardLayer.ChestReward> list, bool rv)
    {
        var gift = AddBox(art, scale, list, rv);
        body.ScaleTo(new Vector3(1.3f, 0.7f, 1), 0.2f);
        body.ScaleTo(new Vector3(0.7f, 1.3f, 1), 0.2f).Delay(0.2f);
        body.ScaleTo(1, 0.5f).Delay(0.7f);
        JumpIn(gift, start, BoxHeadroom, delay: 0.2f, duration: 1)
            .OnComplete(() => lid.MoveLocalBy(new Vector3(0, LidBob, 0), 0.6f).Yoyo());
    }

    internal void SetChest(string art, Node? start, float scale, List<RewardLayer.ChestReward> list, bool rv)
    {
        var chest = AddBox(art, scale, list, rv);
        ChessOpen = Kit.Picture($"{art}-open", BoxSize).Into(body).Hide();
        JumpIn(chest, start, BoxHeadroom, delay: 0.3f, duration: 0.6f).OnComplete(() =>
        {
            Rewlayer.chessJump = true;
            chest.JumpTo(chest.Position, 100, 2, 2).Eased(Ease.OutBack).Loop();
        });
    }

    private Node AddBox(string art, float scale, List<RewardLayer.ChestReward> list, bool rv)
    {
        x2RV = rv;
        lid = Kit.Picture($"{art}-top", BoxSize);
        body = Kit.Box("Body", BoxSize, BoxSize, Kit.Picture($"{art}-base", BoxSize), lid, new Button(OpenGift));
        box = new Node("Box", body.PivotAt(BoxFoot)).At(0, BoxFootY);
        stage.Add(PrizeStage.Glory().At(0, BoxFootY + MouthHeight), box);
        box.Scaled(scale).ScaleTo(1, 0.5f);
        rewardsGrid = AddCells(list).At(0, 320).Hide();
        openNow.Show();
        return box;
    }

    private void ThrowOutCells()
    {
        lid.Hide();
        ChessOpen?.Show();
        var mouth = box!.Position + new Vector3(0, MouthHeight, 0);
        Kit.Confetti(removesItself: true).Named("opePart").Into(stage).Node.Position = mouth;
        rewardsGrid.Show().BringToFront();
        foreach (var (index, cell) in rewards.Index())
        {
            // The cell's place in the grid must be read before the cell is moved to the mouth, or
            // it would have nowhere to fly back to.
            var home = cell.Node.LocalPosition;
            cell.Node.Position = mouth + new Vector3(0, 20, 0);
            cell.Scaled(0.4f).ScaleTo(1, 0.4f);
            // Each cell leaves 0.1 seconds after the one before: the seventh starts at 0.6 and
            // arrives at 1.6.
            cell.MoveLocalTo(home, 1).Delay(0.1f * index).Eased(Ease.OutBack);
            cell.RunAnim(0, 1);
        }
    }
}
