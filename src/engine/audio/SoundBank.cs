/*
 * Loads instruments and recipes from JSON and opens a sample source for each playing sound. Music
 * gets a live Performance of its own, while an effect is rendered to the end once per choice and
 * its samples are then shared by all its players. The dictionaries of instruments and recipes are
 * only read after construction, and the clip cache is concurrent.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Engine;

/// <summary>The instruments and recipes of content/sounds, and the effects rendered so far. Safe on any thread.</summary>
public sealed class SoundBank
{
    private const string Folder = "sounds";
    private const string InstrumentsPath = Folder + "/instruments.json";

    /// <summary>
    /// Misspelt properties and missing constructor values throw instead of silently leaving a
    /// default.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<string, InstrumentLayer[]> instruments;
    /// <summary>
    /// Keyed by the choice, not the raw parameter, so values that sound alike share one clip. The
    /// Lazy makes threads that ask at the same moment wait for a single rendering; if that throws,
    /// later calls get the same exception.
    /// </summary>
    private readonly ConcurrentDictionary<(string Name, int Choice), Lazy<float[]>> clips = new();

    private SoundBank(ContentLibrary content)
    {
        instruments = Read<InstrumentLayer[]>(content, InstrumentsPath);
        // An event name that occurs in two files makes ToDictionary throw.
        Recipes = content.List(Folder)
            .Where(path => path != InstrumentsPath && path.EndsWith(".json", StringComparison.Ordinal))
            .SelectMany(path => Read<SoundRecipe>(content, path))
            .ToDictionary();
    }

    public IReadOnlyDictionary<string, SoundRecipe> Recipes { get; }

    public static SoundBank Of(ContentLibrary content) => content.Shared(Folder, static library => new SoundBank(library));

    /// <summary>An effect's mono samples, without reverb. They are shared: never write to them.</summary>
    public float[] Clip(string name, float parameter = 0) =>
        clips.GetOrAdd((name, Recipes[name].Choose(parameter)), key => new(() => Render(Recipes[key.Name], key.Choice))).Value;

    internal ISampleSource Open(SoundInstance sound)
    {
        var recipe = Recipes[sound.Event];
        // An effect's parameter is read once, here; music keeps the sound and asks it at each
        // note.
        return recipe.Loop
            ? new Performance(recipe, choice: 0, instruments, sound)
            : new ClipPlayer(Clip(sound.Event, sound.GetParameter(recipe.Parameter)), recipe.Room, sound);
    }

    /// <summary>
    /// Only for recipes that do not loop, because Read never returns false for a loop.
    /// </summary>
    private float[] Render(SoundRecipe recipe, int choice)
    {
        var performance = new Performance(recipe, choice, instruments, sound: null);
        var samples = new List<float>();
        Span<float> left = stackalloc float[Mixer.BlockFrames];
        Span<float> right = stackalloc float[Mixer.BlockFrames];
        // The block is appended after each Read, including the one that returns false, so the tail
        // is kept. The left channel is enough, since effects are struck without pan and both
        // channels are equal.
        for (bool more = true; more; samples.AddRange(left))
            more = performance.Read(left, right);
        return Mastering.Finish([.. samples], recipe.Level);
    }

    private static Dictionary<string, T> Read<T>(ContentLibrary content, string path)
    {
        try
        {
            // A file without text counts as an empty dictionary, as does a JSON null.
            return JsonSerializer.Deserialize<Dictionary<string, T>>(content.ReadText(path) ?? "{}", Json) ?? [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
