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
    private readonly Func<bool> isStepping;
    private bool changed;
    private bool isAsked;
    private double nextFlush;

    internal SettingsStore(DataFolder data, Journal journal, Func<bool> isStepping)
    {
        (this.data, this.journal, this.isStepping) = (data, journal, isStepping);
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

    /// <summary>
    /// Writes what has changed without waiting for the next batch: at the end of the frame in progress, with what else the
    /// frame writes, or now outside a frame.
    /// </summary>
    public void Save()
    {
        if (isStepping())
            isAsked = true;
        else
            Flush();
    }

    /// <summary>Writes what has changed now. A failure is logged and leaves the old file whole.</summary>
    public void Flush()
    {
        isAsked = false;
        if (!changed)
            return;
        try
        {
            data.WriteBytes(FileName, Serialized(), keepOldAs: SpareName);
            changed = false;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            journal.Write(LogLevel.Error, $"[SETTINGS] Could not write {FileName}: {error.Message}");
        }
    }

    /// <summary>
    /// Replaces files of the data folder, and with them the settings changed so far, as one step: a kill leaves all old or
    /// all new. So a guard or a debt that a rule sets here before it changes a record reaches the disk with the record.
    /// A failure of the file system is thrown, and the settings then follow with the next batch.
    /// </summary>
    public void WriteAlong(IReadOnlyList<FileContent> files)
    {
        if (!changed && files is [var only])
        {
            data.WriteBytes(only.Name, only.Bytes, only.KeepOldAs);
            return;
        }

        data.WriteTogether(changed ? [.. files, new(FileName, Serialized(), SpareName)] : files);
        (changed, isAsked) = (false, false);
    }

    internal void Clear()
    {
        values.Clear();
        changed = true;
    }

    internal void FlushWhenDue(double now)
    {
        if (!changed || (now < nextFlush && !isAsked))
            return;
        Flush();
        nextFlush = now + (changed ? RetryInterval : BatchInterval);
    }

    private byte[] Serialized() =>
        JsonSerializer.SerializeToUtf8Bytes(new Stored(OfType<int>(), OfType<float>(), OfType<string>()), Format.Default.Stored);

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
