/*
 * Passes messages on to the run's journal when the level filter lets them through. The public
 * logging methods only choose a severity and hand over to Write, which checks it against the level
 * kept in the run's state and puts any tag in front. SetLogLevel changes that level for the calls
 * that follow.
 */
using System.Globalization;

namespace Corvane.Utility.LogWrapper;

/// <summary>A lower level lets more through.</summary>
public enum GameLogLevel { Info, Warning, Error, Disabled }

/// <summary>The run's log behind a level filter, with optional "[tag] " prefixes.</summary>
public static class GameLog
{
    public static void SetLogLevel(GameLogLevel level) => Run.Current.State<Filter>()._logLevel = level;

    public static void Log(object? message, SceneObject? context = null) => Write(LogLevel.Info, null, message, context);

    public static void Log(string tag, object? message, SceneObject? context = null) =>
        Write(LogLevel.Info, tag, message, context);

    public static void LogWarning(object? message, SceneObject? context = null) =>
        Write(LogLevel.Warning, null, message, context);

    public static void LogWarning(string tag, object? message, SceneObject? context = null) =>
        Write(LogLevel.Warning, tag, message, context);

    public static void LogError(object? message, SceneObject? context = null) => Write(LogLevel.Error, null, message, context);

    public static void LogError(string tag, object? message, SceneObject? context = null) =>
        Write(LogLevel.Error, tag, message, context);

    public static void LogException(Exception exception, SceneObject? context = null) =>
        Write(LogLevel.Fault, null, exception, context);

    public static string GetTagText(string tag) => $"[{tag}] ";

    /// <summary>
    /// Numbers and other formattable values use the invariant culture, so 1.5 reads "1.5" whatever
    /// the device's language.
    /// </summary>
    public static string GetString(object? message) => message switch
    {
        null => "Null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };

    /// <summary>The log is plain text, so the colour is dropped.</summary>
    public static string GetColoredText(Color color, string text) => text;

    private static void Write(LogLevel severity, string? tag, object? message, SceneObject? context)
    {
        // LogLevel.Fault falls into the last arm, so exceptions pass wherever errors do.
        var needed = severity switch
        {
            LogLevel.Info => GameLogLevel.Info,
            LogLevel.Warning => GameLogLevel.Warning,
            _ => GameLogLevel.Error,
        };
        // The enum's order does the filtering: at Warning (1), an Info message (0) is dropped and
        // an error (2) passes, while Disabled (3) is above any needed level. A null message
        // becomes empty text without a tag and "Null" with one.
        if (Run.Current.State<Filter>()._logLevel <= needed)
            Run.Current.Journal.Write(severity, tag is null ? $"{message}" : GetTagText(tag) + GetString(message), context);
    }

    private sealed class Filter
    {
        /// <summary>
        /// The level until SetLogLevel is called; outside development builds, Info messages are
        /// dropped.
        /// </summary>
        public GameLogLevel _logLevel = Run.Current.Host.IsDevelopmentBuild ? GameLogLevel.Info : GameLogLevel.Warning;
    }
}
