/*
 * Turns each event into one JSON line and hands it to the data folder, which bounds the file at
 * `maxBytes`. The serializer options let event data of differing shapes pass through, and a failed
 * write costs only that event, not the caller.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Platform;

/// <summary>Appends analytics events to a file in the data folder, one JSON object a line. Only the newest are kept.</summary>
public sealed class AnalyticsFile(DataFolder data, long maxBytes = 1 << 20)
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// NaN and the infinities are written as quoted names, since the serializer would otherwise
    /// throw on them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new BoxedEnumConverter(), new JsonStringEnumConverter() },
    };

    /// <summary>
    /// True from a failed write until the next one that succeeds, so a run of failures logs one
    /// error.
    /// </summary>
    private bool isFailing;

    public void Append(AnalyticsEvent sent)
    {
        var line = new { time = Clock.UtcNow, name = sent.Name, providers = sent.Providers, data = sent.Data };
        try
        {
            data.AppendBounded(FileName, JsonSerializer.Serialize(line, Json) + "\n", maxBytes);
            isFailing = false;
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            if (!isFailing)
                Log.Error($"[ANALYTICS] Cannot write {FileName}: {error.Message}");
            isFailing = true;
        }
    }

    /// <summary>
    /// Serves values declared as `Enum` itself, which `JsonStringEnumConverter` does not match
    /// because it handles concrete enum types.
    /// </summary>
    private sealed class BoxedEnumConverter : JsonConverter<Enum>
    {
        public override Enum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("Analytics are only written.");

        public override void Write(Utf8JsonWriter writer, Enum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
