using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qorra;

/// <summary>Keys and values in the order they were added.</summary>
public sealed class KVItems : OrderedDictionary<object, object?>
{
    /// <summary>Key, value, key, value and so on.</summary>
    public object?[] Flatten() => [.. this.SelectMany(pair => new[] { pair.Key, pair.Value })];
}

/// <summary>A JSON object of plain values: text, long, double, bool, null, lists and further maps.</summary>
public sealed class JsonMap : OrderedDictionary<string, object?>
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The object in a text, or null when the text is not a JSON object.</summary>
    public static JsonMap? FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return Unwrap(document.RootElement) as JsonMap;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A member as text, or null when it is absent or null.</summary>
    public string? TextOf(string name) => TryGetValue(name, out object? value) && value is not null ? Boxed.ToText(value) : null;

    private static object? Unwrap(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new JsonMap();
                foreach (var member in element.EnumerateObject())
                    map[member.Name] = Unwrap(member.Value);
                return map;
            case JsonValueKind.Array:
                return element.EnumerateArray().Select(Unwrap).ToList();
            case JsonValueKind.Number:
                return element.TryGetInt64(out long whole) ? whole : (object)element.GetDouble();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return element.GetString();
        }
    }
}

/// <summary>Reads a boxed value as a number: as it is when it has that type, else by parsing its text, which may throw.</summary>
public static class Boxed
{
    public static long ToLong(object value) => To<long>(value);
    public static int ToInt(object value) => To<int>(value);
    public static float ToFloat(object value) => To<float>(value);
    public static double ToDouble(object value) => To<double>(value);
    public static bool ToBool(object value) => (bool)value;
    public static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T To<T>(object value) where T : IParsable<T> =>
        value is T same ? same : T.Parse(ToText(value), CultureInfo.InvariantCulture);
}
