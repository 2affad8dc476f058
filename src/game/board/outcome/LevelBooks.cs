using PipFlock.Economy;

namespace PipFlock.Board;

/// <summary>What is stored about a level of the saga, whether it is a puzzle or a drawing.</summary>
public static class LevelBooks
{
    /// <summary>A win whose paint the home page has yet to hand out.</summary>
    public const string PaintWaitingKey = "RRen_GivePaint";

    private const int FirstLevelWithTries = 8;
    private const int LevelsPerChest = 10;

    public static string TriesKey(int levelNumber) => "LevelTries" + levelNumber;

    public static void CountTry(int levelNumber)
    {
        if (levelNumber >= FirstLevelWithTries)
            Prefs.AddInt(TriesKey(levelNumber), 1);
    }

    /// <summary>Saves the progress, leaves the win's rewards for the menu to hand out, and gives the life back.</summary>
    public static void BookWin(int levelNumber)
    {
        Prefs.SetInt(Gift_Button.PointWaitingKey, 1);
        Prefs.SetInt(PaintWaitingKey, 1);
        if (levelNumber % LevelsPerChest == 0)
            Prefs.AddInt(ChestManager.ChestsWaitingKey, 1);
        ReturnLife();
        var data = DataManager.Get<GameData>();
        data.Level = levelNumber;
        data.Save();
        Prefs.Save();
    }

    public static void ReturnLife() =>
        Prefs.SetInt(LivesButton.LivesKey, Math.Min(Prefs.GetInt(LivesButton.LivesKey) + 1, LivesButton.MaxLives));
}
