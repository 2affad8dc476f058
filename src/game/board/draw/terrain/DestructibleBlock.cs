using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>One square of a terrain. Painted shapes are kept whole, so its polygons may reach beyond the square.</summary>
public sealed class DestructibleBlock
{
    private (List<Vector3> Points, List<int> Triangles)? mesh;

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

    /// <summary>Where a disc touches the block's edges, or its middle when it lies wholly on the face; null when it is clear.</summary>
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

    public bool Covers(Vector2 point)
    {
        var (points, triangles) = mesh ??= BuildMesh();
        int winding = 0;
        for (int i = 0; i < triangles.Count; i += 3)
            winding += Triangulate.Winding(point, points[triangles[i]].XY(), points[triangles[i + 1]].XY(), points[triangles[i + 2]].XY());
        return winding > 0;
    }

    private (List<Vector3>, List<int>) BuildMesh()
    {
        var (points, triangles) = (new List<Vector3>(), new List<int>());
        foreach (var polygon in polygons)
        {
            points.AddRange(polygon.Select(VectorEx.ToVector3f));
            Triangulate.Execute(points, points.Count - polygon.Count, points.Count, triangles);
        }

        return (points, triangles);
    }
}
