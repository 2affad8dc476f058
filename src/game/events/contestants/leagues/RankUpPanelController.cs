/*
 * Plays the change from one league's emblem to the next, then opens the ladder and has it animate
 * the same step. The ladder opens by itself after LadderDelay, or sooner if the player presses
 * Continue. The league must already be raised when Build runs, since the old emblem is taken as
 * the one below the current league.
 */
namespace PipFlock.Events.Contestants;

/// <summary>The promotion panel: the old emblem gives way to the new one, and the ladder follows.</summary>
public sealed class RankUpPanelController : Component
{
    private const float EmblemSize = 420;
    private const float ChangeDelay = 1;
    private const float ChangeSeconds = 1;
    /// <summary>
    /// Counted from OnEnable, as ChangeDelay is. The emblems are done after two seconds, which
    /// leaves three to look at the new one.
    /// </summary>
    private const float LadderDelay = 5;

    private readonly LeaguesManager manager;
    private readonly Sprite LeagueIcon;
    private readonly Sprite NextLeagueIcon;

    private RankUpPanelController(LeaguesManager manager, int league)
    {
        this.manager = manager;
        // The clamp keeps league 0 from asking for an emblem at index -1.
        LeagueIcon = Kit.Picture(LeaguesManager.GetLeagueIcon(Math.Max(0, league - 1)), EmblemSize);
        NextLeagueIcon = Kit.Picture(LeaguesManager.GetLeagueIcon(league), EmblemSize);
        (LeagueIcon.FillMode, NextLeagueIcon.FillMode) = (FillMode.FromTop, FillMode.FromBottom);
    }

    public static Popup Build(LeaguesManager manager)
    {
        int league = LeaguesManager.GetCurrentLeague();
        var panel = new RankUpPanelController(manager, league);
        return Kit.Popup("RankUp", Texts.Get("Leagues_RankUp"), null,
            LeaguePanels.Showcase(panel.LeagueIcon, panel.NextLeagueIcon),
            Kit.Label(Texts.Get("Leagues_RankUp_Body"), Theme.Body),
            Kit.Label("", Theme.Outlined(96)).ShowingLeague(league),
            Kit.Button("Continue", Texts.Get("Leagues_Continue"), panel.Close, width: 440)).Add(panel);
    }

    public void ShowTopPlayersPanel()
    {
        // The ladder has to exist first: AnimateLeaguesInfoPanel skips the promotion when no info
        // panel is open.
        manager.ToggleLeaguesInfoPanel(true);
        manager.AnimateLeaguesInfoPanel();
    }

    protected override void OnEnable()
    {
        (LeagueIcon.FillAmount, NextLeagueIcon.FillAmount) = (1, 0);
        // Both fills share delay and duration, so one emblem empties exactly as the other fills.
        LeagueIcon.FillTo(0, ChangeSeconds).Delay(ChangeDelay);
        NextLeagueIcon.FillTo(1, ChangeSeconds).Delay(ChangeDelay).OnComplete(() =>
        {
            NextLeagueIcon.Bump();
            Node.Add(Kit.Confetti(1.2f));
            GameAudioManager.Instance?.PlayStarCollectEvent();
        });
        After(LadderDelay, ShowTopPlayersPanel);
    }

    /// <summary>Closing early only skips the wait: the ladder is the way to the rewards.</summary>
    private void Close()
    {
        // Once the wait is over the ladder has already been shown, and a second call would rebuild
        // it and replay the step. The check comes before the panel closes, because closing
        // destroys this component's node.
        if (IsPending(ShowTopPlayersPanel))
            ShowTopPlayersPanel();
        manager.ToggleRankUpPanel(false);
    }
}
