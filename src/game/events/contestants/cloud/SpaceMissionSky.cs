/*
 * Lays out the lanes and turns wins into balloon heights. When the panel opens, the manager calls
 * Setup, then TryAnimateProgressPanel, then UpdateProgressPanel, and repeats the last while the
 * phase runs. Setup must come first, since the heights divide by the streak it stores.
 * PauseUpdateContestants holds other moves back during the opening flights, and isWinnerFlying and
 * IsWinnerAnimated keep the winner's flight from being restarted.
 */
using static PipFlock.Events.Contestants.SpaceMissionUtils;

namespace PipFlock.Events.Contestants;

/// <summary>The lanes of cloud conquest, in which each contestant's balloon rises with its streak.</summary>
public sealed class SpaceMissionSky : Component
{
    private const float Height = 1010;
    private const float BALLOONS_RANGE = 256;
    private const float WinnerHeight = 640;
    private const float FlightSeconds = 1;
    private const float PopSeconds = 0.25f;

    private readonly Sprite background = new Sprite { KeepAspect = false }.OnNode("Background").Fill();
    private readonly List<SpaceMissionLane> Lanes;
    private readonly Sprite MedalIcon = Kit.Picture("leagues/medal-star", 64).Named("Medal");
    private readonly Node ClaimButton;
    private int streak;
    private bool PauseUpdateContestants;
    private bool isWinnerFlying;

    /// <param name="chest">Stands on a cloud above the lanes.</param>
    public SpaceMissionSky(Action onClaim, PrizeBox chest)
    {
        // The first phase has the most players, 5 against 4 and 3, so its lanes do for the later
        // phases; Setup hides those left over.
        Lanes = [.. Enumerable.Range(0, GetPlayersPerPhase(0)).Select(index => new SpaceMissionLane(index))];
        ClaimButton = new Node("ClaimButton", Kit.Confetti(0.7f),
            Kit.Button("Claim", Texts.Get("Contest_Claim"), onClaim, width: 400)).At(0, 200);
        var prize = new Node("Prize",
            Kit.Rays(300, Color.White.WithAlpha(0.6f)), Kit.Picture("cloud/platform", 290, 116).At(0, -76), chest);
        Kit.Box("Sky", Popup.ContentWidth, Height,
            this, background, SpaceMissionCloudController.Drifting(Popup.ContentWidth, Height, count: 4),
            prize.Pin(Edge.Top, 0, -140));

        // The winner flies out of the picture.
        this.Add(Kit.Box("Lanes", Popup.ContentWidth, Height, [.. Lanes]).Clipped(38), ClaimButton);
    }

    /// <summary>The winner's flight has been seen during this menu visit.</summary>
    public bool IsWinnerAnimated { get; set; }

    private static Roster Contestants => SpaceMissionUtils.Contestants;

    public void Setup(int phase)
    {
        int players = GetPlayersPerPhase(phase);
        streak = GetStreakPerPhase(phase);
        background.Art = $"cloud/background-{phase}";
        // A resume still pending from the last opening would lift the pause of new flights too
        // early.
        Cancel(ResumeUpdateContestants);
        PauseUpdateContestants = isWinnerFlying = false;
        ClaimButton.Show(SpaceMissionPhaseFinished.Value && IsWinnerAnimated);
        foreach (var (index, lane) in Lanes.Index())
        {
            // Centres the row: with 5 players, lane 0 stands at -2/5 of the width, lane 2 at 0 and
            // lane 4 at 2/5.
            lane.Show(index < players).At((index + 0.5f - players / 2f) * (Popup.ContentWidth - 20) / players, 0);
            lane.Setup(phase, Contestants.GetContestantName(index), (Popup.ContentWidth - 20) / players);
        }
    }

    /// <summary>Floats the balloons from where the player saw them last, unless the phase is decided.</summary>
    public void TryAnimateProgressPanel()
    {
        if (!HasProgressChanged() || SpaceMissionPhaseFinished.Value || HasAContestantArrived())
            return;
        foreach (var row in GetContestantsProgress())
        {
            int before = Contestants.GetContestantPreviousProgress(row.Index);
            Lanes[row.Index].Fly(HeightOf(before), HeightOf(row.Progress), FlightSeconds);
        }

        // Without the pause, the update that follows on opening would kill these flights and set
        // the balloons at their goals.
        PauseUpdateContestants = true;
        After(FlightSeconds, ResumeUpdateContestants);
        // Kept until after the loop, which reads the values that this replaces.
        Contestants.UpdatePreviousProgresses();
        GameAudioManager.Instance?.PlayBalloonSound();
    }

    public void UpdateProgressPanel(float Duration)
    {
        var rows = GetContestantsProgress();
        var leader = rows[0];
        // The rows come ranked, so testing the first is enough: at a streak of 3, a leader with 3
        // wins is the winner, and one with 2 wears the medal.
        int? winner = leader.Progress >= streak ? leader.Index : null;
        Lanes[leader.Index].Wear(MedalIcon.Show(leader.Progress > 0 && winner is null));
        foreach (var row in rows)
            Lanes[row.Index].ShowStreak(row.Index == winner ? 0 : row.Progress);
        if (PauseUpdateContestants)
            return;

        // The winner is left out, because Fly would kill its flight and pull it back into the
        // track.
        foreach (var row in rows.Where(row => row.Index != winner))
            Lanes[row.Index].Fly(null, HeightOf(row.Progress), Duration);
        if (winner is { } index)
            ShowWinner(index);
        Contestants.UpdatePreviousProgresses();
    }

    private void ResumeUpdateContestants() => PauseUpdateContestants = false;

    /// <summary>
    /// Maps 0 wins to -256 and a full streak to 256. At a streak of 3 each win is worth about
    /// 170.7, so 1 win gives about -85.3.
    /// </summary>
    private float HeightOf(int wins) => 2 * BALLOONS_RANGE / streak * wins - BALLOONS_RANGE;

    private void ShowWinner(int index)
    {
        var lane = Lanes[index];
        var sign = index == Roster.Player ? ClaimButton : lane.ArrivedLabel;
        if (IsWinnerAnimated)
        {
            lane.Fly(WinnerHeight, WinnerHeight, 0);
            sign.Show();
        }
        else if (!isWinnerFlying)
        {
            // Updates may come during the flight, and without this flag each would start it
            // afresh.
            isWinnerFlying = true;
            GameAudioManager.Instance?.PlayBalloonSound();
            // Starts one win short, at about 85.3 for a streak of 3, so that the last win is seen.
            lane.Fly(HeightOf(streak - 1), WinnerHeight, FlightSeconds).OnComplete(() =>
            {
                IsWinnerAnimated = true;
                sign.Show().Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
                if (index == Roster.Player)
                    GameAudioManager.Instance?.PlayWinEvent();
            });
        }
    }
}
