/*
 * Photographs the league, ranking, leaderboard and champions screens by playing through them. Each
 * shot method starts its own game in a chosen state, moves it on with taps, waits and clock jumps,
 * and calls After, which waits and then shoots. EndPeriod prepares the games that open on the
 * ranking after a clock jump. State and time carry over from one picture to the next, so a changed
 * wait or step shifts the later pictures of that game too.
 */
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop.Shots;

internal static class LeaguesShots
{
    /// <summary>
    /// Turns avatar customization off for the variants saved as "flags".
    /// </summary>
    private const string NoProfiles = """{ "AvatarCustomizationConfig": { "AvatarCustomization": false } }""";

    [Shots("leagues")]
    public static void LevelUp(Studio studio)
    {
        using var game = Harness.InLeague(2, 300);
        game.DismissQueuedPopups();
        // The two grants build on each other: 20 points with the effect give the notice, then 100
        // more without it bring up the level-up window, whose Claim button is tapped next.
        LeaguesManager.Instance!.AddExperiencePoints(20, noEffect: false);
        After(studio, game, 0.6, "experience-notice");
        game.Wait(2);
        LeaguesManager.Instance.AddExperiencePoints(100, noEffect: true);
        After(studio, game, 1.9, "level-up");
        game.Tap("LevelUp/Claim");
        game.OpenPage(MenuPages.Leaderboard);
        game.Wait(2);
        game.Tap("Gift5");
        After(studio, game, 0.6, "ladder-tab");
    }

    [Shots("leagues")]
    public static void Promotion(Studio studio)
    {
        // Rank 30 is good enough in league 1 for the RankUp window to appear, which the wait below
        // depends on.
        using var game = EndPeriod(1, 30);
        game.WaitUntil(() => game.Shows("RankUp"));
        After(studio, game, 1.3, "rank-up-changing");
        // Waits add up: this picture is taken 2.5 seconds after RankUp appeared, 1.3 for the one
        // before and 1.2 more.
        After(studio, game, 1.2, "rank-up");
        // No tap leads here; LeaguesInfo follows the rank-up by itself, so the code waits for it
        // instead of a fixed time.
        game.WaitUntil(() => game.Shows("LeaguesInfo"));
        After(studio, game, 0.8, "ladder-promotion");
        After(studio, game, 1.4, "rewards");
    }

    [Shots("leagues")]
    public static void PeriodEnds(Studio studio)
    {
        // Only the rank differs between the two games: in league 4, rank 300 stays and rank 900 is
        // demoted. Each game is disposed before the next one starts.
        foreach (var (rank, name) in ((int, string)[])[(300, "stay"), (900, "demoted")])
        {
            using var game = EndPeriod(4, rank);
            After(studio, game, 4, $"ended-{name}");
        }

        using var first = Harness.InLeague(0, 500, Harness.FirstLeagueScheme,
            () => DataManager.Get<PlayerData>().ExperienceLevel = 23);
        LeaguesManager.Instance!.ToggleLeaguesInfoPanel(true);
        After(studio, first, 1, "ladder-first-scheme");
    }

    [Shots("ranking")]
    public static void Climb(Studio studio)
    {
        using var game = Harness.InLeague(2, 300);
        game.WinToRanking();
        After(studio, game, 1, "before");
        After(studio, game, 4, "climbing");
        // Five seconds in, the climb is cut short here, so the arrival needs only a moment before
        // its picture.
        game.FinishClimb();
        After(studio, game, 0.05, "arrived");
        game.Tap("Ranking/Rules");
        After(studio, game, 0.6, "rules");
        game.Tap("RankingRules/Close");
        game.Tap("TopThree");
        After(studio, game, 0.6, "podium");
    }

    [Shots("ranking")]
    public static void Variants(Studio studio)
    {
        using (var leader = Harness.InLeague(5, 2))
        {
            leader.WinToRanking();
            leader.WatchVideo("DoubleStars");
            After(studio, leader, 20, "leader");
        }

        using (var flags = Harness.InLeague(0, 1000, NoProfiles))
        {
            flags.WinToRanking();
            After(studio, flags, 1, "flags");
        }

        using var week = EndPeriod(0, 2, Harness.FirstLeagueScheme);
        After(studio, week, 2.9, "first-scheme");
        After(studio, week, 1.5, "gift");
    }

