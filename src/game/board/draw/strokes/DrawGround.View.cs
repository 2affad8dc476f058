namespace PipFlock.Board.Draw;

// The drawing board, with a terrain and a pen for each colour. It lies around the world's origin.
public sealed partial class DrawGround
{
    /// <summary>The side of the board with its frame. It is square, as a level may come at any quarter turn.</summary>
    public const float Side = 10.4f;

    /// <summary>From the middle to the frame. A pen held at its limit just touches it.</summary>
    public const float PaperReach = 4.84f;

    private const float PenDiameter = 0.36f;
    private const float CrayonSize = 1.9f;

    /// <summary>Small, since a block belongs to one stroke and two strokes of a colour may pass close to each other.</summary>
    private const float BlockSize = 0.15f;

    private const int BlocksAcross = 70;

    private DrawGround(Node area)
    {
        colorAreas = [.. DrawingColors.All.Select(BuildTerrain)];
        DrawColors = [.. DrawingColors.All.Select(color => BuildPen(color, colorAreas[color.Index()], area))];
    }

    public DestructibleTerrain[] colorAreas { get; }
    public RuntimeCircleClipper[] DrawColors { get; }

    /// <summary>The picture of the board; its lip and shadow hang below the square.</summary>
    public Sprite Board { get; } = Sprite.Create("draw/board", Side, Side + 0.4f).Sorted(DrawOrder.Paper);

    public static DrawGround Build()
    {
        var area = new Node("Area", Collider.Box(Vector2.One)).Scaled(Side).At(-Vector3.UnitY);
        var ground = new DrawGround(area);
        var rocks = new ObjectPoolerScript(new ObjectPoolerScript.Pool(RockParticle.PoolTag, RockParticle.Create, size: 24));
        return ground.OnNode()
            .Add([area, ground.Board, .. ground.colorAreas, .. ground.DrawColors, DrawError.Create(), rocks.OnNode("Pool")]);
    }

    private static DestructibleTerrain BuildTerrain(DrawingColor color) => new DestructibleTerrain
    {
        material = color.Paint(),
        blockSize = BlockSize,
        resolutionX = BlocksAcross,
        resolutionY = BlocksAcross,
        simplifyEpsilonPercent = 0.4f,
        depth = 0.07f,
    }.OnNode($"{color}Terrain").At(new Vector2(-Side / 2).OnGround());

    private static RuntimeCircleClipper BuildPen(DrawingColor color, DestructibleTerrain terrain, Node area)
    {
        var crayon = Sprite.Create($"draw/pen-{color.ArtName()}", CrayonSize).Sorted(DrawOrder.Hands)
            .PivotAt(new Vector2(12f / 128)).SpringingIn(0.18f).Hide();
        var pen = new RuntimeCircleClipper
        {
            terrain = terrain,
            Ground = area,
            handEffect = crayon.Node,
            diameter = PenDiameter,
            segmentCount = 20,
            touchMoveDistance = 0.13f,
            Slack = 0.09f,
            digEff = true,
        };
        return pen.OnNode($"{color}Pen").At(Vector3.UnitX * RuntimeCircleClipper.ParkingX).Add(new PenCollider(pen), crayon);
    }
}
