using System.Globalization;

namespace PipFlock.Foundation;

/// <summary>The player-facing texts, by key. They are written in content/text/, one file per feature.</summary>
public static class Texts
{
    public static string Get(string key)
    {
        if (BrakkaVelm.Sdk.GetTranslation(key) is { } text)
            return text;
        Log.Fault($"[TEXT] There is no text \"{key}\".");
        return key;
    }

    /// <summary>The text with its {0}, {1}, ... filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), args);
}
