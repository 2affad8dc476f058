using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Scripts.Data;

/// <summary>The JSON text of the save records.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepListsWhole } },
    };

    public static string Write(BaseData record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>The record in a text; null, with the error logged, when the text is none.</summary>
    public static BaseData? Read(Type type, string json)
    {
        try
        {
            return (BaseData?)JsonSerializer.Deserialize(json, type, Options)
                ?? throw new JsonException("The text holds no record.");
        }
        catch (JsonException error)
        {
            Log.Error($"[DATA] {type.FullName} json parse error\n{error.Message}");
            return null;
        }
    }

    /// <summary>A list stored as null reads as empty; a null row makes the text unreadable.</summary>
    private static void KeepListsWhole(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is not { PropertyType.IsGenericType: true, Set: { } set })
                continue;
            property.Set = (record, list) =>
            {
                if (list is IEnumerable<object?> rows && rows.Contains(null))
                    throw new JsonException($"{property.Name} has an empty row.");
                if (list is not null)
                    set(record, list);
            };
        }
    }
}
