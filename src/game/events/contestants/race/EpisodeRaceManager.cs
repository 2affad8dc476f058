/*
 * Takes the classic race from offer to payout. Begin either settles a joined race whose target
 * level is reached or, when nothing forbids it, opens the start panel. While a race is on,
 * UpdateContestantsProgress redraws the standings from the clock and may end the race early
 * through ForceFinish. Arrive works out the place and stores the prize in EndRewardValue and owed
 * before it opens a panel, and ClaimRaceReward later pays from those two fields.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>
/// The classic race: offered by a popup, over as soon as the player is back from the last level, and paid in coins.
/// </summary>
public sealed partial class EpisodeRaceManager : EpisodeRace
{
    private const float UPDATE_CONTESTANTS_PROGRESS_COOLDOWN = 5;
    private const int FlyingCoins = 25;

    /// <summary>
    /// Coins for the place just reached, before any doubling. Arrive sets it; ShowEndPanel and
    /// ClaimRaceReward read it.
    /// </summary>
    private int EndRewardValue;
    /// <summary>
    /// Null until a podium finish. Settling it is what allows ClaimRaceReward to pay.
    /// </summary>
    private OwedPrize? owed;

    public static EpisodeRaceManager? Instance => LiveInstance<EpisodeRaceManager>.Value;

    protected override float TimerInterval => UPDATE_CONTESTANTS_PROGRESS_COOLDOWN;

    public override void OnIndicatorPressed() => ToggleProgressPanel(IsJoined);

    public void TryStartRace()
    {
        if (!IsJoined)
            StartRace();
    }

    /// <summary>
    /// The refresh comes last because it reads IsJoined and the seconds since the start, and hides
    /// the race displays while no race is joined.
    /// </summary>
    public override void StartRace()
    {
        base.StartRace();
        Remind("LR_Reminder_Notification", TimeSpan.FromHours(ReminderHours));
        UpdateContestantsProgress();
    }

    /// <summary>Closing the panel without starting puts the offer off.</summary>
    public override void ToggleStartPanel(bool IsActive)
    {
        // Each opening draws new bots and writes their names and flags over the stored ones.
        if (IsActive)
            grid.SetupStartPanel(Description, drawsBots: true);
        else if (!IsJoined)
            PauseFor(Config.RaceSkipCooldownLevels, flagsDelay: 0);
        TogglePanel(StartPanel, IsActive);
    }

    public override void ToggleProgressPanel(bool IsActive) => ProgressPanel.Show(IsActive);

    /// <summary>
    /// Pays only if Settle returns true, and closes the panel either way, also when owed is null.
    /// Multiplier is 1 from Claim and 2 from a rewarded video.
    /// </summary>
    public void ClaimRaceReward(int Multiplier)
    {
        if (owed?.Settle() == true)
        {
            Hub.DoCoinAnimation(FlyingCoins, Vector3.Zero, null, 0.5f);
            EconomyManager.Required.SetCoins(Multiplier * EndRewardValue, 0, CurrencyUsed.Non, null, PlacementType.EpisodeRace);
            Hub.UpdateCoinText();
        }

        ToggleEndPanel(false);
    }

    /// <summary>
    /// Without an earned reward nothing is paid and the end panel stays open, so the plain claim is
    /// still there.
    /// </summary>
    public void TryClaimDoubleRaceReward(SkipItButton? skipItButton) => AdsGameManager.ShowRewardedVideo(
        earned =>
        {
            if (earned)
                ClaimRaceReward(2);
        },
        "ClaimDoubleRaceReward", skipItButton);

    protected override void SwitchOn()
    {
        // Set before the base call, so that whatever it runs can already find Instance.
        LiveInstance<EpisodeRaceManager>.Value = this;
        base.SwitchOn();
    }

    protected override void Begin()
    {
        base.Begin();
        if (IsJoined)
        {
            if (Level >= TargetLevel)
                Arrive();
        }
        else if (!TryRearm() && HasReachedStart && !IsBlockedByRocketRush())
        {
            // Reached only if TryRearm returned false, the start level is reached and Rocket Rush
            // does not block the race.
            Turn.Open(StartPanel, ShowStartPanel);
        }
    }

    protected override void UpdateContestantsProgress()
    {
        double elapsed = SecondsSinceStart;
        // With five contestants this means all four bots are home. It runs before IsJoined is read
        // again below, so the displays follow the state ForceFinish leaves.
        if (IsJoined && Config.EpisodeRaceTweakOptimization && GetContestantsArrived(elapsed) == CONTESTANTS_COUNT - 1)
            ForceFinish(elapsed);

        Indicator.Show(IsJoined);
        RaceMinimapController.Show(IsJoined);
        ShowRow(IsJoined);
        if (!IsJoined)
            return;

        // The player's slider runs one won level behind.
        float playerProgress = (float)(Level - RaceStartingLevel) / RACE_LENGTH_LEVELS;
        // Started at level 10 over 10 levels, a player at level 12 has a share of 0.2 here, while
        // the label in ShowProgress reads 3/10.
        ShowProgress([playerProgress, .. Bots.Select(bot => GetContestantProgress(bot, elapsed))]);
    }

    private void Arrive()
    {
        double elapsed = SecondsSinceStart;
        // Strictly later, so a tie goes to the player: a bot due at 600 seconds leaves the player
        // first at 600 and second at 601.
        int place = 1 + Bots.Count(bot => elapsed > GetFinishTime(bot));
        if (place == 1)
            QuestsUtils.Report(WeeklyQuest.WinRace);
        if (place <= PodiumPlaces)
        {
            EndRewardValue = GetRewardByRank(place - 1);
            var coins = new CollectionRewardItem(CollectionRewardItem.CollectionRewardType.Coins, EndRewardValue);
            owed = OwedPrize.Plain([coins], PlacementType.EpisodeRace);
            Turn.Open(EndPanel, () => ShowEndPanel(place));
        }
        else
        {
            Turn.Open(EndLostPanel, () => ShowEndLostPanel(place));
        }

        Finish(place, elapsed);
    }

    /// <summary>Every bot is home and the player is not.</summary>
    private void ForceFinish(double elapsed)
    {
        // The player takes last place, with no coins and no prize owed.
        CloseProgressPanel();
        Turn.Open(EndLostPanel, () => ShowEndLostPanel(CONTESTANTS_COUNT));
        TrackEpisodeRaceFinishEvent("forced_finished", CONTESTANTS_COUNT, elapsed);
        PauseFor(LastEpisodeRaceDay.Value == Clock.Now.Day ? RACE_GAP_LEVELS : Config.NextDayCooldownLevels);
    }
}
