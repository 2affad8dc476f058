namespace PipFlock.Board.Draw;

/// <summary>The root of a template in play: its moves and goals, over its balls, obstacles and border.</summary>
public sealed class DrawLevelsGoal : Component
{
    private const float WallThickness = 0.7f;

    /// <summary>The long pictures are three times as long as they are thick.</summary>
    private const float WallPieceLength = 3 * WallThickness;

    /// <summary>The share of a picture that is solid. The rest is margin, and a little mercy.</summary>
    private const float Solid = 0.88f;

    private const float Corner = 0.2f;

    private DrawLevelsGoal(DrawTemplate template)
    {
        (Template, Moves) = (template, template.Moves);
        Level = new Node("Level",
        [
            .. Enumerable.Range(0, 4).Select(side => BuildBorder(90 * side)),
            .. template.Obstacles.SelectMany(thing => thing.To is { } to ? BuildWall(thing, to) : [BuildBlock(thing)]),
            .. template.Balls.SelectMany(balls => balls.Value.Select(point => BallDraw.Create(balls.Key).At(point.OnGround()))),
        ]);
    }

    public DrawTemplate Template { get; }

    /// <summary>What is turned when the template comes round again.</summary>
    public Node Level { get; }

    public int Moves { get; set; }

    /// <summary>The pairs to join in a colour; 0 when it is no goal.</summary>
    public int this[DrawingColor color] => Template.Goals.GetValueOrDefault(color);

    public static DrawLevelsGoal Build(int number)
    {
        var goals = new DrawLevelsGoal(DrawTemplate.Load(number));
        return goals.OnNode($"Level_{number}").Add(goals.Level);
    }

    private static Node BuildBorder(float angle) => new Node("Border", new ObstacleDraw(new Vector2(1, DrawGround.Side), 0))
        .At((Vectors.Direction(angle) * (DrawGround.PaperReach + 0.5f)).OnGround()).Facing(angle);

    private static Node BuildBlock(DrawTemplate.Obstacle block)
    {
        float solid = block.Size * Solid;
        bool square = block.Art.EndsWith("-box", StringComparison.Ordinal);
        var obstacle = new ObstacleDraw(new Vector2(solid), square ? Corner : solid / 2);
        return BuildPiece(block.Art, block.At, new Vector2(block.Size), obstacle);
    }

    private static IEnumerable<Node> BuildWall(DrawTemplate.Obstacle wall, Vector2 to)
    {
        var along = to - wall.At;
        int pieces = Math.Max(1, (int)MathF.Round(along.Length() / WallPieceLength));
        var solid = new Vector2(along.Length() / pieces, WallThickness * Solid);

        // The pictures overlap by their margins.
        var size = new Vector2(solid.X * 1.05f, WallThickness * 1.1f);
        return Enumerable.Range(0, pieces).Select(i =>
            BuildPiece(wall.Art, wall.At + along * (i + 0.5f) / pieces, size, new ObstacleDraw(solid, Corner))
                .Facing(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X))));
    }

    private static Node BuildPiece(string art, Vector2 point, Vector2 size, ObstacleDraw obstacle) =>
        new Node("Obstacle", obstacle, new Sprite($"draw/{art}") { KeepAspect = false, SortOrder = DrawOrder.Obstacles })
            .Sized(size.X, size.Y).At(point.OnGround());
}

internal static class GroundTurns
{
    /// <summary>Turns a node of the ground anticlockwise, as the player sees it.</summary>
    public static Node Facing(this Node node, float degrees)
    {
        node.LocalAngles = new Vector3(0, -degrees, 0);
        return node;
    }
}
