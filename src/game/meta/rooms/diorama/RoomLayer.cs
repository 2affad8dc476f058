using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>One placed piece of furniture, or the covering of the walls or the floor.</summary>
public sealed class RoomLayer
{
    private const float RugHeight = 1.6f;

    private readonly Lazy<SKRect> bounds;

    internal RoomLayer(int taskId, Kind kind, Solid[][] looks, RoomPalette[] palettes)
    {
        (TaskId, KindName, Class, Looks, Palettes) = (taskId, kind.Name, kind.Class, looks, palettes);
        Extent = Extent.Around(looks.SelectMany(solids => solids).Where(solid => solid.IsMatter).Select(solid => solid.Extent()));
        bounds = new Lazy<SKRect>(() => RoomPainter.Measure(this));
    }

    /// <summary>The task that it belongs to, or 0 for decor, which is the same in every look.</summary>
    public int TaskId { get; }

    public string KindName { get; }

    public KindClass Class { get; }

    /// <summary>The space that it takes in any of its looks.</summary>
    public Extent Extent { get; }

    /// <summary>The part of the room's picture that it touches in any look, shadow and light included, in whole units.</summary>
    public SKRect Bounds => bounds.Value;

    /// <summary>True for walls, floors and rugs, which should be revealed rather than popped in.</summary>
    public bool IsFlat => Class is KindClass.Wall or KindClass.Floor || Extent.Max.Z <= RugHeight;

    internal Solid[][] Looks { get; }

    internal RoomPalette[] Palettes { get; }
}
