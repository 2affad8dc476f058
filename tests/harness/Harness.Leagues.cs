using PipFlock.Events.Contestants;

namespace PipFlock.Testing;

public sealed partial class Harness
{
    public const string FirstLeagueScheme = """{ "LeaguesConfig": { "LeaguesV2": false } }""";
    public const string NoLeagues = """{ "LeaguesConfig": { "Leagues": false } }""";

    public LB_Main Ranking => InRun(() => Stage.Find<LB_Main>()!);

    /// <summary>Starts in the menu, in the middle of a ranking period that has five hours to go.</summary>
    public static Harness InLeague(int league, int rank, string config = "{}", Action? progress = null) => Menu(41, new Setup
    {
        Config = config,
        Progress = () =>
        {
            DataManager.Get<PlayerData>().CurrentLeagueIndex = league;
            DataManager.Get<PlayerData>().Save();
            RankingPeriod.Start(rank, hours: 5);
            Prefs.SetBool("LeaguesV2Initialized", true);
            Prefs.SetInt("PastRankLeaderboard", 1000);
            for (int reached = 0; reached <= league; reached++)
                LeaguesManager.SetLeagueGiftClaimed(reached, true);
            progress?.Invoke();
        },
    });

    /// <summary>Wins a one-link level and waits for the ranking board to take its ranks.</summary>
    public void WinToRanking()
    {
        var level = Layout("gbg", "bgb", "rrr");
        (level.moves, level.r_Balls) = (3, 3);
        Prefs.SetBool("NewDayLeaderboard", false);
        Play(level);
        Drag((0, 0), (1, 0), (2, 0));
        WaitUntil(() => Stage.Find<LB_Main>() is { isRunning: true });
    }

    public void FinishClimb()
    {
        WaitUntil(() => !Ranking.isRunning);
        Wait(0.4);
    }
}
