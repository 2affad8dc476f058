using PipFlock.Economy;

namespace PipFlock.Meta.Rooms;

// Paint and crowns arriving in the menu.
public sealed partial class NewRRScreen
{
    private const string TrailName = "StarsTrail";

    private readonly Node paintEffect = new Node("PaintEffect", MenuManager.StarsTrail(), PaintSwap.Icon(150)).Hide();
    private bool isPaintFlying;

    /// <summary>Pays for the level that was just won, if one was. The counter rises when the paint has flown to it.</summary>
    public void GiveLevelWinPaint()
    {
        var data = rrendata;
        bool hasWon = TakeFlag(LevelBooks.PaintWaitingKey);
        ShowPaint(hasWon && TakeFlag(LevelPass.DoubledPaintKey) ? data.Paint - 1 : data.Paint);
        if (!hasWon)
            return;
        if (!data.IsMaxRoomsUnlocked(false, false) && (data.IsInThemedMode() || !data.inLeague))
        {
            EconomyManager.Required.SetPaints(
                1, 0, CurrencyUsed.Non, null, PlacementType.RoomRen, null, null, data.RelevantPaint);
            data.AddPaint(ABTestManager.RRenConfigs.PaintMultiplier, false);
        }

        GivePaintAnimation();
    }

    /// <summary>
    /// Flies paint that the caller has added. During the league every such grant also earns a crown, which flies instead.
    /// </summary>
    public void GivePaintAnimation()
    {
        var icon = paintEffect;
        if (rrendata.IsCollectingCrowns)
        {
            rrendata.AddCrowns(1);
            if (League is not null)
                (hub.PaintNav, icon) = (League.leagueButton, League.Crown);
        }
        else if (rrendata.IsMaxRoomsUnlocked(false, false))
        {
            return;
        }

        Turn.Effect(turn => StartRoutine(FlyToCounter(icon, turn)), first: true);
    }

    private static bool TakeFlag(string key)
    {
        if (Prefs.GetInt(key) != 1)
            return false;
        Prefs.SetInt(key, 0);
        return true;
    }

    private static void LeaveTrail(Node icon, Node target)
    {
        if (icon.Find(TrailName) is not { } trail)
            return;
        trail.SetParent(target, keepWorldPlace: true);
        trail.DestroyAfter(1);
        MenuManager.StarsTrail().Into(icon).SendToBack();
    }

    private void ShowPaint(int amount) => hub.TopBar.PaintNavText.Text = paintCount.Text = $"{amount}";

    private IEnumerable<Wait> FlyToCounter(Node icon, Turn turn)
    {
        // A flight put at the head of the queue begins at once, though the one before may still have the icon.
        while (isPaintFlying)
            yield return Wait.NextFrame;
        isPaintFlying = true;
        var (start, target) = (icon.LocalPosition, hub.PaintNav);
        After(0.4f, () => icon.Show());
        After(0.8f, () => GameAudioManager.Instance?.PlayCollectItem(2));
        icon.Scaled(0.3f).ScaleTo(1.5f, 0.6f).Delay(0.4f).Eased(Ease.OutBack);
        icon.ScaleTo(1, 0.6f).Delay(1.2f);
        UtilsTween.MoveWithCurve(icon, target, 1400, 1, 10, 10, () =>
        {
            UtilsVibrate.Vibrate();
            FXManager.Instance?.StarsSlamUI(target.Position, target.Parent!, 1);
            GameAudioManager.Instance?.PlayCollectItem(3);
            LeaveTrail(icon, target);
            icon.KillTweens();
            icon.Hide().At(start).Scaled(1);
            ShowPaint(rrendata.Paint);
            UpdateCanBuyRoomItemNotification();
            isPaintFlying = false;
            turn.End();
        });
    }
}
