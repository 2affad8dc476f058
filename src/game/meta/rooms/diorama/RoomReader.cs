/*
 * Turns the text of a room file into a checked RoomDesign. Lines are read in order and gather in
 * the reader's fields: finishes first, then 'task' or 'decor' lines, each followed by the
 * furniture that it owns. Each placement becomes a RoomLayer with solids and a palette for all
 * four looks. When the last line is read, the whole is checked and the layers are sorted for
 * drawing. The fields are not reset, so a reader serves for one file.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>Reads and checks one room file. Whatever is wrong with it is a <see cref="FormatException"/>.</summary>
internal sealed class RoomReader(FurnitureKit kit, string source)
{
    private const int LongestText = 32_000;
    private const int LongestName = 32;
    private const int MostLayers = 60;
    private const int HighestPrice = 999;
    private const int WrittenRoles = 6;
    private const float Overhang = 0.5f;

    // Worn walls and floors keep some colour, so that the grey furniture stands out from them.
    private const float FurnitureDust = 0.94f, CoveringDust = 0.6f;

    /// <summary>
    /// The metal of each finish, by its index in the file; the last belongs to the gold look.
    /// </summary>
    private static readonly string[] Metals = ["steel", "copper", "gold"];
    private static readonly string[] PlacementOptions = ["up", "size", "turned", "away", "swap"];

    private readonly List<RoomPalette> finishes = [];
    private readonly List<RoomTask> tasks = [];
    private readonly List<RoomLayer> layers = [];
    /// <summary>
    /// Both stay null until their lines are read, which is how the final check knows that one is
    /// missing.
    /// </summary>
    private (RoomSeries Series, int Id, string Name)? heading;
    private string? theme;

    /// <summary>The task that placements now belong to; 0 under "decor".</summary>
    private int? owner;

    public RoomDesign Read(string text)
    {
        Require(text.Length <= LongestText, "the file is too long");
        foreach (var line in DataLine.Split(source, text))
            Read(line);

        Require(heading is not null && theme is not null, "it needs a 'room' line and a 'theme' line");
        Require(tasks.Count == RoomDesign.TaskCount, $"it needs {RoomDesign.TaskCount} tasks");
        // Each group was held to 1 to 5 when its task was read, so five different numbers mean
        // that no group is empty.
        Require(tasks.DistinctBy(task => task.Group).Count() == RoomDesign.GroupCount, "a group has no task");
        // RoomPainter picks a task's largest layer as its main piece and relies on there being
        // one.
        Require(tasks.All(task => layers.Any(layer => layer.TaskId == task.Id)), "a task places nothing");
        Require(layers.Count(layer => layer.Class == KindClass.Wall) == 1, "it needs one wall covering");
        Require(layers.Count(layer => layer.Class == KindClass.Floor) == 1, "it needs one floor covering");

        // Wall, then floor, then rugs. The sort is stable, so rugs that overlap keep the order of
        // the file.
        var flat = layers.Where(layer => layer.IsFlat)
            .OrderBy(layer => layer.Class == KindClass.Furniture).ThenBy(layer => layer.Class);
        // Hanging pieces come before those that stand on the floor, and far ones before near ones.
        // This is the starting order for BackToFront.
        var standing = layers.Where(layer => !layer.IsFlat).OrderBy(layer => layer.Extent.Min.Z < 1)
            .ThenBy(layer => Iso.Nearness(layer.Extent.Min));
        // The first finish surely exists here: the wall covering is required, and Place refuses
        // any layer before all three finishes are read.
        return new RoomDesign
        {
            Series = heading!.Value.Series,
            Id = heading.Value.Id,
            Name = heading.Value.Name,
            Theme = theme!,
            Tasks = tasks,
            Layers = [.. flat, .. Extent.BackToFront([.. standing], layer => layer.Extent)],
            Colour = finishes[0].Colours[(int)Role.Main],
        };
    }

    private void Require(bool holds, string reason)
    {
        if (!holds)
            throw new FormatException($"{source}: {reason}");
    }

    private void Read(DataLine line)
    {
        switch (line.Verb)
        {
            case "room":
                var series = line[1] switch
                {
                    "main" => RoomSeries.Main,
                    "themed" => RoomSeries.Themed,
                    "treasure" => RoomSeries.Treasure,
                    _ => throw line.Error("the series should be main, themed or treasure"),
                };
                heading = (series, line.Whole(line[2], "the id", 1, 999), Name(line, 3));
                break;
            case "theme":
                theme = Name(line, 1);
                break;
            case "finish":
                finishes.Add(Finish(line));
                break;
            case "task":
                line.AllowOnly(2, ["group", "price", "finish"]);
                // Ids count from 1, because 0 marks decor. RoomArt also uses the id to place a
                // task's look among its packed bits.
                owner = tasks.Count + 1;
                tasks.Add(new RoomTask(
                    owner.Value,
                    Name(line, 1),
                    line.Whole(line.Option("group"), "the group", 1, RoomDesign.GroupCount),
                    line.Whole(line.Option("price"), "the price", 1, HighestPrice),
                    line.Whole(line.Option("finish") ?? "1", "the finish", 1, RoomDesign.Gold)));
                break;
            case "decor":
                owner = 0;
                break;
            // Any other verb is taken as the name of a kind, so a misspelt keyword is reported as
            // a kind that the kit lacks.
            default:
                layers.Add(Place(line));
                break;
        }
    }

    private static string Name(DataLine line, int index) =>
        line[index] is { Length: > 0 and <= LongestName } name && !name.Any(char.IsControl)
            ? name
            : throw line.Error($"a name has 1 to {LongestName} printable characters");

    private RoomPalette Finish(DataLine line)
    {
        if (finishes.Count == Metals.Length)
            throw line.Error("a room has three finishes");
        var metal = kit.Colour(Metals[finishes.Count], line);
        // The gold finish sews with slightly lightened metal, the others with half-transparent
        // white.
        var thread = finishes.Count + 1 == RoomDesign.Gold ? metal.Lit(0.15f) : SKColors.White.Faded(0.5f);
        // The array follows the order of Role: six written colours, then metal and thread. The
        // motif's name is the word after the colours.
        return new RoomPalette(
            [.. Enumerable.Range(1, WrittenRoles).Select(i => kit.Colour(line[i], line)), metal, thread],
            kit.Outline(line[WrittenRoles + 1], line));
    }

    private RoomLayer Place(DataLine line)
    {
        var kind = kit.Kind(line.Verb, line);
        if (owner is not { } taskId || finishes.Count < Metals.Length)
            throw line.Error("furniture comes after the three finishes, under a 'task' or 'decor' line");
        if (layers.Count == MostLayers)
            throw line.Error("the room is too full");
        if (kind.Class == KindClass.Part)
            throw line.Error($"'{kind.Name}' is only a part of other kinds");

        // The places are worked out once, so a piece stands on the same spot in every look.
        var places = Places(kind, line);
        // Indexed by look: worn is a dusty copy of the first finish, and looks 1 to 3 are the
        // finishes themselves.
        RoomPalette[] palettes =
            [finishes[0] with { Dust = kind.Class == KindClass.Furniture ? FurnitureDust : CoveringDust }, .. finishes];
        // Decor fills all four entries with look 1, so it never appears worn or changes with a
        // purchase.
        int Shown(int look) => taskId == 0 ? 1 : look;
        var looks = Enumerable.Range(0, RoomDesign.LookCount).Select(Shown);
        var layer = new RoomLayer(
            taskId,
            kind,
            [.. looks.Select(look => Placed(kind, look, places))],
            [.. looks.Select(look => line.Has("swap") ? palettes[look].Swapped() : palettes[look])]);

        // The extent spans the solid matter of all looks, so one look that sticks out is enough
        // for a refusal. With the overhang, x and y may run from -0.5 to 100.5 and z up to 60.5.
        var (min, max) = layer.Extent;
        if (MathF.Min(min.X, MathF.Min(min.Y, min.Z)) < -Overhang
            || MathF.Max(max.X, max.Y) > Iso.Side + Overhang || max.Z > Iso.WallHeight + Overhang)
            throw line.Error($"'{kind.Name}' leaves the room: it reaches from {min:0.#} to {max:0.#}");
        return layer;
    }

    private static Solid[] Placed(Kind kind, int look, (Matrix4x4 Matrix, float Scale, bool Away)[] places)
    {
        Solid[] solids =
            [.. places.SelectMany(place => kind.Looks[look].Select(solid => solid.Moved(place.Matrix, place.Scale)))];
        // A kind's solids are sorted for its usual facing, and facing away upsets that order. The
        // first place can speak for all: only coverings have two, and neither is away.
        return places[0].Away ? [.. Extent.BackToFront(solids, solid => solid.Extent())] : solids;
    }

    private static (Matrix4x4 Matrix, float Scale, bool Away)[] Places(Kind kind, DataLine line)
    {
        const float middle = Iso.Side / 2;
        // A covering is built around x = 0, so it moves half a side along. The plain matrix puts
        // it on the right wall, and Turn swaps x and y for the left one.
        var alongWall = Matrix4x4.CreateTranslation(middle, 0, 0);
        if (kind.Class == KindClass.Wall)
            return [(alongWall * Iso.Turn, 1, false), (alongWall, 1, false)];
        if (kind.Class == KindClass.Floor)
            return [(Matrix4x4.CreateTranslation(middle, middle, 0), 1, false)];

        var (pose, scale) = SolidReader.Pose(line, line.Has("turned") || line[1] == "left");
        // Half the scaled depth puts the piece's back against the wall: a depth of 20 at scale 1.5
        // gives 15, so it reaches from 0 to 30.
        float fromWall = kind.Extent.Size.Y * scale / 2, up = line.Option("up", 0);
        var place = line[1] switch
        {
            "left" => new Vector3(fromWall, line.Number(2), up),
            "right" => new Vector3(line.Number(2), fromWall, up),
            "at" => new Vector3(line.Number(2), line.Number(3), up),
            _ => throw line.Error("a place is 'left Y', 'right X' or 'at X Y'"),
        };
        // The count includes the verb: 'at' takes two numbers, the walls one.
        line.AllowOnly(line[1] == "at" ? 4 : 3, PlacementOptions);
        // Centring comes first, so that the pose turns the piece about its own middle and the
        // place means that middle. Height is left alone, so 'up' adds to the height at which the
        // kind was built.
        var centred = Matrix4x4.CreateTranslation(-kind.Extent.Centre with { Z = 0 });
        return [(centred * pose * Matrix4x4.CreateTranslation(place), scale, line.Has("away"))];
    }
}
