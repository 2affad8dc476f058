namespace PipFlock.Engine;

/// <summary>Writes to the current run's <see cref="Journal"/>.</summary>
public static class Log
{
    public static void Info(string message) => Run.Current.Journal.Write(LogLevel.Info, message);

    public static void Warning(string message) => Run.Current.Journal.Write(LogLevel.Warning, message);

    /// <summary>Something outside the program went wrong: a bad file, a dead server.</summary>
    public static void Error(string message) => Run.Current.Journal.Write(LogLevel.Error, message);

    /// <summary>The program itself is wrong. Play goes on, but a test or a bot stops here.</summary>
    public static void Fault(string message) => Run.Current.Journal.Write(LogLevel.Fault, message);
}
