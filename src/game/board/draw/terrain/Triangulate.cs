namespace PipFlock.Board.Draw;

/// <summary>Ear clipping in the x-y plane.</summary>
public static class Triangulate
{
    /// <summary>Adds three indices per triangle of the outline that the given range of points makes.</summary>
    /// <remarks>The triangles turn the same way as the outline, so those of a hole can be told from those of a face.</remarks>
    public static void Execute(IReadOnlyList<Vector3> points, int begin, int end, List<int> triangles)
    {
        List<int> left = [.. Enumerable.Range(begin, end - begin)];
        int way = Math.Sign(left.Sum(i => Turn(At(begin), At(i), At(i + 1 < end ? i + 1 : begin))));

        // A whole round with no ear means that what is left has no area.
        for (int i = 0, tried = 0; left.Count >= 3 && tried < left.Count; i++, tried++)
        {
            i %= left.Count;
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            if (Math.Sign(Turn(At(a), At(b), At(c))) != way
                || left.Exists(other => other != a && other != b && other != c && Winding(At(other), At(a), At(b), At(c)) != 0))
                continue;
            triangles.AddRange(a, b, c);
            left.RemoveAt(i);
            tried = -1;
        }

        Vector2 At(int index) => points[index].XY();
    }

    /// <summary>1 for a point in an anticlockwise triangle, -1 in a clockwise one, 0 outside.</summary>
    public static int Winding(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        int way = Math.Sign(Turn(a, b, c));
        return way * Turn(a, b, point) >= 0 && way * Turn(b, c, point) >= 0 && way * Turn(c, a, point) >= 0 ? way : 0;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
