using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>A whole room in one square picture, for cards.</summary>
public sealed record RoomArt : Art
{
    private const int BitsPerLook = 2;

    private readonly RoomDesign room;

    // Packed, so that two pictures of the same looks are equal and share a raster.
    private readonly int looks;

    /// <summary>The room with every task in one look.</summary>
    public RoomArt(RoomDesign room, int look)
        : this(room, _ => look)
    {
    }

    /// <param name="lookOf">The look for a task's id. A saved option of -1 (not bought) counts as worn.</param>
    public RoomArt(RoomDesign room, Func<int, int> lookOf)
    {
        this.room = room;
        looks = room.Tasks.Sum(task => Math.Clamp(lookOf(task.Id), RoomDesign.Worn, RoomDesign.Gold) << (task.Id * BitsPerLook));
    }

    public override float? Aspect => 1;

    public override bool IsSlow => true;

    /// <summary>Where a task's marker belongs in a room shown at its full size, from the room's centre with y up.</summary>
    public static Vector2 MarkerOf(RoomDesign room, int taskId) => FromCentre(RoomPainter.MarkerOf(room, taskId));

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / RoomPainter.Size, size.Y / RoomPainter.Size);
        RoomPainter.PaintRoom(canvas, room, taskId => (looks >> (taskId * BitsPerLook)) % RoomDesign.LookCount);
    }

    internal static Vector2 FromCentre(SKPoint point) => new(point.X - RoomPainter.Size / 2, RoomPainter.Size / 2 - point.Y);
}

/// <summary>The empty shell that a room's layers are stacked on. It fills the same square as <see cref="RoomArt"/>.</summary>
public sealed record RoomShellArt : Art
{
    public override float? Aspect => 1;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / RoomPainter.Size, size.Y / RoomPainter.Size);
        RoomPainter.PaintShell(canvas);
    }
}

/// <summary>One layer in one look, cut to the layer's bounds, which are the same for all its looks.</summary>
public sealed record RoomLayerArt(RoomLayer Layer, int Look) : Art
{
    /// <summary>
    /// A sprite of the layer, placed for a parent that shows the shell at full size. It scales about the piece's foot.
    /// </summary>
    public Sprite ToSprite()
    {
        var (box, foot) = (Layer.Bounds, RoomPainter.FootOf(Layer));
        var place = RoomArt.FromCentre(foot);
        return Sprite.Create(this, box.Width, box.Height).Named(Layer.KindName)
            .PivotAt(new Vector2((foot.X - box.Left) / box.Width, (box.Bottom - foot.Y) / box.Height))
            .Pin(Edge.Center, place.X, place.Y);
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / Layer.Bounds.Width, size.Y / Layer.Bounds.Height);
        canvas.Translate(-Layer.Bounds.Left, -Layer.Bounds.Top);
        RoomPainter.PaintLayer(canvas, Layer, Look);
    }
}

/// <summary>A task's piece in one look, fitted to the box: the picture on a shop button or a choice.</summary>
public sealed record RoomOptionArt(RoomDesign Room, int TaskId, int Look) : Art
{
    public override float? Aspect => 1;

    public override void Paint(SKCanvas canvas, Vector2 size) =>
        RoomPainter.PaintOption(canvas, Room, TaskId, Look, SKRect.Create(size.X, size.Y));
}
