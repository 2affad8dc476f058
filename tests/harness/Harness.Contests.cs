using System.Text.Json;
using System.Text.Json.Nodes;
using PipFlock.Events.Contestants;

namespace PipFlock.Testing;

public sealed partial class Harness
{
    public const string LevelRace = """ "EpisodeRaceConfig": { "DistanceRun": 3 }, """;
    public const string ClassicRace = """ "EpisodeRaceConfig": { "DistanceRun": 3, "IsNewLevelRace": false }, """;
    public const string Blitz = """ "BlitzBattleConfig": { "BlitzBattle": true }, """;
    public const string Tournament = """ "TrophyTournamentConfig": { "TrophyTournament": true }, """;
    public const string CloudConquest = """ "SpaceMissionConfig": { "SpaceMission": true }, """;
    public const string AllContests = LevelRace + Blitz + Tournament + CloudConquest;

    /// <summary>Monday, 00:00, of the week of <see cref="DefaultDate"/>.</summary>
    public static readonly DateTime Monday = new(2026, 3, 2);

    /// <summary>Starts into a menu in which only the given sections of the configuration switch anything on.</summary>
    public static Harness Contests(string sections, DateTime date, int level = 121, Action? progress = null)
    {
        var lenient = new JsonDocumentOptions { AllowTrailingCommas = true };
        var config = JsonNode.Parse(QuietConfig(), documentOptions: lenient)!;
        foreach (var (name, section) in JsonNode.Parse($"{{ {sections} }}", documentOptions: lenient)!.AsObject())
            config[name] = section!.DeepClone();
        var game = Menu(level, new Setup { Config = config.ToJsonString(), Date = date, Progress = progress });
        game.Wait(0.3);
        return game;
    }

    /// <summary>Starts at an hour of Monday with every feature on, the wheel and the day's race included.</summary>
    public static Harness EverythingOnMonday(int hour) => Menu(121, new Setup
    {
        Config = Everything,
        Date = Monday.AddHours(hour),
        Progress = () =>
        {
            Prefs.SetInt("LastEpisodeRaceDay", Monday.Day);
            Prefs.SetInstant("SpinningWheelStartDate", Monday.AddDays(-7));
        },
    });

    /// <summary>Comes back to the menu as from a won level, without playing one.</summary>
    public void ReturnFromWin(int squareFevers = 0)
    {
        DataManager.Get<GameData>().Level++;
        DataManager.Get<GameData>().Save();
        ContestHandOver.LevelWon(squareFevers);
        ReturnToMenu();
    }

    /// <summary>Comes back to the menu as from a lost level.</summary>
    public void ReturnFromLoss()
    {
        ContestHandOver.LevelLost();
        ReturnToMenu();
    }

    /// <summary>Enters the menu again and waits for its events to begin.</summary>
    public void ReturnToMenu()
    {
        ReenterMenu();
        Wait(0.3);
    }

    /// <summary>Sets the calendar and lets the events' timers notice.</summary>
    public void TravelTo(DateTime instant)
    {
        Now = instant;
        Wait(1.1);
    }
}
