using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>What a <see cref="Solid"/> is, and so what its points and radii mean.</summary>
internal enum Form
{
    /// <summary>Two opposite corners; the radius of its edges.</summary>
    Box,

    /// <summary>The centre; the level and the upright radius.</summary>
    Ball,

    /// <summary>Points up an upright axis, each with a radius.</summary>
    Lathe,

    /// <summary>Two ends, each with a radius.</summary>
    Rod,

    /// <summary>Points of a smooth line; its radius.</summary>
    Wire,

    /// <summary>
    /// An outline given thickness: its centre, the middles of its right and lower edges, the centre of its other face.
    /// </summary>
    Plate,

    /// <summary>The centre and the radius of a halo.</summary>
    Glow,
}

/// <summary>
/// A figure repeated over a surface every <paramref name="Size"/> units, or stretched over it once when that is 0.
/// </summary>
/// <param name="Figure">Null for the motif of the room's finish.</param>
internal sealed record Pattern(Outline? Figure, Pigment Pigment, float Size);

/// <summary>One shape of a piece of furniture.</summary>
internal sealed record Solid(Form Form, Vector3[] Points, float[] Radii, Pigment Pigment)
{
    public Outline? Outline { get; init; }

    public Pattern[] Patterns { get; init; } = [];

    /// <summary>The colour that a plate fades to at its foot.</summary>
    public Pigment? Fade { get; init; }

    /// <summary>The colour of a plate's frame (as wide as its radius), or of what fills a lathe or caps a rod.</summary>
    public Pigment? Edge { get; init; }

    /// <summary>The colour of every other wedge of a lathe, as on a parasol.</summary>
    public Pigment? Gores { get; init; }

    /// <summary>Light falling on the floor: it takes up no space and is left out of option pictures.</summary>
    public bool IsSunlight { get; init; }

    public bool IsMatter => Form != Form.Glow && !IsSunlight;

    public Solid Moved(Matrix4x4 matrix, float scale = 1) => this with
    {
        Points = Array.ConvertAll(Points, point => Vector3.Transform(point, matrix)),
        Radii = Array.ConvertAll(Radii, radius => radius * scale),
    };

    public Extent Extent()
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in Skin())
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new Extent(min, max);
    }

    /// <summary>What the solid covers in the picture, in room units.</summary>
    public SKRect PictureBounds()
    {
        var bounds = Paths.Bounds(Skin().Select(Iso.Project));
        float margin = 0.3f + Radii[0] * Form switch { Form.Glow or Form.Plate or Form.Wire => 1, Form.Ball => 0.15f, _ => 0 };
        return SKRect.Inflate(bounds, margin, margin);
    }

    /// <summary>Points on the surface, enough for its bounds and its shadow.</summary>
    public IEnumerable<Vector3> Skin()
    {
        Vector3 a = Points[0], b = Points[^1];
        return Form switch
        {
            Form.Box => Enumerable.Range(0, 8)
                .Select(i => new Vector3(i % 2 == 0 ? a.X : b.X, i / 2 % 2 == 0 ? a.Y : b.Y, i < 4 ? a.Z : b.Z)),
            Form.Ball => new[] { -1, -0.6f, 0, 0.6f, 1 }.SelectMany(height =>
                Circle(a + Vector3.UnitZ * Radii[1] * height, Vector3.UnitZ, Radii[0] * MathF.Sqrt(1 - height * height), 8)),
            Form.Lathe => Points.SelectMany((point, i) => Circle(point, Vector3.UnitZ, Radii[i], 16)),
            Form.Rod => Points.SelectMany((point, i) => Circle(point, b - a, Radii[i], 12)),
            Form.Plate => Outline!.Contours.SelectMany(contour => contour).Select(OnPlate)
                .SelectMany(point => new[] { point, point + b - a }),
            _ => Points,
        };
    }

    public Vector3 OnPlate(SKPoint point) => Points[0] + (Points[1] - Points[0]) * point.X + (Points[2] - Points[0]) * point.Y;

    public static IEnumerable<Vector3> Circle(Vector3 centre, Vector3 axis, float radius, int steps)
    {
        axis = Vector3.Normalize(axis);
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Z) > 0.99f ? Vector3.UnitX : Vector3.UnitZ));
        var v = Vector3.Cross(axis, u);
        for (int i = 0; i < steps; i++)
            yield return centre + (u * MathF.Cos(MathF.Tau * i / steps) + v * MathF.Sin(MathF.Tau * i / steps)) * radius;
    }
}
