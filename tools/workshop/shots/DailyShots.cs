/*
 * Drives the game through its daily and event features (reward tracks, piggy bank, quests, wheel,
 * streak and resting bonuses) and photographs the screens on the way. A public method belongs to
 * the group named in its Shots attribute, builds a Harness in a chosen state, and then alternates
 * taps, waits and direct writes to saved data with calls to Shoot. The steps form a script: a shot
 * depends on the popups opened or dismissed before it, so moving a line changes what later shots
 * show. Level supplies a fixed board for the shots taken during play.
 */
using PipFlock.Events.Daily;
using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class DailyShots
{
    /// <summary>
    /// Turns daily quests on through the config; Daily and Wheel pass it, while Weekly runs on the
    /// harness's own config.
    /// </summary>
    private const string DailyQuests = """{ "QuestsConfig": { "DailyQuests": true } }""";

    /// <summary>
    /// 7 March 2026 falls on a Saturday. The rocket track, the wheel and the streak shots pin the
    /// clock to it, so their result doesn't depend on the day they are run.
    /// </summary>
    private static readonly DateTime Saturday = new(2026, 3, 7, 10, 0, 0);

    [Shots("tracks")]
    public static void Tracks(Studio studio)
    {
        // The name doubles as a prefix for the saved key, the popup and the widget, so
        // "RocketRush" leads to RocketRushWeekendIndex, RocketRushStart and RocketRushWidget.
        // Renaming one of those in the game breaks the script here.
        foreach (var (name, date) in ((string, DateTime)[])[("GreenGalore", Harness.DefaultDate), ("RocketRush", Saturday)])
        {
            string stem = name == "GreenGalore" ? "green" : "rocket";
            // Progress is a callback the harness runs, so the weekend index is deleted from this
            // game's own saved data and not from whatever was current before.
            using var game = Harness.Menu(112, new() { Date = date, Progress = () => Prefs.Delete($"{name}WeekendIndex") });
            var track = stem == "green" ? GreenGaloreUtils.Track : RocketRushUtils.Track;
            game.WaitForPopup($"{name}Start");
            Shoot(studio, game, $"{stem}-start");
            game.DismissQueuedPopups();
            game.Tap($"{name}Widget");
            Shoot(studio, game, $"{stem}-start-again");
            // The 420 points are stored as accumulated, not as progress, and the menu is then
            // entered again so that it finds them and sends the tokens flying.
            track.SetAccumulatedProgress(420);
            game.ReenterMenu();
            // Waiting for the token to appear, and not for a fixed time, makes the 0.3 seconds
            // below count from the start of the flight.
            game.WaitUntil(() => game.Shows("Effects/Token"));
            Shoot(studio, game, $"{stem}-flight", after: 0.3);
            game.CollectReward();
            Shoot(studio, game, $"{stem}-bundle", after: 2);
            game.CollectReward();
            game.Wait(2);
            game.Tap($"{name}Widget");
            Shoot(studio, game, $"{stem}-progress");
            game.Tap($"{name}Progress/Close");
            // Full progress alone would leave rewards to hand out. Moving FirstUnpaid to the
            // reward count puts it one past the last index, so the menu finds the track both full
            // and paid.
            track.SetProgress(track.GetMaximumProgress());
            track.FirstUnpaid.Value = track.GetRewardsCount();
            game.ReenterMenu();
            Shoot(studio, game, $"{stem}-completed", after: 2);
        }
    }

    [Shots("tracks")]
    public static void WidgetOverTheSaga(Studio studio)
    {
        using var game = Harness.Menu(82, new() { Progress = () => GreenGaloreUtils.SetProgress(12) });
        game.DismissQueuedPopups();
        Shoot(studio, game, "widget-saga");
    }

    [Shots("tracks")]
    public static void TrackLossWarning(Studio studio)
    {
        using var game = Level(new() { Level = 112, Progress = () => GreenGaloreUtils.SetProgress(340) });
        // The count is set before LoseGame, because the loss flow that follows is what leads to
        // the warning.
        GameStateManager.Required.GreenBallsDestroyed = 37;
        GameStateManager.Required.LoseGame();
        // The offer comes up some time after the loss, so the tap is given more patience; closing
        // it brings on the warning.
        game.Tap("Offer/Close", patience: 10);
        Shoot(studio, game, "loss-warning", after: 1.5);
    }

    [Shots("piggy")]
    public static void PiggyBanks(Studio studio)
    {
        using var game = Harness.Menu(45, new() { Progress = Harness.ForgetPiggyBank });
        game.WaitForPopup("PiggyUnlock");
        Shoot(studio, game, "unlock");
        game.Tap("PiggyUnlock/Start");
        Shoot(studio, game, "video-offer");
        game.WatchVideo("VideoOffer");
        Shoot(studio, game, "top-up", after: 1.2);
        game.Wait(1);
        game.DismissQueuedPopups();
        PiggyBankManager.Instance!.UpdatePiggyBankCoins(1000);
        Shoot(studio, game, "indicator-full");
        game.Tap("PiggyIndicator");
        Shoot(studio, game, "full");
        game.Buy("PiggyProgress/Buy");
        Shoot(studio, game, "break");
        game.Tap("PiggyBreak/Bank");
        // Waits add up within a script: "cracked" comes 0.52 seconds after the tap and "broken"
        // another 1.1 later, at about 1.62. Changing the first delay shifts the second shot too.
        Shoot(studio, game, "cracked", after: 0.52);
        Shoot(studio, game, "broken", after: 1.1);
    }

    [Shots("piggy")]
    public static void PiggyVariants(Studio studio)
    {
        (string Name, string Config, int Coins)[] variants =
        [
            ("filling", "{}", 640),
            ("upgrade", """{ "PiggyBankConfig": { "PiggyBankUpgrades": true } }""", 1500),
            ("not-for-sale-yet", """{ "PiggyBankConfig": { "PiggyBankTweakOptimization": false } }""", 640),
            ("video-break", """{ "Publisher": { "Purchases": false } }""", 200),
        ];
        // Variants differ only in config and coins, and a new game per variant keeps one bank's
        // state out of the next.
        foreach (var (name, config, coins) in variants)
        {
            using var game = Harness.Menu(45, new() { Config = config });
            game.DismissQueuedPopups();
            // One bank is recorded as bought before the coins are set and the indicator is tapped,
            // so these shots show a player past the first bank.
            DataManager.Get<GameData>().BroughtPiggyBanks = 1;
            PiggyBankManager.Instance!.UpdatePiggyBankCoins(coins);
            game.Tap("PiggyIndicator");
            Shoot(studio, game, name);
        }
    }

    [Shots("piggy")]
    public static void PiggyOnLevelWon(Studio studio)
    {
        // 998 is two short of the 1000 that PiggyBanks uses for its full indicator, so the coins
        // from this win can be seen topping the bank up.
        using var game = Level(new() { Level = 41, Progress = () => DataManager.Get<GameData>().PiggyBankCoins = 998 });
        // The bottom row of the board in Level starts with three reds, and three reds are the
        // whole goal, so this single link wins.
        game.Drag((0, 0), (1, 0), (2, 0));
        game.WaitUntil(() => game.Shows("LevelPass"));
        Shoot(studio, game, "level-won", after: 2.3);
        Shoot(studio, game, "level-won-full", after: 0.9);
    }

    [Shots("quests")]
    public static void Weekly(Studio studio)
    {
        using var game = Harness.Menu(45, new() { Progress = () => Prefs.Delete("NotificationFirstTime") });
        game.WaitForPopup("QuestsPanel");
        game.Tap("QuestsPanel/Close");
        game.DismissQueuedPopups();
        // Progress is reported with the panel closed and the popups gone, which leaves the toasts
        // in plain view.
        QuestsUtils.Report(WeeklyQuest.WinLevel, 13);
        QuestsUtils.Report(WeeklyQuest.ClearBlue, 400);
        QuestsUtils.Report(WeeklyQuest.WinHardLevelAfterWin);
        Shoot(studio, game, "toasts");
        game.Wait(3);
        QuestsManager.Instance!.ShowQuestsPanel();
        Shoot(studio, game, "weekly");
        game.Tap("QuestsPanel/Close");
        // Writes the maximum straight into the saved progress of this week's quests, going round
        // Report and its toasts. The panel reads the values when it is shown again, which leads to
        // the reward.
        foreach (int quest in QuestsUtils.GetCurrentWeeklyQuests())
            Prefs.SetInt(QuestsUtils.Key(QuestsUtils.QUEST_PROGRESS, quest), QuestTables.Weekly[quest].MaxProgress);
        QuestsManager.Instance.ShowQuestsPanel();
        Shoot(studio, game, "reward");
        game.Tap("QuestsReward/Claim");
        Shoot(studio, game, "reward-gold", after: 3);
        game.Tap("QuestsGoldReward/Claim");
        Shoot(studio, game, "weekly-done", after: 3);
    }

    [Shots("quests")]
    public static void Daily(Studio studio)
    {
        using var game = Harness.Menu(45, new() { Config = DailyQuests, Progress = () => Prefs.Delete("NotificationFirstTime") });
        game.DismissQueuedPopups();
        Shoot(studio, game, "indicator");
        // The stamp count is planted twice, 2 here and 8 further down, to show the card partly
        // filled and then filling up. The second write happens while the panel is closed, so
        // reopening it plays the stamping.
        Prefs.SetInt(QuestsUtils.StampsKey, 2);
        var today = QuestsUtils.GetCurrentDailyQuests();
        // Finishes the first of today's quests with a value of 1000, leaving others open so that
        // one can still be replaced below.
        QuestsUtils.AddDailyQuestValue(today[0], 1000);
        QuestSchedule.RewardsClaimed.Value = true;
        game.Wait(4);
        game.Tap("QuestsIndicator");
        game.Tap("Daily2/Replace");
        Shoot(studio, game, "daily");
        game.Tap("QuestsPanel/Tab1");
        Shoot(studio, game, "daily-weekly-tab");
        game.Tap("QuestsPanel/Close");
        Prefs.SetInt(QuestsUtils.StampsKey, 8);
        game.Tap("QuestsIndicator");
        Shoot(studio, game, "stamping", after: 1.6);
        Shoot(studio, game, "card-full", after: 1.8);

        // The menu game is still alive here. Both are disposed at the end of the method, this
        // level first and the menu after it.
        using var level = Level(new() { Level = 41, Progress = () => Prefs.SetString(QuestsUtils.WeeklyListKey, "2-") });
        Shoot(studio, level, "reminder", after: 0);
    }

    [Shots("wheel")]
    public static void Wheel(Studio studio)
    {
        using var game = Harness.Menu(112, new() { Date = Saturday, Config = DailyQuests, Progress = Harness.OpenWheelToday });
        game.WaitForPopup("WheelPanel");
        Shoot(studio, game, "free");
        game.Tap("WheelPanel/Spin");
        Shoot(studio, game, "turning", after: 1.3);
        // The spin ends when the reward appears, so the script waits for that and not for a
        // guessed duration.
        game.WaitUntil(() => game.Shows("WheelReward"));
        Shoot(studio, game, "reward");
        game.Tap("WheelReward/Claim");
        Shoot(studio, game, "video", after: 3);
        game.DismissQueuedPopups();
        Shoot(studio, game, "indicators");
        game.OpenPage(MenuPages.Events);
        Shoot(studio, game, "rows");
        // The menu is entered again after the write so that the indicator is built from a count of
        // zero.
        Prefs.SetInt("SpinsAvailable", 0);
        game.ReenterMenu();
        game.DismissQueuedPopups();
        Shoot(studio, game, "indicator-idle");
        game.Tap("WheelIndicator");
        Shoot(studio, game, "used-up");
    }

    [Shots("bonuses")]
    public static void Bonuses(Studio studio)
    {
        // The block disposes the menu before the levels below start, unlike a using declaration,
        // which would keep it until the method returns.
        using (var menu = Harness.Menu(120, new() { Date = Saturday, Progress = () => Harness.StartStreak(3) }))
        {
            menu.DismissQueuedPopups();
            Shoot(studio, menu, "streak-indicator");
            menu.Tap("StreakIndicator");
            Shoot(studio, menu, "streak-rules");
        }

        // Compares a streak of one with a streak of five, each on a fresh level, since the streak
        // is read from progress at the start.
        foreach (int dots in (int[])[1, 5])
        {
            using var level = Level(new() { Level = 120, Date = Saturday, Progress = () => Harness.StartStreak(dots) });
            Shoot(studio, level, $"streak-{dots}");
        }

        // Sets the saved away time four days back. The lambda reads Clock.Now when the harness
        // runs it, so the gap is measured on the game's clock.
        using var game = Level(new() { Level = 41, Before = () => Prefs.SetInstant("AwayTime", Clock.Now.AddDays(-4)) });
        game.WaitUntil(() => game.Shows("RestingPopup"));
        Shoot(studio, game, "resting");
        game.Tap("RestingPopup/Collect");
        Shoot(studio, game, "resting-flight", after: 0.7);
    }

    /// <summary>
    /// Same layout for every level shot here, so the drags can name cells. Six moves and a goal of
    /// three reds are set before the harness takes the level, and PiggyOnLevelWon relies on both
    /// the goal and the bottom row "rrr".
    /// </summary>
    private static Harness Level(Setup setup)
    {
        var level = Harness.Layout("gbypgb", "byggyp", "ypbbpg", "pgyygb", "gbpgby", "rrrybp");
        (level.moves, level.r_Balls) = (6, 3);
        return Harness.Level(level, setup);
    }

    /// <summary>
    /// The wait comes first, so the delay is the time between the previous step and the picture;
    /// 0.7 seconds is enough for an ordinary popup to open. Pass a value of your own to catch a
    /// moment inside an animation.
    /// </summary>
    private static void Shoot(Studio studio, Harness game, string name, double after = 0.7)
    {
        game.Wait(after);
        studio.Shoot(game, name);
    }
}
