using System.Text.Json;
using System.Text.Json.Serialization;

namespace PipFlock.Board.Draw;

/// <summary>A draw level as it is stored. Points are [x, y] from the middle of the paper, y up; a ball is 1 across.</summary>
public sealed record DrawTemplate
{
    public const int Count = 20;

    private const int Cycle = 4 * Count;
    private const int TurnedShift = 3;
    private const int PointsPerBend = 8;

    private static readonly JsonSerializerOptions Format = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PointConverter() },
    };

    public required string Name { get; init; }
    public int Moves { get; init; } = 5;

    /// <summary>The pairs to join, per colour.</summary>
    public required Dictionary<DrawingColor, int> Goals { get; init; }

    public required Dictionary<DrawingColor, Vector2[]> Balls { get; init; }
    public Obstacle[] Obstacles { get; init; } = [];

    /// <summary>One way to win: for each pair, the points that its stroke curves through.</summary>
    public required Vector2[][] Solution { get; init; }

    public static DrawTemplate Load(int number)
    {
        string file = LevelLibrary.FileOf($"Draw/Level_{number}");
        return Run.Current.Content.Shared(
            file, content => JsonSerializer.Deserialize<DrawTemplate>(content.ReadText(file)!, Format)!);
    }

    /// <summary>The template that a draw level (counted from 1) plays, and the degrees by which it is turned.</summary>
    public static (int Number, int Angle) Choose(int drawLevel)
    {
        int quarter = Math.Max(0, drawLevel % Cycle - 1) / Count;
        int number = quarter == 0 ? drawLevel : drawLevel % Count + TurnedShift;
        return (number is >= 1 and <= Count ? number : Dice.Rules.Range(1, Count + 1), 90 * quarter);
    }

    /// <summary>The smooth line through the points of a stroke (a Catmull-Rom spline).</summary>
    public static IEnumerable<Vector2> Curve(Vector2[] points)
    {
        yield return points[0];
        for (int i = 0; i < points.Length - 1; i++)
        {
            var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Length - 1)]);
            for (int step = 1; step <= PointsPerBend; step++)
            {
                float t = (float)step / PointsPerBend;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
    }

    /// <summary>A picture of content/art/draw: one of a size, or a row of long ones from one point to another.</summary>
    public sealed record Obstacle(string Art, Vector2 At, float Size = 1, Vector2? To = null);

    private sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
                ? new(x, y)
                : throw new JsonException("A point is [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }
}
