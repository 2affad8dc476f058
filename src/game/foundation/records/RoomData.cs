namespace Game.Scripts.Data;

/// <summary>The stored state of one room.</summary>
public sealed class RoomData
{
    public int RoomId;
    public List<TaskData> Tasks = [];
    public bool Completed;

    /// <summary>Takes another row's progress and shares its task rows. The id stays.</summary>
    public void CopyValues(RoomData src)
    {
        Completed = src.Completed;
        Tasks = [.. src.Tasks];
    }
}

/// <summary>The stored state of one decoration task.</summary>
public sealed class TaskData
{
    public const int NoOption = -1;

    public int TaskId;
    public bool goldItem;

    /// <summary>The finish chosen, or <see cref="NoOption"/>.</summary>
    public int Option;

    /// <summary>Completed, and not yet celebrated by the renovation screens.</summary>
    public bool freshComplete;
}
