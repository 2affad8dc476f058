namespace PipFlock.Events.Contestants;

/// <summary>The ladder on the menu's leaderboard page, with the time left in the ranking period.</summary>
public sealed class LeaguesTabController(LeagueLadder ladder, Label TimerText) : Component
{
    /// <summary>Keeps the lowest rung clear of the tab bar.</summary>
    private const float PageFit = 0.92f;

    public static LeaguesTabController Build()
    {
        var ladder = LeagueLadder.Build(Kit.Tag("", out var text, 210, "icons/clock", Tone.Blue).Named("Timer"));
        return Kit.Slab(Tone.Cream, 920, 1330, 60, gloss: false).Named("LeaguesTab").Scaled(PageFit).Add(ladder.At(0, 4)).Node
            .Attach(new LeaguesTabController(ladder, text));
    }

    public void UpdateLeaguesTab() => ladder.ShowLeague(LeaguesManager.GetCurrentLeague());

    protected override void OnEnable()
    {
        UpdateLeaguesTab();
        UpdateTimerText();
        Every(1, UpdateTimerText);
    }

    private void UpdateTimerText() => TimerText.Text = RankingPeriod.Countdown;
}
