/*
 * Turns points into a chain of samples and records the distance walked up to each, so that At can
 * look up a place by length and not by point number. Both lists run in parallel and stay as the
 * constructor leaves them. At least one point is needed.
 */
namespace PipFlock.Engine;

/// <summary>A way through points, straight or on a Catmull-Rom curve, that can be walked at an even pace.</summary>
public sealed class Route
{
    private const int Subdivisions = 10;

    private readonly List<Vector3> samples;
    private readonly List<float> distances = [0];

    public Route(IReadOnlyList<Vector3> points, bool curved = true)
    {
        samples = curved ? Curve(points) : [.. points];
        for (int i = 1; i < samples.Count; i++)
            distances.Add(distances[^1] + Vector3.Distance(samples[i - 1], samples[i]));
    }

    public float Length => distances[^1];

    public IReadOnlyList<Vector3> Samples => samples;

    /// <summary>The point at a fraction of the length.</summary>
    public Vector3 At(float fraction)
    {
        // A route of a single point has no length and gives that point for every fraction.
        if (fraction >= 1 || Length == 0)
            return samples[^1];
        float distance = Math.Max(0, fraction) * Length;
        int next = distances.BinarySearch(distance);
        if (next >= 0)
            return samples[next];
        // The complement is the first sample beyond the distance. With distances 0, 3 and 10, a
        // fraction of 0.5 means 5, so next is 2 and the blend 2/7.
        next = ~next;
        return Vector3.Lerp(
            samples[next - 1], samples[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    private static List<Vector3> Curve(IReadOnlyList<Vector3> points)
    {
        List<Vector3> curve = [];
        for (int i = 0; i < points.Count - 1; i++)
        {
            // At the ends, the end point doubles as its own missing neighbour.
            var (a, b, c, d) = (points[Math.Max(0, i - 1)], points[i], points[i + 1], points[Math.Min(points.Count - 1, i + 2)]);
            for (int step = 0; step < Subdivisions; step++)
            {
                float t = (float)step / Subdivisions;
                curve.Add(b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }

        // Each segment stops short of its end, so the last point is added here; three points give
        // 21 samples.
        curve.Add(points[^1]);
        return curve;
    }
}
