/*
 * Draws the rooms in two ways: contact sheets made straight from each room file, and a shot of a
 * running stage on which one room is stacked from its layers. Both methods hold an empty game open
 * while they work.
 */
using PipFlock.Meta.Rooms;

namespace PipFlock.Workshop.Shots;

internal static class RoomShots
{
    /// <summary>
    /// The index of an entry is the look number handed to the art, so the order here must follow
    /// those numbers.
    /// </summary>
    private static readonly string[] LookNames = ["worn", "finish 1", "finish 2", "gold"];

    /// <summary>For each room file, a sheet of its four looks and a sheet of its option pictures.</summary>
    [Shots("diorama")]
    public static void Looks(Studio studio)
    {
        using var game = Harness.Empty();
        foreach (string path in Harness.Content.List("rooms").Where(path => path.EndsWith(".room", StringComparison.Ordinal)))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (!RoomDesign.TryParse(Harness.Content.ReadText(path)!, FurnitureKit.Of(Harness.Content),
                out var room, out string? reason))
            {
                studio.Errors.Add($"{path}: {reason}");
                continue;
            }

            var looks = LookNames.Select((caption, look) => ($"{room.Name}, {caption}", (Art)new RoomArt(room, look)));
            // Grouped by look, then by task: a room of 10 tasks gives 40 pictures, the eleventh
            // being the first task in look 1.
            var options = LookNames.SelectMany(
                (_, look) => room.Tasks.Select(task => (task.Name, (Art)new RoomOptionArt(room, task.Id, look))));
            if (studio.Wants(name))
                studio.Save(name, ContactSheet.OfArt(looks, cell: 720, columns: 2));
            if (studio.Wants($"options-{name}"))
                studio.Save($"options-{name}", ContactSheet.OfArt(options));
        }
    }

    /// <summary>A half-done room stacked from its layers, with a marker on each open task.</summary>
    [Shots("diorama")]
    public static void Stacked(Studio studio)
    {
        // Used both as the highest finished TaskId and as the number of tasks skipped, so markers
        // match worn layers only while tasks are listed by ids from 1.
        const int bought = 7;
        using var game = Harness.Empty();
        var room = RoomDesign.Shipped(Harness.Content, RoomSeries.Main, 1);
        var shell = Sprite.Create(new RoomShellArt(), RoomPainter.Size);
        foreach (var layer in room.Layers)
            shell.Add(new RoomLayerArt(layer, layer.TaskId <= bought ? 1 : RoomDesign.Worn).ToSprite());
        foreach (var marker in room.Tasks.Skip(bought).Select(task => RoomArt.MarkerOf(room, task.Id)))
            shell.Add(Sprite.Create("icons/paint", 64).At(marker.X, marker.Y));

        Stage.Add(Kit.Backdrop("menu/background"));
        Stage.Add(Canvas.Create("Room", Layers.Screen, shell));
        game.Wait(0.1);
        studio.Shoot(game, "stacked");
    }
}
