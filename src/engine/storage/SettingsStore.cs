using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Engine;

/// <summary>Integers, floats and texts by key, written in batches to one file with the copy before it kept as a spare.</summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.json";
    public const string SpareName = "settings.previous.json";
    private const double BatchInterval = 0.25;
    private const double RetryInterval = 10;

    private readonly Dictionary<string, object> values = [];
    private readonly DataFolder data;
    private readonly Journal journal;
    private bool changed;
    private double nextFlush;

    internal SettingsStore(DataFolder data, Journal journal)
    {
        (this.data, this.journal) = (data, journal);
        if (!TryLoad(FileName))
            changed = TryLoad(SpareName);
    }

    internal object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;
            changed = true;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <summary>Writes what has changed. A failure is logged and leaves the old file whole.</summary>
    public void Flush()
    {
        if (!changed)
            return;
        try
        {
            var file = new Stored(OfType<int>(), OfType<float>(), OfType<string>());
            data.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(file, Format.Default.Stored), keepOldAs: SpareName);
            changed = false;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            journal.Write(LogLevel.Error, $"[SETTINGS] Could not write {FileName}: {error.Message}");
        }
    }

    internal void Clear()
    {
        values.Clear();
        changed = true;
    }

    internal void FlushWhenDue(double now)
    {
        if (!changed || now < nextFlush)
            return;
        Flush();
        nextFlush = now + (changed ? RetryInterval : BatchInterval);
    }

    private SortedDictionary<string, T> OfType<T>() =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    private bool TryLoad(string name)
    {
        try
        {
            if (data.ReadBytes(name) is not { } bytes)
                return false;
            var stored = JsonSerializer.Deserialize(bytes, Format.Default.Stored);
            if (stored is not { Ints: { } ints, Floats: { } floats, Texts: { } texts })
                throw new JsonException("A section is missing.");
            Take(ints);
            Take(floats);
            Take(texts);
            return true;
        }
        catch (Exception error) when (error is JsonException || DataFolder.IsFailure(error))
        {
            journal.Write(LogLevel.Error, $"[SETTINGS] {name} is unreadable: {error.Message}");
            KeepAside(name);
            return false;
        }
    }

    private void Take<T>(SortedDictionary<string, T> section)
    {
        foreach (var (key, value) in section)
            values[key] = value!;
    }

    private void KeepAside(string name)
    {
        try
        {
            data.KeepAside(name);
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            journal.Write(LogLevel.Error, $"[SETTINGS] Could not keep {name} aside: {error.Message}");
        }
    }

    private sealed record Stored(
        SortedDictionary<string, int>? Ints, SortedDictionary<string, float>? Floats, SortedDictionary<string, string>? Texts);

    [JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class Format : JsonSerializerContext;
}
