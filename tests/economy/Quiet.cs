using PipFlock.Meta;

namespace PipFlock.Tests.Economy;

/// <summary>Starts the game with <see cref="Harness.QuietConfig"/>.</summary>
internal static class Quiet
{
    public static bool QueueIsEmpty => MenuSequence.Required.IsSequenceEmpty();

    /// <param name="sections">Further members of the configuration file.</param>
    public static Harness Menu(int level = 41, Action? progress = null, string sections = "") =>
        Harness.Menu(level, new Setup { Config = Harness.QuietConfig(sections), Progress = progress });

    /// <summary>A level with one link of red at the bottom, which wins it when <paramref name="red"/> is 3.</summary>
    public static Harness Level(int red, int number = 41, Action? progress = null, string sections = "")
    {
        var level = Harness.Layout("gbg", "bgb", "rrr");
        (level.moves, level.r_Balls) = (1, red);
        return Harness.Level(level, new Setup { Level = number, Config = Harness.QuietConfig(sections), Progress = progress });
    }

    public static IEnumerable<ItemTransactionParameters> Transactions(this Harness game) =>
        game.Tracked.Select(sent => sent.Data).OfType<ItemTransactionParameters>();

    /// <summary>Taps one spot twice in a row, whatever lies there by the second time.</summary>
    public static void DoubleTap(this Harness game, string path)
    {
        game.WaitUntil(() => game.CanTap(path));
        var point = game.FindAll(path).First(game.CanTap).ScreenRect.Center;
        game.TapAt(point);
        game.TapAt(point);
    }
}
