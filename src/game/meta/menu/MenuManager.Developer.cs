/*
 * Gives the hub its developer buttons and labels, which change saved progress, preferences and the
 * state of the current run directly. AddDeveloperAids creates the controls, and actions that alter
 * a displayed value end in RefreshDeveloperLabels. Both the labels and the panel must exist before
 * any such action runs.
 */
using PipFlock.Board.Draw;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Meta;

// The hub's aids on the developer panel.
public sealed partial class MenuManager
{
    /// <summary>
    /// Counts the "none" choice too, so cycling alternates between 0 and 1.
    /// </summary>
    private const int MINI_GAMES_COUNT = 2;

    /// <summary>
    /// These four are null until AddDeveloperAids has run, and RefreshDeveloperLabels uses them
    /// unchecked.
    /// </summary>
    private Label skipText = null!;
    private Label skipDrawLevelText = null!;
    private Label ForcedMiniGameNameText = null!;
    private Label ListenersCountText = null!;

    public DebugHack DebugHack { get; } = DebugHack.Build();

    /// <summary>The mini game that the play button always starts; 0 for none.</summary>
    public static int ForcedMiniGame => Prefs.GetInt(BlackoutFader.ForcedMiniGameKey);

    /// <summary>
    /// Kept in the run's state and not in the preferences, unlike the forced mini game.
    /// </summary>
    public static int ListenersCount => Run.Current.State<ListenerTally>().Count;

    public void SkipLevel()
    {
        var dots = ABTestManager.DotsConfig;
        Progress.Level++;
        // Tests the level just reached. With a start level of 10 and a maximum of 3, going from 10
        // to 11 raises DotsLevels from 1 to 2, while reaching 15 leaves it alone, as does any
        // multiple of five.
        if (dots.Enable && Progress.Level >= dots.StartLevel && Progress.Level % 5 != 0)
            Progress.DotsLevels = Math.Min(Progress.DotsLevels + 1, dots.MaxLevels);
        Progress.Save();
        RefreshDeveloperLabels();
    }

    public void SkipLevel10()
    {
        // Single steps let each level pass the dots rule: ten of them cross two multiples of five,
        // so DotsLevels gains at most eight.
        for (int i = 0; i < 10; i++)
            SkipLevel();
    }

    public void SkipDrawLevel()
    {
        Prefs.AddInt(DrawGoal.WonLevelsKey, 1);
        RefreshDeveloperLabels();
    }

    public void ResetLevel()
    {
        Progress.Level = 0;
        Progress.Save();
        Prefs.SetInt("LevelNumber", 0);
        Prefs.SetInt(LevelSafeKey, 0);
        // Loads the menu again, so this action needs no refresh of the labels.
        ReplaceScene(SceneNames.Menu);
    }

    public void AddPaints() => DataManager.Get<RRenData>().AddPaint(10, false);

    public void AddPiggyBankCoins() => PiggyBankManager.Instance?.UpdatePiggyBankCoins(165);

    /// <summary>
    /// The numbers are hours, minutes, seconds and badge: it is due in one minute.
    /// </summary>
    public void TriggerNotification() =>
        NotificationsManager.Required.CreateNotification(
            "Test Notification", "Howdy fellas? This is a test notification.", 0, 1, 0, 1);

    public void CycleForcedMiniGame()
    {
        Prefs.SetInt(BlackoutFader.ForcedMiniGameKey, (ForcedMiniGame + 1) % MINI_GAMES_COUNT);
        RefreshDeveloperLabels();
    }

    /// <summary>Makes the ranking period end in two minutes.</summary>
    public void LeagueV2AdvanceTime() => Prefs.SetInstant(RankingPeriod.EndKey, Clock.Now.AddMinutes(2));

    public void LeagueV2AdvanceRank() => RankingPeriod.Rank = 5;

    /// <summary>
    /// Takes a change and not a new total: 1 adds a listener and -1 removes one.
    /// </summary>
    public void UpdateListenersCount(int Value)
    {
        Run.State<ListenerTally>().Count += Value;
        RefreshDeveloperLabels();
    }

    /// <summary>
    /// Leaves the labels without values; those come with the first refresh.
    /// </summary>
    private void AddDeveloperAids()
    {
        skipText = DebugHack.AddLabel("NextLevel");
        DebugHack.AddButton(nameof(SkipLevel), "Skip level", SkipLevel);
        DebugHack.AddButton(nameof(SkipLevel10), "Skip 10 levels", SkipLevel10);
        DebugHack.AddButton(nameof(ResetLevel), "Back to level 1", ResetLevel);
        skipDrawLevelText = DebugHack.AddLabel("NextDrawLevel");
        DebugHack.AddButton(nameof(SkipDrawLevel), "Skip draw level", SkipDrawLevel);
        ForcedMiniGameNameText = DebugHack.AddLabel("ForcedMiniGame");
        DebugHack.AddButton(nameof(CycleForcedMiniGame), "Force mini game", CycleForcedMiniGame);
        DebugHack.AddButton(nameof(AddPaints), "Add 10 paint", AddPaints);
        DebugHack.AddButton(nameof(AddPiggyBankCoins), "Add 165 piggy coins", AddPiggyBankCoins);
        DebugHack.AddButton(nameof(TriggerNotification), "Test notification", TriggerNotification);
        DebugHack.AddButton(nameof(LeagueV2AdvanceTime), "End ranking period", LeagueV2AdvanceTime);
        DebugHack.AddButton(nameof(LeagueV2AdvanceRank), "Take rank 5", LeagueV2AdvanceRank);
        // A lambda, so the manager is looked up at each press and a missing one is passed over.
        DebugHack.AddButton("ForceExperienceLevelUp", "Level up", () => LeaguesManager.Instance?.ForceExperienceLevelUp());
        ListenersCountText = DebugHack.AddLabel("Listeners", lines: 2);
    }

    private void RefreshDeveloperLabels()
    {
        // The stored counts are of levels already done, so 1 is added to name the next: three dots
        // levels show as 4.
        skipText.Text = $"{GameData.NextLevel}_{Progress.DotsLevels + 1}";
        skipDrawLevelText.Text = $"{Prefs.GetInt(DrawGoal.WonLevelsKey) + 1}";
        // Zero stands for no forced game and must not reach the scene lookup.
        ForcedMiniGameNameText.Text = ForcedMiniGame == 0 ? "None" : SceneNames.MiniGame(ForcedMiniGame);
        ListenersCountText.Text = $"Listeners:\n{ListenersCount}";
    }

    /// <summary>
    /// A class and not a struct, so that adding to Count changes the run's own tally.
    /// </summary>
    private sealed class ListenerTally
    {
        public int Count { get; set; }
    }
}
