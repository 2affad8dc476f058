namespace PipFlock.Engine;

/// <summary>
/// The current run's <see cref="SettingsStore"/>. A key that is absent, or holds another type, reads as the fallback.
/// </summary>
public static class Prefs
{
    private static SettingsStore Store => Run.Current.Settings;

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    /// <summary>A flag is stored as 1 or 0, and only 1 reads as true.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void AddInt(string key, int amount) => SetInt(key, GetInt(key) + amount);

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes the store at the end of the frame, or now outside one, instead of with the next batch.</summary>
    public static void Save() => Store.Save();
}
