/*
 * Walks through the timed contests, from the offer to the prize or the defeat, and photographs the
 * stages. A game opens on a date that suits the contest; from there the methods tap indicators and
 * panels, report wins through ReturnFromWin and move the clock, so rivals advance without real
 * waiting. The steps within a method build on each other: a skipped tap, win or reward leaves the
 * next one without its screen. TapAndShoot bundles the commonest step, a tap, a wait and a
 * picture.
 */
using PipFlock.Events.Contestants;
using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class ContestShots
{
    private static readonly DateTime Tuesday = Harness.Monday.AddDays(1).AddHours(10);
    /// <summary>
    /// The cloud contest is played from this day; the other contests start on Tuesday when they are
    /// shown alone.
    /// </summary>
    private static readonly DateTime Friday = Harness.Monday.AddDays(4).AddHours(13);

    [Shots("race")]
    public static void LevelRace(Studio studio)
    {
        using var game = Harness.Contests(Harness.LevelRace, Tuesday);
        game.ReturnFromWin();
        // The short wait catches the panel while it still shuffles; three more seconds let it come
        // to rest for the next picture.
        studio.TapAndShoot(game, "EpisodeRaceIndicator", "start-shuffling", 0.9);
        game.Wait(3);
        studio.Shoot(game, "start");
        game.Tap("StartPanel/Start");
        // Setting the clock is followed by a return to the menu, which lets the contest show its
        // new state. TravelTo, further down, is followed by the picture at once.
        game.Now += TimeSpan.FromMinutes(14);
        game.ReturnFromWin();
        studio.TapAndShoot(game, "EpisodeRaceIndicator", "running");
        studio.TapAndShoot(game, "Podium/Prize0", "bubble");
        // With the win above these make three since the start, which bring the player to the
        // finish. The win before the start panel was only the way into the menu.
        game.ReturnFromWin();
        game.ReturnFromWin();
        studio.TapAndShoot(game, "EpisodeRaceIndicator", "congratulations", 1.2);
        studio.TapAndShoot(game, "Congratulations/Continue", "waiting");
        game.TravelTo(game.Now.AddHours(2));
        studio.Shoot(game, "claim");
        studio.TapAndShoot(game, "Finish", "chest", 2);
        game.CollectReward();
        // A day later a new race is on offer. The player joins it and wins nothing for two hours,
        // so the rivals finish first.
        game.Now += TimeSpan.FromDays(1);
        game.ReturnToMenu();
        game.ReturnFromWin();
        game.Tap("EpisodeRaceIndicator");
        game.Tap("StartPanel/Start");
        game.TravelTo(game.Now.AddHours(2));
        studio.TapAndShoot(game, "EpisodeRaceIndicator", "beaten");
    }

    [Shots("race-classic")]
    public static void ClassicRace(Studio studio)
    {
        // A fragment of JSON that is appended to the contest's own sections, hence the comma at
        // its end.
        const string Flags = """ "AvatarCustomizationConfig": { "AvatarCustomization": false }, """;
        foreach (var (name, sections) in new[] { ("avatars", ""), ("flags", Flags) })
        {
            using var game = Harness.Contests(Harness.ClassicRace + sections, Tuesday);
            game.ReturnFromWin();
            game.Wait(4.5);
            studio.Shoot(game, $"{name}-start");
            game.Tap("StartPanel/Start");
            // Both passes win three levels after the start, and only the time differs: 14 minutes
            // in all make a winner, while 40 minutes and then two hours more are too slow.
            game.Now += TimeSpan.FromMinutes(sections == "" ? 14 : 40);
            game.ReturnFromWin();
            game.ReturnFromWin();
            game.Wait(1);
            studio.Shoot(game, $"{name}-minimap");
            studio.TapAndShoot(game, "RaceMinimap", $"{name}-running");
            game.Now += TimeSpan.FromHours(sections == "" ? 0 : 2);
            game.ReturnFromWin();
            game.Wait(1.2);
            studio.Shoot(game, sections == "" ? "winner" : "lost");
        }
    }

    [Shots("blitz")]
    public static void Blitz(Studio studio)
    {
        using var game = Harness.Contests(Harness.Blitz, Tuesday);
        studio.TapAndShoot(game, "BlitzBattleIndicator", "start");
        studio.TapAndShoot(game, "StartPanel/Start", "started", 1.5);
        // The start of the battle hands out a reward, which has to be collected before play goes
        // on.
        game.CollectReward();
        game.Now += TimeSpan.FromMinutes(12);
        game.ReturnFromWin(squareFevers: 64);
        // Waits for the icon to appear and then 0.75 seconds more, so the picture doesn't depend
        // on how long the menu takes to open.
        game.WaitUntil(() => game.Shows("FloatingIcon"));
        game.Wait(0.75);
        studio.Shoot(game, "floating-icon");
        studio.TapAndShoot(game, "BlitzBattleIndicator", "running", 1);
        studio.TapAndShoot(game, "Row0/Prize/Prize", "bubble");
        // An hour without play lets the rivals pass the 64 square fevers; the 900 below take the
        // lead back.
        game.Now += TimeSpan.FromHours(1);
        game.ReturnToMenu();
        studio.TapAndShoot(game, "BlitzBattleIndicator", "beaten", 1);
        game.ReturnFromWin(squareFevers: 900);
        studio.TapAndShoot(game, "BlitzBattleIndicator", "won", 2);
        studio.TapAndShoot(game, "Footer/Claim", "chest", 2);
    }

    [Shots("trophy")]
    public static void Tournament(Studio studio)
    {
        using var game = Harness.Contests(Harness.Tournament, Tuesday);
        studio.TapAndShoot(game, "TrophyTournamentIndicator", "start");
        game.Tap("StartPanel/Start");
        game.CollectReward();
        game.ReturnFromWin();
        studio.TapAndShoot(game, "TrophyTournamentIndicator", "running", 2);
        foreach (var (place, name) in new[] { (1, "bubble-below"), (6, "bubble-above") })
        {
            // The row is found by its place and the gift within that row, since the rows share the
            // name of the gift.
            game.Tap(game.ActiveNodes.First(node => node.Get<RankedRow>()?.Place == place).Find("Gift")!);
            game.Wait(0.5);
            studio.Shoot(game, name);
            // A tap in the corner of the screen closes the bubble, which could otherwise cover the
            // next gift.
            game.TapAt(Vector2.One);
        }

        game.Now += TimeSpan.FromDays(2);
        // The player takes over the progress of the contestant at index 3, and so ends with a
        // prize to claim without playing for it. It is read after the clock has moved, so it
        // includes what the rivals gained in the two days.
        TrophyTournamentUtils.Contestants.PlayerProgress = TrophyTournamentUtils.Contestants.GetContestants(true)[3].Progress;
        game.ReturnToMenu();
        studio.TapAndShoot(game, "TrophyTournamentIndicator", "finished", 1.5);
        studio.TapAndShoot(game, "Footer/Claim", "gift", 2);
    }

    [Shots("cloud")]
    public static void CloudConquest(Studio studio)
    {
        using var game = Harness.Contests(Harness.CloudConquest, Friday);
        game.Tap("SpaceMissionIndicator");
        for (int phase = 0; phase < SpaceMissionUtils.PHASES_COUNT; phase++)
        {
            // Only the first phase is opened by a tap on the indicator. For the later ones the
            // start panel comes up by itself once the reward is collected.
            game.WaitUntil(() => game.CanTap("StartPanel/Start"));
            game.Wait(3.5);
            studio.Shoot(game, $"{phase}-start");
            // The info panel and the chest's bubble are photographed in one phase only, the
            // second. The info panel must be closed again to free the start button.
            if (phase == 1)
            {
                studio.TapAndShoot(game, "StartPanel/Info", "info");
                game.Tap("InfoPanel/Continue");
            }

            game.Tap("StartPanel/Start");
            game.Now += TimeSpan.FromMinutes(13);
            // One short of the phase's goal, so that the single win below completes it: a streak
            // of 5 would be set to 4.
            SpaceMissionUtils.SetPlayerProgress(SpaceMissionUtils.GetCurrentPhaseStreak() - 1);
            game.ReturnToMenu();
            studio.TapAndShoot(game, "SpaceMissionIndicator", $"{phase}-running", 1.3);
            if (phase == 1)
                studio.TapAndShoot(game, "Sky/Chest", "bubble");
            game.ReturnFromWin();
            game.WaitUntil(() => game.Shows("ClaimButton"));
            game.Wait(0.6);
            studio.Shoot(game, $"{phase}-won");
            game.Tap("ClaimButton/Claim");
            game.CollectReward();
        }

        // After the last phase the mission can be started once more. Three hours without a win
        // lose it, and three days later the event is over.
        game.Tap("StartPanel/Start");
        game.TravelTo(game.Now.AddHours(3));
        game.Wait(2.5);
        studio.Shoot(game, "lost");
        game.TravelTo(game.Now.AddDays(3));
        studio.Shoot(game, "end");
    }

    [Shots("contests")]
    public static void Indicators(Studio studio)
    {
        // A battle left unclaimed from Thursday lets all four show together on Friday.
        using var game = Harness.Contests(Harness.AllContests, Friday.AddDays(-1));
        game.ReturnFromWin();
        game.Wait(1);
        studio.Shoot(game, "offered");
        foreach (string name in (string[])["EpisodeRace", "BlitzBattle", "TrophyTournament"])
        {
            game.Tap($"{name}Indicator");
            game.Tap("StartPanel/Start");
            // The race gives nothing at its start, and a wait for a reward would find none.
            if (name != "EpisodeRace")
                game.CollectReward();
        }

        game.Wait(3);
        studio.Shoot(game, "running");
        game.TravelTo(game.Now.AddHours(2));
        studio.Shoot(game, "finished");
        game.OpenPage(MenuPages.Events);
        studio.Shoot(game, "tab-claim");
        // The finished contests are still unclaimed here, so their indicators stay beside the one
        // that Friday adds.
        game.TravelTo(Friday);
        studio.Shoot(game, "tab-friday");
        game.OpenPage(MenuPages.Home);
        studio.Shoot(game, "friday");
        game.Tap("SpaceMissionIndicator");
        game.Tap("StartPanel/Start");
        game.ReturnFromWin();
        game.Wait(4);
        studio.Shoot(game, "cloud-running");
        // Two more wins, three since the start, complete the phase. The popups they queue are
        // dismissed to leave the indicator in view.
        game.ReturnFromWin();
        game.ReturnFromWin();
        game.DismissQueuedPopups();
        game.Wait(1);
        studio.Shoot(game, "cloud-won");
    }

    [Shots("contests")]
    public static void WithEveryFeature(Studio studio)
    {
        // Monday morning is the fullest hour of the week: the weekend's events still run, and the weekday's have opened.
        using var game = Harness.EverythingOnMonday(9);
        game.DismissQueuedPopups();
        game.Wait(1);
        studio.Shoot(game, "everything-home");
        game.OpenPage(MenuPages.Events);
        studio.Shoot(game, "everything-tab");
    }

    [Shots("contests")]
    public static void WithEveryFeatureOnWeekdays(Studio studio)
    {
        // Green galore's bar lowers the columns; on Friday morning the piggy bank stands right over the tournament.
        foreach (var (day, name) in ((int, string)[])[(1, "tuesday"), (4, "friday")])
        {
            // Ten in the morning, three hours earlier than the Friday used for the cloud contest.
            var date = Harness.Monday.AddDays(day).AddHours(10);
            using var game = Harness.Menu(121, new Setup { Config = Harness.Everything, Date = date });
            game.DismissQueuedPopups();
            game.Wait(1);
            studio.Shoot(game, $"everything-{name}");
        }
    }

    /// <summary>
    /// The wait is in game seconds. The default lets a panel open; callers give more for chests and
    /// longer animations, or pick a moment in the middle of one.
    /// </summary>
    private static void TapAndShoot(this Studio studio, Harness game, string button, string name, double wait = 0.7)
    {
        game.Tap(button);
        game.Wait(wait);
        studio.Shoot(game, name);
    }
}
