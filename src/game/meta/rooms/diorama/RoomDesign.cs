using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>The list that a room belongs to.</summary>
public enum RoomSeries { Main, Themed, Treasure }

/// <summary>One thing to renovate.</summary>
/// <param name="Id">From 1, in the order of the file.</param>
/// <param name="Price">In paint.</param>
/// <param name="DefaultFinish">The finish that the task takes when it is bought without a choice.</param>
public sealed record RoomTask(int Id, string Name, int Group, int Price, int DefaultFinish);

/// <summary>A room as its file describes it, checked and laid out. It never changes, so runs may share it.</summary>
public sealed class RoomDesign
{
    public const int TaskCount = 12;
    public const int GroupCount = 5;
    public const int LookCount = 4;
    public const int Worn = 0;
    public const int Gold = 3;

    public required RoomSeries Series { get; init; }

    /// <summary>The room's place in its series, from 1.</summary>
    public required int Id { get; init; }

    public required string Name { get; init; }

    public required string Theme { get; init; }

    /// <summary>Task n is at index n - 1.</summary>
    public required IReadOnlyList<RoomTask> Tasks { get; init; }

    /// <summary>Everything in the room, in the order in which it is drawn over the shell.</summary>
    public required IReadOnlyList<RoomLayer> Layers { get; init; }

    /// <summary>The main colour of the first finish, for a card or a backdrop to match.</summary>
    public required SKColor Colour { get; init; }

    /// <summary>The content path of a shipped room.</summary>
    public static string PathOf(RoomSeries series, int id) => series switch
    {
        RoomSeries.Main => $"rooms/room-{id:00}.room",
        RoomSeries.Themed => $"rooms/themed-{id}.room",
        _ => "rooms/treasure.room",
    };

    /// <summary>A room shipped with the game. A missing or faulty file is a fault of the build, and throws.</summary>
    public static RoomDesign Shipped(ContentLibrary content, RoomSeries series, int id = 1)
    {
        string path = PathOf(series, id);
        return content.Shared(path, library => new RoomReader(FurnitureKit.Of(library), path)
            .Read(library.ReadText(path) ?? throw new FileNotFoundException($"No room at {path}")));
    }

    /// <summary>
    /// Reads a room from text that need not be trusted. When it is refused, <paramref name="reason"/> says why.
    /// </summary>
    public static bool TryParse(
        string text, FurnitureKit kit, [NotNullWhen(true)] out RoomDesign? room, [NotNullWhen(false)] out string? reason)
    {
        try
        {
            (room, reason) = (new RoomReader(kit, "room").Read(text), null);
            return true;
        }
        catch (FormatException refusal)
        {
            (room, reason) = (null, refusal.Message);
            return false;
        }
    }

    /// <summary>The layers of one task: one for each piece that it places.</summary>
    public IEnumerable<RoomLayer> LayersOf(int taskId) => Layers.Where(layer => layer.TaskId == taskId);
}