    [Shots("world")]
    public static void World(Studio studio)
    {
        (string, string)[] variants = [("experience", "{}"), ("flags", NoProfiles), ("no-leagues", Harness.NoLeagues)];
        foreach (var (name, config) in variants)
        {
            using var game = Harness.InLeague(1, 5, config, () => DataManager.Get<PlayerData>().ExperienceLevel = 10);
            game.DismissQueuedPopups();
            game.OpenPage(MenuPages.Leaderboard);
            // Asked inside the loop, once the game runs with the variant's configuration, because
            // the tab is tapped only under V2.
            if (LeaguesManager.IsV2)
                game.Tap("LeaderboardItems/Tab1");
            After(studio, game, 1, name);
        }

        using var first = Harness.InLeague(0, 5, Harness.FirstLeagueScheme, () =>
        {
            DataManager.Get<PlayerData>().ExperienceLevel = 29;
            // One level above the 29 set before it, which gives the page a change to animate: it
            // is shot at 0.2 seconds while climbing and at 2.1 seconds on arrival.
            Prefs.SetInt(LeaguesManager.UnseenExperienceKey, 30);
        });
        first.DismissQueuedPopups();
        first.OpenPage(MenuPages.Leaderboard);
        After(studio, first, 0.2, "climbing");
        After(studio, first, 1.9, "arrived");
    }

    [Shots("world")]
    public static void BoardsThatNoSceneHolds(Studio studio)
    {
        // These boards are built by hand and put on a blank game's stage, as no menu page is
        // opened to reach them. The two slots show the player's own look and a rival's, with rank
        // and score in matching order.
        using var game = Harness.Blank();
        Stage.Add(Kit.Backdrop("menu/background"));
        var (own, other) = (LeaderboardPlayerSlot.Create(), LeaderboardPlayerSlot.Create());
        own.Init("You", 120, 4321, isPlayer: true, null);
        other.Init("Marigold", 121, 4300, isPlayer: false, Rival.Player.Flag);
        Stage.Add(Kit.Layer("Screen", Layers.Screen, Kit.Column(24, TeamLeaderboard.Build(), own, other)));
        After(studio, game, 0.5, "teams");
    }

    [Shots("champions")]
    public static void Champions(Studio studio)
    {
        using var game = Harness.InRoom(RoomLoader.MaxRooms);
        After(studio, game, 1, "entrance");
        game.Tap("ChampionsEntrance/Start");
        game.Renovation.AddCrowns(9);
        ABTestManager.SpinningWheelConfig.SpinningWheel = false; // it would open itself on each new day
        // Thirty hours reach a new day whatever the hour of the start, so the wheel has to be
        // switched off before this jump.
        game.Now += TimeSpan.FromHours(30);
        game.ReenterMenu();
        game.DismissQueuedPopups();
        After(studio, game, 1, "home");
        game.Tap("LeagueButton");
        After(studio, game, 0.6, "sliding-in");
        After(studio, game, 2, "board");
        game.Renovation.AddCrowns(60);
        // Moves the clock past the end of the contest; the crowns are added first, while it still
        // runs.
        game.Now += TimeSpan.FromDays(3);
        After(studio, game, 2, "ended");
        (game.Renovation.CurrentRoom, game.Renovation.Rooms[^1].Completed) = (RoomSOS.RoomCount, false);
        // The last room has just been made current and unfinished, so that claiming leads on to a
        // new room.
        game.Tap("Champions/Claim");
        After(studio, game, 1, "new-room");
    }

    /// <summary>
    /// The clock moves before the win, so the ranking that the win opens already belongs to the
    /// later time. The caller owns the returned game and must dispose it.
    /// </summary>
    private static Harness EndPeriod(int league, int rank, string config = "{}")
    {
        var game = Harness.InLeague(league, rank, config);
        game.Now += TimeSpan.FromHours(6);
        game.WinToRanking();
        return game;
    }

    /// <summary>
    /// The seconds count from the previous step or picture, not from the start of the game.
    /// </summary>
    private static void After(Studio studio, Harness game, double seconds, string name)
    {
        game.Wait(seconds);
        studio.Shoot(game, name);
    }
}
