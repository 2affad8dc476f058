using System.Collections.Concurrent;
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>What a kind is for: furniture, a covering of both walls or of the floor, or a small part of other kinds.</summary>
public enum KindClass { Furniture, Wall, Floor, Part }

/// <summary>A kind of furniture: for each look its solids from back to front. It faces +y, and its width lies along x.</summary>
internal sealed record Kind(string Name, KindClass Class, Solid[][] Looks, Extent Extent);

/// <summary>
/// The furniture that rooms are made of, from the files in rooms/kit. Each kind is built when a room first needs it.
/// </summary>
public sealed class FurnitureKit
{
    private const int DeepestUse = 5;
    private const float LightStep = 0.3f;

    private readonly Dictionary<string, SKColor> colours = [];
    private readonly Dictionary<string, Outline> outlines = [];
    private readonly Dictionary<string, (KindClass Class, List<DataLine> Lines)> sources = [];
    private readonly ConcurrentDictionary<string, Kind> kinds = new();

    private FurnitureKit(ContentLibrary content)
    {
        foreach (string path in content.List("rooms/kit"))
            Read(path, content.ReadText(path)!);
    }

    /// <summary>The names of the kinds of one class.</summary>
    public IEnumerable<string> Names(KindClass kindClass) =>
        sources.Where(kind => kind.Value.Class == kindClass).Select(kind => kind.Key);

    public static FurnitureKit Of(ContentLibrary content) => content.Shared("rooms/kit", library => new FurnitureKit(library));

    internal Kind Kind(string name, DataLine asker, int depth = 0)
    {
        if (kinds.TryGetValue(name, out var known))
            return known;
        if (!sources.TryGetValue(name, out var source))
            throw asker.Error($"the kit has no kind '{name}'");
        if (depth > DeepestUse)
            throw asker.Error($"'{name}' is made of itself");

        Solid[][] looks = [.. Enumerable.Range(0, RoomDesign.LookCount).Select(look =>
            Extent.BackToFront([.. source.Lines.SelectMany(line => SolidReader.Read(this, line, look, depth))],
                solid => solid.Extent()).ToArray())];
        var matter = looks.SelectMany(solids => solids).Where(solid => solid.IsMatter).Select(solid => solid.Extent());
        return kinds.GetOrAdd(name, new Kind(name, source.Class, looks, Extent.Around(matter.DefaultIfEmpty())));
    }

    internal Outline Outline(string name, DataLine asker) =>
        outlines.GetValueOrDefault(name) ?? throw asker.Error($"the kit has no shape or tile '{name}'");

    internal SKColor Colour(string name, DataLine asker) =>
        colours.TryGetValue(name, out var colour) || (name.StartsWith('#') && SKColor.TryParse(name, out colour))
            ? colour
            : throw asker.Error($"'{name}' is not a colour");

    /// <summary>Reads "main", "wood--" (darker), "teal+" (lighter) or "white%40" (40% opaque).</summary>
    internal Pigment Pigment(string word, DataLine asker)
    {
        string[] parts = word.Split('%');
        string name = parts[0].TrimEnd('+', '-');
        float light = parts[0][name.Length..].Sum(sign => sign == '+' ? LightStep : -LightStep);
        float opacity = parts.Length > 1 ? asker.Whole(parts[1], "an opacity", 0, 100) / 100f : 1;
        return Enum.TryParse(name, ignoreCase: true, out Role role) && Enum.IsDefined(role)
            ? new Pigment(role, default, light, opacity)
            : new Pigment(null, Colour(name, asker), light, opacity);
    }

    private void Read(string path, string text)
    {
        List<DataLine>? body = null;
        foreach (var line in DataLine.Split(path, text))
        {
            bool isNew = line.Verb switch
            {
                "colour" => colours.TryAdd(line[1], Colour(line[2], line)),
                "shape" or "tile" => outlines.TryAdd(line[1], Rooms.Outline.Read(line, line.Verb == "tile")),
                "kind" => sources.TryAdd(line[1], (KindClass.Furniture, body = [])),
                "wall" => sources.TryAdd(line[1], (KindClass.Wall, body = [])),
                "floor" => sources.TryAdd(line[1], (KindClass.Floor, body = [])),
                "part" => sources.TryAdd(line[1], (KindClass.Part, body = [])),
                _ => AddToBody(line),
            };
            if (!isNew)
                throw line.Error($"'{line[1]}' is defined twice");
        }

        bool AddToBody(DataLine line)
        {
            (body ?? throw line.Error($"'{line.Verb}' stands outside a kind")).Add(line);
            return true;
        }
    }
}
