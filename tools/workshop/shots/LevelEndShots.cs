/*
 * Photographs what a puzzle level shows when it is won, lost or about to be quit. Start builds one
 * small fixed board for each game here, and Win finishes it with a single drag. Losses are forced
 * by calling LoseGame, after which ShootWarnings closes the offer step by step until the level has
 * failed. Progress that the end screens should show has to be set before the level ends.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Workshop.Shots;

internal static class LevelEndShots
{
    [Shots("won")]
    public static void Won(Studio studio)
    {
        (string, string)[] variants = [("paint", "{}"), ("stars-only", """{ "RRenConfigs": { "RRen": false } }""")];
        foreach (var (name, config) in variants)
        {
            using var game = Win(new Setup { Config = config, Level = 41 });
            game.Wait(2.3);
            studio.Shoot(game, name);
            game.WatchVideo("DoubleStars");
            game.Wait(2.1);
            studio.Shoot(game, $"{name}-doubled");
        }

        using (var first = Win(new Setup { Level = 2 }))
        {
            first.Wait(1.2);
            studio.Shoot(first, "early");
        }

        using var champion = Win(new Setup
        {
            Level = 41,
            Progress = () =>
            {
                // The end date lies three days ahead of the game's clock, so the league still runs
                // when the level is won and the crown can appear.
                var rooms = DataManager.Get<RRenData>();
                (rooms.inLeague, rooms.leagueEndDate) = (true, Clock.Now.AddDays(3));
            },
        });
        champion.Wait(1);
        studio.Shoot(champion, "crown");
    }

    [Shots("moves")]
    public static void Offer(Studio studio)
    {
        using var game = Start(new Setup { Level = 41, Progress = () => DataManager.Get<GameData>().DotsLevels = 7 });
        var (level, menu) = (GameStateManager.Required, GameMenuManager.Required);
        Prefs.SetInt(ExtraMovesOffer.LossesKey, 2);
        ABTestManager.DotsConfig.WinStreak = true;
        (level.RocketsTriggered, level.GreenBallsDestroyed, level.SquareFeversTriggered) = (4, 37, 12);
        // Losses, streak and counters are set above this call so that the offer and its warnings
        // find them.
        level.LoseGame();
        Shoot("banner", after: 0.8);
        // With the 0.8 seconds before the banner, this falls 4.4 seconds after the loss.
        Shoot("offer", after: 3.6);
        menu.ShowExtraMoves(4);
        Shoot("offer-stage-4", after: 2.2);
        menu.ShowShop(true);
        Shoot("store");
        game.Tap("Store/Close");
        ShootWarnings(studio, game, "warning");
        // ShootWarnings returns with LevelFailed already on screen after its own one-second wait,
        // so none is added.
        Shoot("failed", after: 0);

        menu.HideExtraMoves();
        Stage.Add(EGPPopup.Build());
        Shoot("prices");

        void Shoot(string name, double after = 0.6)
        {
            game.Wait(after);
            studio.Shoot(game, name);
        }
    }

    /// <summary>The warnings' other looks: the rocket track's with its reward, the green track's without, the streak.</summary>
    [Shots("moves")]
    public static void OtherWarnings(Studio studio)
    {
        using var game = Start(new Setup { Level = 41 });
        var level = GameStateManager.Required;
        SpaceMissionUtils.StoredPhase.Value = SpaceMissionManager.SpaceMissionPhase.FirstPhase;
        SpaceMissionUtils.SetPlayerProgress(1);
        (level.RocketsTriggered, level.GreenBallsDestroyed) = (90, 2);
        level.LoseGame();
        // ShootWarnings begins by tapping this button, so it must be ready first.
        game.WaitUntil(() => game.CanTap("Offer/Close"));
        ShootWarnings(studio, game, "other-warning");
    }

    /// <summary>
    /// Expects an offer that can be closed, and relies on repeated closing to reach LevelFailed,
    /// the loop's way out. With two warnings it saves name-1 and name-2, and the third tap ends it
    /// without a picture.
    /// </summary>
    private static void ShootWarnings(Studio studio, Harness game, string name)
    {
        for (int warning = 1; ; warning++)
        {
            game.Tap("Offer/Close");
            game.Wait(1);
            if (game.Shows("LevelFailed"))
                return;
            studio.Shoot(game, $"{name}-{warning}");
        }
    }

    [Shots("quit")]
    public static void Confirmations(Studio studio)
    {
        using var game = Start(new Setup { Level = 41 });
        var menu = GameMenuManager.Required;
        menu.ShowQuitEGP();
        game.Wait(0.6);
        studio.Shoot(game, "form");
        game.Tap("QuitForm/Cancel");
        // Granted after the first form, so that one shows ordinary lives and the two later
        // pictures show unlimited ones.
        EconomyManager.Required.SetInfinitLives(30);
        menu.ShowRestartEGP();
        game.Wait(0.6);
        studio.Shoot(game, "restart-unlimited");
        game.Tap("RestartForm/Cancel");
        GameStateManager.Required.LoseGame();
        game.Tap("Offer/Close");
        game.Wait(1);
        studio.Shoot(game, "failed-unlimited");
    }

    private static Harness Start(Setup setup)
    {
        // The last string is the bottom row, y = 0. Its "rrr" at x = 0 to 2 is the link that Win
        // drags, and it meets the goal of three r balls in one of the six moves. A change to this
        // row, the goal or the drag must keep the three in step.
        var level = Harness.Layout("gbypgb", "byggyp", "ypbbpg", "pgyygb", "gbpgby", "rrrybp");
        (level.moves, level.r_Balls) = (6, 3);
        return Harness.Level(level, setup);
    }

    private static Harness Win(Setup setup)
    {
        var game = Start(setup);
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows("LevelPass"));
        return game;
    }
}
