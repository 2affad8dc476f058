/*
 * Builds vector outlines and hands them to a painter as a stroked line or a filled area. The
 * outline is traced through the subclass's Trace when it is first needed, then kept in the base
 * class between frames. Code that changes the geometry must call Invalidate, or the old outline
 * goes on being drawn. Widths and colours are passed at drawing time, so they can change without a
 * new trace.
 */
using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>A graphic drawn from points of its node's plane: (x, y) under a canvas, (x, z) in the world.</summary>
public abstract class Shape : Graphic
{
    private SKPath? path;

    /// <summary>A rim outside the shape.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }

    private protected SKPath Path => path ??= Trace();

    protected override void OnDestroy() => Invalidate();

    private protected void Invalidate()
    {
        path?.Dispose();
        path = null;
    }

    private protected abstract void Trace(SKPathBuilder builder);

    private SKPath Trace()
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        Trace(builder);
        return builder.Detach();
    }
}

/// <summary>A line with round ends and joints.</summary>
public sealed class Line(float width) : Shape
{
    private readonly List<Vector2> points = [];

    public float Width { get; set; } = width;

    /// <summary>Rounds the corners off, for a line that follows a hand.</summary>
    public bool Smooth { get; init; }

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        // Equal points keep the cached path, so a caller may set the same line in every frame
        // without a new trace.
        if (newPoints.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)))
            return;
        points.Clear();
        points.AddRange(newPoints);
        Invalidate();
    }

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        Invalidate();
    }

    internal override void Draw(Painter painter)
    {
        // Trace reads the first and last point, so an empty list must be turned away before Path
        // is read.
        if (points.Count == 0 || Width <= 0)
            return;
        // Drawn first, so that the line covers its middle: width 4 with outline 1 strokes 6,
        // leaving 1 on either side.
        if (OutlineWidth > 0)
            painter.DrawPath(Path, OutlineColor.WithAlpha(OutlineColor.A * Color.A), Width + 2 * OutlineWidth);
        painter.DrawPath(Path, Color, Width);
    }

    /// <summary>
    /// A smooth line bends at the inner points and passes through the midpoints between them. A
    /// single point gives a segment of no length.
    /// </summary>
    private protected override void Trace(SKPathBuilder builder)
    {
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Count - 1; i++)
        {
            var between = (points[i] + points[i + 1]) / 2;
            if (Smooth)
                builder.QuadTo(points[i].X, points[i].Y, between.X, between.Y);
            else
                builder.LineTo(points[i].X, points[i].Y);
        }

        builder.LineTo(points[^1].X, points[^1].Y);
    }
}

/// <summary>A filled area; a contour inside another is a hole.</summary>
public sealed class Polygon : Shape
{
    public IReadOnlyList<IReadOnlyList<Vector2>> Contours
    {
        get;
        set
        {
            // Only assignment drops the cached path; altering a contour list in place does not.
            field = value;
            Invalidate();
        }
    } = [];

    internal override void Draw(Painter painter)
    {
        // The stroke is centred on the edge, so it takes twice the width to reach OutlineWidth
        // outside.
        if (OutlineWidth > 0)
            painter.DrawPath(Path, OutlineColor.WithAlpha(OutlineColor.A * Color.A), 2 * OutlineWidth);
        painter.DrawPath(Path, Color, strokeWidth: 0);
    }

    private protected override void Trace(SKPathBuilder builder)
    {
        // Fewer than three points enclose no area.
        foreach (var contour in Contours.Where(contour => contour.Count > 2))
            builder.AddPoly(contour.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close: true);
    }
}
