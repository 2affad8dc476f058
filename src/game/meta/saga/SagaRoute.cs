namespace PipFlock.Meta;

/// <summary>Where the saga map's path winds, with stage 0 at height 0.</summary>
internal static class SagaRoute
{
    /// <summary>The height from one stage to the next.</summary>
    public const float Pitch = 400;

    private const int Steps = 24;

    /// <summary>How far the stages stand from the middle, in turn; the signs alternate.</summary>
    private static readonly IReadOnlyList<float> Swing = [190, -170, 205, -200, 150, -210];

    /// <summary>-1 for a stage on the left, 1 for one on the right.</summary>
    public static int Side(int stage) => Math.Sign(Place(stage).X);

    public static Vector2 Place(int stage) => new(Swing[(stage % Swing.Count + Swing.Count) % Swing.Count], stage * Pitch);

    /// <summary>The point a share of the way from a stage to the next.</summary>
    public static Vector2 Along(int stage, float share) =>
        new(float.Lerp(Place(stage).X, Place(stage + 1).X, Ease.InOutSine.At(share)), (stage + share) * Pitch);

    public static Vector2[] Points(int stage, float from, float to) =>
        [.. Enumerable.Range(0, Steps + 1).Select(step => Along(stage, float.Lerp(from, to, (float)step / Steps)))];
}
