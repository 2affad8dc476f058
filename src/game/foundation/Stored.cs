namespace PipFlock.Foundation;

/// <summary>A key of the settings store with the value that it has until something else is written.</summary>
public abstract class Stored(string key)
{
    public string Key => key;

    public static Stored<bool> Flag(string key, bool initial = false) => new(key, initial, Prefs.GetBool, Prefs.SetBool);

    public static Stored<int> Number(string key, int initial = 0) => new(key, initial, Prefs.GetInt, Prefs.SetInt);

    /// <summary>An instant that is absent or unreadable reads as the minimum date, which stands for "never".</summary>
    public static Stored<DateTime> Instant(string key) =>
        new(key, DateTime.MinValue, (name, never) => Prefs.GetInstant(name) ?? never, Prefs.SetInstant);

    public static void WriteDefaults(params ReadOnlySpan<Stored> values)
    {
        foreach (var value in values)
        {
            if (!Prefs.HasKey(value.Key))
                value.Reset();
        }
    }

    public abstract void Reset();
}

/// <summary>Holds no copy: the menu and the level scene both see what the store holds now.</summary>
public sealed class Stored<T>(string key, T initial, Func<string, T, T> read, Action<string, T> write) : Stored(key)
{
    public T Value
    {
        get => read(Key, initial);
        set => write(Key, value);
    }

    public override void Reset() => Value = initial;
}
