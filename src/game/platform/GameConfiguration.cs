using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PipFlock.Platform;

/// <summary>Makes a class a section of the configuration file, under the given name or else under its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigSectionAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}

/// <summary>A section with rules beyond the types of its fields.</summary>
public interface ICheckedSection
{
    /// <summary>Why the values cannot be used, or null when they can.</summary>
    string? FindProblem();
}

/// <summary>The configuration cannot be used. The message is one line with the file, the place and the reason.</summary>
public sealed class ConfigurationException(string message) : Exception(message);

/// <summary>
/// The optional JSON file with the settings of the outside services and the remote-configuration items: one object per
/// <see cref="ConfigSectionAttribute"/> class. It is checked whole when it is read, and runs may share one.
/// </summary>
public sealed class GameConfiguration
{
    public const string DefaultFileName = "config.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Lazy<Dictionary<string, Type>> SectionTypes = new(() =>
        (from type in typeof(GameConfiguration).Assembly.GetTypes()
         let section = type.GetCustomAttribute<ConfigSectionAttribute>()
         where section is not null
         select (section.Name ?? type.Name, type)).ToDictionary());

    private readonly Dictionary<Type, JsonElement> sections = [];
    private readonly List<string> warnings = [];

    private GameConfiguration()
    {
    }

    /// <summary>No file: every section keeps its defaults.</summary>
    public static GameConfiguration Empty { get; } = new();

    /// <summary>One line for each section or field that the game does not know.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Reads the named file, which must exist, or else the data folder's "config.json", which need not.</summary>
    /// <exception cref="ConfigurationException">The file is missing, unreadable or malformed.</exception>
    public static GameConfiguration Load(string? namedFile, DataFolder data)
    {
        if (namedFile is null && !data.Exists(DefaultFileName))
            return Empty;

        string file = namedFile ?? data.PathOf(DefaultFileName);
        return Parse(ReadFile(file), file);
    }

    /// <summary>The text of a configuration file, read no further than <see cref="ReadLimits.ConfigurationBytes"/>.</summary>
    /// <exception cref="ConfigurationException">The file is missing, unreadable, too long or not a regular file.</exception>
    public static string ReadFile(string file)
    {
        if (Directory.Exists(file))
            throw new ConfigurationException($"{file}: a folder, not a configuration file");
        if (!File.Exists(file))
            throw new ConfigurationException($"{file}: no such configuration file");
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // A pipe cannot seek, and a device such as /dev/zero says that it is empty while it reads on for ever.
            if (!stream.CanSeek || stream.Length == 0 && stream.ReadByte() >= 0)
                throw new IOException("not a regular file");
            using var text = new StreamReader(new MemoryStream(ReadLimits.ReadAll(stream, ReadLimits.ConfigurationBytes)));
            return text.ReadToEnd();
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            throw new ConfigurationException($"{file}: {error.Message}");
        }
    }

    /// <exception cref="ConfigurationException">The text is malformed.</exception>
    public static GameConfiguration Parse(string text, string file = DefaultFileName)
    {
        var source = new Source(file, Encoding.UTF8.GetBytes(text));
        var configuration = new GameConfiguration();
        try
        {
            configuration.ReadSections(source);
        }
        catch (JsonException error)
        {
            // The reader's message ends with its own form of the place.
            throw source.Error(0, error, error.Message.Split(" LineNumber:")[0].ReplaceLineEndings(" "));
        }

        return configuration;
    }

    /// <summary>
    /// A new copy of a section, missing fields at their defaults; null when the file does not have the section.
    /// </summary>
    public T? Find<T>() where T : class =>
        sections.TryGetValue(typeof(T), out var section) ? section.Deserialize<T>(Json) : null;

    /// <summary>A new copy of a section, or its defaults.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? new T();

    private void ReadSections(Source source)
    {
        var lenient = new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
        var reader = new Utf8JsonReader(source.Bytes, lenient);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw source.Error((int)reader.TokenStartIndex, null, "expected an object with one member per section");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            int start = (int)reader.TokenStartIndex;
            var section = JsonElement.ParseValue(ref reader);
            if (!SectionTypes.Value.TryGetValue(name, out var type))
            {
                warnings.Add($"{source.File}: unknown section \"{name}\" is ignored");
                continue;
            }

            Check(source, start, name, section, type);
            WarnOfUnknownFields(source.File, name, section, type);
            sections[type] = section;
        }

        reader.Read(); // Throws when anything follows the object.
    }

    private static void Check(Source source, int start, string name, JsonElement section, Type type)
    {
        if (section.ValueKind != JsonValueKind.Object)
            throw source.Error(start, null, $"{name} must be an object");
        try
        {
            if (section.Deserialize(type, Json) is ICheckedSection values && values.FindProblem() is { } problem)
                throw source.Error(start, null, $"{name}: {problem}");
        }
        catch (JsonException error)
        {
            throw source.Error(start, error, $"{name}{error.Path?.TrimStart('$')} has a value of the wrong type");
        }
    }

    private void WarnOfUnknownFields(string file, string path, JsonElement value, Type type)
    {
        var shape = Json.GetTypeInfo(type);
        if (value.ValueKind == JsonValueKind.Array && shape.ElementType is { } itemType)
        {
            foreach (var item in value.EnumerateArray())
                WarnOfUnknownFields(file, path + "[]", item, itemType);
        }

        if (value.ValueKind != JsonValueKind.Object || shape.Kind == JsonTypeInfoKind.None)
            return;
        foreach (var field in value.EnumerateObject())
        {
            var fieldType = shape.ElementType ?? shape.Properties.FirstOrDefault(known => known.Name == field.Name)?.PropertyType;
            if (fieldType is not null)
                WarnOfUnknownFields(file, $"{path}.{field.Name}", field.Value, fieldType);
            else
                warnings.Add($"{file}: unknown field \"{path}.{field.Name}\" is ignored");
        }
    }

    private sealed record Source(string File, byte[] Bytes)
    {
        /// <summary>
        /// An error at a byte offset or, when the JSON reader found it, at the reader's place counted from there.
        /// </summary>
        public ConfigurationException Error(int offset, JsonException? found, string reason)
        {
            var before = Bytes.AsSpan(0, offset);
            long linesOn = found?.LineNumber ?? 0;
            long line = 1 + before.Count((byte)'\n') + linesOn;
            long column = (found?.BytePositionInLine ?? 0) + (linesOn > 0 ? 1 : offset - before.LastIndexOf((byte)'\n'));
            return new ConfigurationException($"{File}:{line}:{column}: {reason}");
        }
    }
}
