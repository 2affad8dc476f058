using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>One square of a terrain. Painted shapes are kept whole, so its polygons may reach beyond the square.</summary>
public sealed class DestructibleBlock
{
    /// <summary>The triangles of each polygon, made when first needed.</summary>
    private List<Vector2[][]>? mesh;

    public Paths64 polygons { get; private set; } = [];

    /// <summary>The runs of the outline that a pen can meet.</summary>
    public IReadOnlyList<List<Vector2>> colliders { get; private set; } = [];

    /// <summary>The id of the ball whose stroke owns the block; 0 for nobody's.</summary>
    public int indx { get; set; }

    public void UpdateGeometryWithMoreVertices(Paths64 outlines, BlockSimplification simplification)
    {
        List<List<Vector2>> edgeRuns = [];
        polygons = [.. outlines.Select(outline => simplification.Execute(outline, edgeRuns)).Where(outline => outline.Count > 2)];
        mesh = null;
        UpdateColliders(edgeRuns);
    }

    public void UpdateColliders(List<List<Vector2>> edgeRuns) => colliders = edgeRuns;

    /// <summary>Where a disc touches the block's edges, or its middle when it is wholly on the face; else null.</summary>
    public Vector2? Contact(Vector2 centre, float radius)
    {
        Vector2? nearest = null;
        foreach (var run in colliders)
        {
            for (int i = 1; i < run.Count; i++)
            {
                var point = centre.NearestOnSegment(run[i - 1], run[i]);
                if (Vector2.Distance(centre, point) is var distance && distance < radius)
                    (nearest, radius) = (point, distance);
            }
        }

        return nearest ?? (Covers(centre) ? centre : null);
    }

    /// <summary>Inside more faces than holes.</summary>
    public bool Covers(Vector2 point) =>
        (mesh ??= polygons.ConvertAll(Triangles)).Sum(outline => outline
            .Select(corners => Triangulate.Winding(point, corners[0], corners[1], corners[2]))
            .FirstOrDefault(way => way != 0)) > 0;

    private static Vector2[][] Triangles(Path64 polygon)
    {
        var (points, indices) = (polygon.ConvertAll(VectorEx.ToVector3f), new List<int>());
        Triangulate.Execute(points, 0, points.Count, indices);
        return [.. indices.Select(index => points[index].XY()).Chunk(3)];
    }
}
