/*
 * Offers a returning player extra moves shortly after the level begins and adds them one by one
 * when the button is pressed. OnCreate checks the stored flag and either schedules GiveReward or
 * removes the component. GiveReward fixes the number of moves and opens the popup, whose button
 * calls RemoveAndAdd; that runs the flight of the badge, the added moves and the clean-up on
 * timers of this component.
 */
namespace PipFlock.Events.Daily;

/// <summary>Extra moves at the start of a level, for a player who has been away for some days.</summary>
public sealed class RestingBonus : Component
{
    private const float ShowDelay = 2.3f;
    private const int MovesPerDay = 2;
    private const int MostMoves = 10;
    private const float FirstMoveDelay = 0.7f;
    private const float MoveInterval = 0.1f;
    private const float FlightSeconds = 0.8f;
    private const float FadeSeconds = 0.2f;

    private static readonly Stored<bool> IsDue = Stored.Flag(TimeManager.RestedKey);

    private int ExtraMoves;
    private Popup popUp = null!;
    private Node badge = null!;

    public RestingBonus() => Kit.Layer("RestingBonus", Layers.Popup, this);

    public void GiveReward()
    {
        // A draw level has no use for moves, and neither has one that is already won: the bonus waits for the next.
        if (GameMenuManager.Required.IsLevelDraw || GameStateManager.Required.isLevelWon)
        {
            Node.Destroy();
            return;
        }

        // Two moves for each day away, from 2 up to 10: 0 days give 2, 3 days give 6 and 7 days
        // give 10.
        ExtraMoves = Math.Clamp(MovesPerDay * TimeManager.Required.AwayDays, MovesPerDay, MostMoves);
        // Cleared only past the check above, so a level that refuses the bonus leaves it due.
        IsDue.Value = false;
        this.Add(popUp = BuildPopup());
        GameAudioManager.Instance?.PlayGift(1);
    }

    protected override void OnCreate()
    {
        if (IsDue.Value)
            After(ShowDelay, GiveReward);
        else
            Node.Destroy();
    }

    private static void AddMove()
    {
        var goal = LevelGoal.Required;
        // The count is raised first, so the bar shows the new number.
        goal.Bar.ShowMoves(++goal.levelData.moves);
        GameAudioManager.Instance?.PlayCollectItem(0);
        UtilsVibrate.VibrateUnlessReduced(HapticKind.MediumImpact);
    }

    private static void ResetValues() => TimeManager.Required.AwayDays = 0;

    private Popup BuildPopup()
    {
        badge = Kit.Picture("bonuses/resting-badge", 250).Named("Badge").At(240, -110)
            .Add(Kit.Label($"+{ExtraMoves}", Theme.Outlined(84), 150)).Node;
        return Kit.Popup("RestingPopup", Texts.Get("Resting_Title"), Tone.Violet, null,
            Kit.Box("Nest", Popup.ContentWidth, 470, Kit.Rays(540).At(-40, 0),
                Kit.Picture("bonuses/resting", 460).At(-40, 0).Swaying(2), badge),
            Kit.Label(Texts.Format("Resting_Text", ExtraMoves), Theme.Body, lines: 2),
            Kit.Button("Collect", Texts.Format("Resting_Collect", ExtraMoves), RemoveAndAdd, width: 520));
    }

    /// <summary>The faded dim keeps touches off the board until the last move has been added.</summary>
    private void RemoveAndAdd()
    {
        // The first move comes after 0.8 seconds, just as the badge lands. Ten moves end at 1.7
        // seconds, ahead of the removal at 2.
        for (int move = 1; move <= ExtraMoves; move++)
            After(FirstMoveDelay + MoveInterval * move, AddMove);
        // Taken out of the popup so that it can fly on while the popup hides and fades.
        badge.SetParent(Node, keepWorldPlace: true);
        badge.ScaleTo(0.5f, FlightSeconds).Eased(Ease.InBack);
        badge.MoveTo(LevelGoal.Required.Bar.moves_Text.Node.Position, FlightSeconds).Eased(Ease.InBack).OnComplete(badge.Destroy);
        popUp.Frame.Hide();
        popUp.FadeTo(0, FadeSeconds);
        // Runs before the node is removed, which takes 1.2 seconds even with the fewest moves, 2.
        After(1, ResetValues);
        Node.DestroyAfter(ExtraMoves * MoveInterval + 1);
    }
}
