/*
 * Loads one language's column of a CSV table into a dictionary and keeps the chosen language in
 * Prefs. The first read of Instance runs the constructor and so Init, which writes a default if
 * needed, reads the stored language and parses its column. ChangeLanguage must store the new value
 * before it calls Init again, because Init takes the language from Prefs. The instance, the lock
 * and the subscribers live in the Statics object of the current Run, so ClearToNull drops the
 * manager but keeps the subscribers.
 */
using System.Text;

namespace PipFlock.Services;

/// <summary>The languages of the "Language" table, in the order of its columns. Stored by value.</summary>
public enum LanguageType
{
    /// <summary>
    /// The number also picks the cell: Japanese, 3, is read from cell 4 once ROW_OFFSET is added.
    /// Renumbering would change both stored choices and the columns read.
    /// </summary>
    SimpleChinese = 0,
    English = 1,
    French = 2,
    Japanese = 3,
    TraditionalChinese = 4,
    German = 5,
    Spain = 6,
    Italy = 7,
}

public static class LanguageID
{
    public const string EVENTS = "EVENTS";
}

/// <summary>
/// A self-contained text table with a stored choice of language. The game's screens use the publisher's texts instead.
/// </summary>
public sealed class LanguageManager
{
    /// <summary>The column of the first language; column 0 holds the key.</summary>
    public const int ROW_OFFSET = 1;
    public const string PLAYER_PREFS_KEY = "TAVRIN_LANGUAGE_TYPE";
    public const string PLAYER_PREF_LANGUAGE_FOLLOW_SYSTEM = "PLAYER_PREF_LANGUAGE_FOLLOW_SYSTEM";
    public const string FILE_NAME = "Language";

    private const string Missing = "####none###";

    private LanguageManager() => Init();

    public static event Action? OnLanguageChanged
    {
        // Adding to a property is a read followed by a write, so without the lock two subscribers
        // at once could lose one.
        add { lock (Shared.Gate) Shared.Changed += value; }
        remove { lock (Shared.Gate) Shared.Changed -= value; }
    }

    public static LanguageManager Instance
    {
        get
        {
            var shared = Shared;
            if (shared.Instance is { } instance)
                return instance;
            lock (shared.Gate)
                return shared.Instance ??= new LanguageManager();
        }
    }

    public static bool HasInstance => Shared.Instance is not null;

    public LanguageType CurrentLanguage { get; private set; }

    public IReadOnlyDictionary<string, string> Table { get; private set; } = new Dictionary<string, string>();

    private static Statics Shared => Run.Current.State<Statics>();

    public static void ClearToNull() => Shared.Instance = null;

    /// <summary>Replaces each occurrence of a placeholder by the next replacement. Inserted text is not searched again.</summary>
    public static string FormatReplace(string originalString, string matchString, string[] replaceString)
    {
        // With "%s of %s" and the replacements "3" and "%s", the matches are at 0 and 6, and the
        // result is "3 of %s": the search goes on behind each match in the original, never in the
        // result.
        var result = new StringBuilder();
        int from = 0;
        foreach (string replacement in replaceString)
        {
            int at = originalString.IndexOf(matchString, from, StringComparison.Ordinal);
            // Surplus replacements are dropped; with too few, the remaining placeholders stay in
            // the text.
            if (at < 0)
                break;
            result.Append(originalString, from, at - from).Append(replacement);
            from = at + matchString.Length;
        }

        return result.Append(originalString.AsSpan(from)).ToString();
    }

    /// <summary>
    /// A null key gives an empty text and an unknown key the Missing marker. A known key whose row
    /// has no cell for the language gives an empty text, set by Parse.
    /// </summary>
    public string GetValue(string? key) => key is null ? "" : Table.GetValueOrDefault(key, Missing);

    public string GetValueToFormat(string key, string[] contents) => FormatReplace(GetValue(key), "%s", contents);

    public void ChangeLanguage(LanguageType languageType)
    {
        // Taken before Init overwrites CurrentLanguage. Choosing the same language again reloads
        // the table but raises no event.
        var before = CurrentLanguage;
        Prefs.SetInt(PLAYER_PREFS_KEY, (int)languageType);
        Prefs.Save();
        Init();
        if (languageType != before)
            Shared.Changed?.Invoke();
    }

    /// <summary>Does nothing: <c>Instance.Build()</c> is a way to create the instance early.</summary>
    public void Build() { }

    /// <exception cref="ArgumentException">A key appears twice.</exception>
    internal static Dictionary<string, string> Parse(string csv, LanguageType language) =>
        Csv.Rows(csv).Skip(1).ToDictionary(
            row => row[0],
            row => (row.ElementAtOrDefault((int)language + ROW_OFFSET) ?? "").Replace("\\n", "\n"));

    private static void LanguageFollowSystem()
    {
        // The key marks that the default was written once. Without it, SimpleChinese replaces any
        // stored language; with it, the stored choice is left alone.
        if (Prefs.HasKey(PLAYER_PREF_LANGUAGE_FOLLOW_SYSTEM))
            return;
        Prefs.SetInt(PLAYER_PREFS_KEY, (int)LanguageType.SimpleChinese);
        Prefs.SetInt(PLAYER_PREF_LANGUAGE_FOLLOW_SYSTEM, 1);
        Prefs.Save();
    }

    private void Init()
    {
        LanguageFollowSystem();
        CurrentLanguage = (LanguageType)Prefs.GetInt(PLAYER_PREFS_KEY);
        string csv = Run.Current.Content.ReadText($"text/{FILE_NAME}.csv")
            ?? throw new InvalidOperationException("Language读取失败！检查路径Resources/Language");
        Table = Parse(csv, CurrentLanguage);
    }

    private sealed class Statics
    {
        public Lock Gate { get; } = new();
        public LanguageManager? Instance { get; set; }
        public Action? Changed { get; set; }
    }
}
