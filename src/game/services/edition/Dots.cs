namespace Qorra;

/// <summary>Takes analytics dots: named events with one field or a list of key, value, key, value.</summary>
public interface IDotReceiver
{
    void SendDotEvent(string eventName, string? data, string value, EventLevel level);
    void SendDotEvent(string eventName, string? data, float value, EventLevel level);
    void SendDotEvent(string eventName, string? data, int value, EventLevel level);
    void SendDotEvent(string eventName, object?[] values, EventLevel level);
}

public sealed class DotSender(IDotReceiver receiver)
{
    /// <summary>An empty value makes the dot a plain count of 1, at the lowest level.</summary>
    public void DotEvent(string eventName, string? field, string value, EventLevel level)
    {
        if (value == "")
            receiver.SendDotEvent(eventName, field, 1, EventLevel.Level_0);
        else
            receiver.SendDotEvent(eventName, field, value, level);
    }

    public void DotEvent(string eventName, string? field, int value, EventLevel level) =>
        receiver.SendDotEvent(eventName, field, value, level);

    public void DotEvent(string eventName, string? field, float value, EventLevel level) =>
        receiver.SendDotEvent(eventName, field, value, level);

    public void DotEvent(string eventName, object?[] keyValues, EventLevel level) =>
        receiver.SendDotEvent(eventName, keyValues, level);
}

/// <summary>Writes a dot as the JSON text that the native side expects.</summary>
public sealed class ReportDataCreator
{
    private readonly JsonMap root = [];
    private readonly JsonMap data = [];

    public string Create(string eventName, string? field, object value, EventLevel level) =>
        Create(eventName, string.IsNullOrWhiteSpace(field) ? [] : [field, value is float single ? (double)single : value], level);

    /// <summary>A last key without a value is dropped.</summary>
    public string Create(string eventName, object?[] keyValues, EventLevel level)
    {
        root.Clear();
        data.Clear();
        for (int i = 0; i + 1 < keyValues.Length; i += 2)
            data[Boxed.ToText(keyValues[i])] = Normalize(keyValues[i + 1]);
        root["eventName"] = eventName;
        root["data"] = data;
        root["level"] = (int)level;
        return root.ToJson();
    }

    private static object Normalize(object? value) => value switch
    {
        int or long => Boxed.ToLong(value),
        float or double => Boxed.ToDouble(value),
        bool => value,
        _ => Boxed.ToText(value),
    };
}
