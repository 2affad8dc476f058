/*
 * Turns a terrain's block outlines into three polygons: walls, face and gloss. Add and Replace
 * only change the shared path list and raise a flag; the late update then merges the list once,
 * however many calls came before it.
 */
using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>Merges a terrain's blocks, once a frame, into one seamless solid: side walls, a rimmed face and a gloss.</summary>
public sealed class TerrainView(Tone material, float depth) : Component
{
    private const float Rim = 0.025f;
    private const float GlossInset = 0.125f;
    private const float Tolerance = 0.003f;

    private readonly Polygon walls = new() { Color = material.Shade };
    private readonly Polygon face = new() { Color = material.Body, OutlineColor = material.Shade, OutlineWidth = Rim };
    private readonly Polygon gloss = new() { Color = material.Light.WithAlpha(0.85f) };
    private Paths64 surface = [];
    private bool changed;

    public void Add(Path64 shape)
    {
        // A clockwise outline would count as a hole.
        surface.Add(Clipper.IsPositive(shape) ? shape : Clipper.ReversePath(shape));
        changed = true;
    }

    /// <summary>
    /// Takes orientation as given, unlike Add: holes must already turn clockwise, or the non-zero
    /// union fills them.
    /// </summary>
    public void Replace(IEnumerable<Path64> polygons)
    {
        surface = [.. polygons];
        changed = true;
    }

    protected override void OnCreate() => Node.Add(
        walls.Sorted(DrawOrder.Lines).OnNode("Walls").At(new Vector3(0, 0, -depth)),
        face.Sorted(DrawOrder.Lines).OnNode("Face"),
        gloss.Sorted(DrawOrder.Lines).OnNode("Gloss").At(new Vector3(-0.03f, 0, 0.06f)));

    protected override void OnLateUpdate()
    {
        if (!changed)
            return;
        changed = false;
        surface = Clipper.Union(surface, FillRule.NonZero);
        // Only the drawn outline is simplified, by 0.003 * 100000 = 300 integer units. The surface
        // keeps the unsimplified union, so losses do not build up over repeated merges.
        var outline = Clipper.SimplifyPaths(surface, Tolerance * VectorEx.float2int64);
        walls.Contours = face.Contours = ToContours(outline);
        // The negative distance shrinks the outline by 12500 integer units, so parts narrower than
        // 0.25 get no gloss.
        gloss.Contours = ToContours(
            Clipper.InflatePaths(outline, -GlossInset * VectorEx.float2int64, JoinType.Bevel, EndType.Polygon));
    }

    private static List<IReadOnlyList<Vector2>> ToContours(Paths64 paths) =>
        [.. paths.Select(path => path.ConvertAll(VectorEx.ToVector2f))];
}
