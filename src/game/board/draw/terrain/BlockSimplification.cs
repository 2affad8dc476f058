/*
 * Reduces the points of a block's outlines and picks out the edges that a pen can touch. Execute
 * marks the corners that matter, keeps them along with the points near a bound, and cuts the kept
 * outline into runs. The runs of several outlines gather in the caller's one list.
 */
using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>Thins out the outlines of one block. Points on its bounds stay, so that neighbours still meet.</summary>
/// <param name="epsilon">The tolerance in integer units; below 1 every point stays.</param>
public readonly record struct BlockSimplification(long epsilon, Point64 Lower, Point64 Upper)
{
    [Flags]
    private enum Bound { None = 0, Left = 1, Right = 2, Bottom = 4, Top = 8 }

    /// <param name="edgeRuns">Gets the stretches of the result that do not run along a bound.</param>
    public Path64 Execute(Path64 polygon, List<List<Vector2>> edgeRuns)
    {
        if (polygon.Count < 3)
            return [];
        var needed = new bool[polygon.Count];
        needed[0] = needed[^1] = true;
        MarkCorners(polygon, 0, polygon.Count - 1, needed);

        var kept = new Path64(polygon.Count);
        for (int i = 0; i < polygon.Count; i++)
        {
            if (epsilon < 1 || needed[i] || BoundsNear(polygon[i], epsilon) != Bound.None)
                kept.Add(polygon[i]);
        }

        CutIntoRuns(kept, edgeRuns);
        return kept;
    }

    /// <summary>Ramer-Douglas-Peucker.</summary>
    private void MarkCorners(Path64 polygon, int first, int last, bool[] needed)
    {
        var (from, to) = (polygon[first].ToVector2f(), polygon[last].ToVector2f());
        var (farthest, greatest) = (-1, epsilon / VectorEx.float2int64);
        for (int i = first + 1; i < last; i++)
        {
            var point = polygon[i].ToVector2f();
            float distance = Vector2.Distance(point, point.NearestOnSegment(from, to));
            // A point exactly at the tolerance is kept, and of equal distances the later wins:
            // with a tolerance of 4, distances 3, 5, 5 pick the third point.
            if (distance >= greatest)
                (farthest, greatest) = (i, distance);
        }

        if (farthest < 0)
            return;
        needed[farthest] = true;
        MarkCorners(polygon, first, farthest, needed);
        MarkCorners(polygon, farthest, last, needed);
    }

    private void CutIntoRuns(Path64 outline, List<List<Vector2>> edgeRuns)
    {
        List<Vector2>? run = null;
        for (int i = 0; i < outline.Count; i++)
        {
            // The modulo closes the outline. A run that passes through the first point comes out
            // as two, which share that point.
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            // Only a shared bound makes a seam. With bounds 0 and 10, (0, 4) to (0, 7) is skipped,
            // while (0, 4) to (10, 4) touches Left and Right but stays an edge.
            if ((BoundsNear(from, 0) & BoundsNear(to, 0)) != Bound.None)
            {
                run = null;
                continue;
            }

            if (run is null)
                edgeRuns.Add(run = [from.ToVector2f()]);
            run.Add(to.ToVector2f());
        }
    }

    /// <summary>
    /// Each bound counts as an endless line, so points beyond the square can match too. A corner
    /// gets two flags, as Left and Bottom make 5.
    /// </summary>
    private Bound BoundsNear(Point64 point, long reach) =>
        (Math.Abs(point.X - Lower.X) <= reach ? Bound.Left : 0) | (Math.Abs(point.X - Upper.X) <= reach ? Bound.Right : 0)
        | (Math.Abs(point.Y - Lower.Y) <= reach ? Bound.Bottom : 0) | (Math.Abs(point.Y - Upper.Y) <= reach ? Bound.Top : 0);
}
