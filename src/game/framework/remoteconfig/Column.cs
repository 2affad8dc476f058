using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Brakka.Data.Remote.Config.Model;

/// <summary>One field of a row class, and how a sheet's JSON value gets into it.</summary>
internal sealed class Column(FieldInfo member)
{
    public string Name => member.Name;

    public bool IsArray => member.FieldType.IsArray;

    /// <summary>The field's type or, for an array, that of its elements.</summary>
    public Type Kind { get; } = member.FieldType.GetElementType() ?? member.FieldType;

    public bool IsReference => Kind.IsAssignableTo(typeof(IConfigModel));

    public static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.Number && !value.TryGetInt64(out _)
        ? value.GetDouble().ToString(CultureInfo.InvariantCulture)
        : value.ToString();

    /// <summary>The values in a cell. An array column also takes a single value.</summary>
    public JsonElement[] Split(JsonElement cell) =>
        IsArray && cell.ValueKind == JsonValueKind.Array ? [.. cell.EnumerateArray()] : [cell];

    /// <summary>Converts a value to the column's kind, alike on every device. It throws for one that does not fit.</summary>
    public object Convert(JsonElement value)
    {
        if (Kind == typeof(string))
            return TextOf(value);
        object plain = value.ValueKind switch
        {
            JsonValueKind.Number => value.GetDouble(),
            JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),

            // No thousands separators: "1,5" is a mistake, not fifteen.
            JsonValueKind.String when Kind == typeof(float) =>
                float.Parse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture),
            _ => TextOf(value),
        };
        return System.Convert.ChangeType(plain, Kind, CultureInfo.InvariantCulture);
    }

    /// <summary>Stores the values of a cell; with none, an array is empty and any other field keeps its default.</summary>
    public void Store(IConfigModel row, object?[] values)
    {
        if (IsArray)
        {
            var array = Array.CreateInstance(Kind, values.Length);
            Array.Copy(values, array, values.Length);
            member.SetValue(row, array);
        }
        else if (values is [var value])
        {
            member.SetValue(row, value);
        }
    }
}
