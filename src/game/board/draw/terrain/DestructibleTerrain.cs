using Clipper2Lib;

namespace PipFlock.Board.Draw;

/// <summary>A grid of blocks that shapes are painted into or dug out of. Its node stands at its lower left corner.</summary>
public sealed class DestructibleTerrain : Component
{
    /// <summary>The authored grid is made coarser by this factor, over about the same extent.</summary>
    private const float Coarsening = 1.7f;

    private DestructibleBlock[] blocks = [];
    private TerrainView view = null!;
    private long blockSizeScaled;

    public required Tone material { get; init; }
    public required float blockSize { get; set; }
    public required int resolutionX { get; set; }
    public required int resolutionY { get; set; }

    /// <summary>How far an outline may be simplified, in percent of a block.</summary>
    public float simplifyEpsilonPercent { get; init; }

    /// <summary>The height of the side walls.</summary>
    public float depth { get; init; }

    /// <summary>Blocks start full and shapes are cut out of them, instead of starting empty and being painted.</summary>
    public bool Dig { get; init; }

    /// <summary>The id of the ball whose stroke is being painted.</summary>
    public int ballID { get; set; }

    public IReadOnlyList<DestructibleBlock> Blocks => blocks;

    public Vector2 GetPositionOffset() => Node.Position.XZ();

    public void ExecuteClip(IClip clip)
    {
        Paths64 shape = [clip.GetVertices()];
        bool taken = false;
        foreach (var (x, y, block) in BlocksUnder(clip.GetBounds()))
        {
            bool ownedByAnother = block.indx != 0 && block.indx != ballID;
            if (ownedByAnother || !clip.CheckBlockOverlapping(new Vector2(x + 0.5f, y + 0.5f) * blockSize, blockSize))
                continue;
            var clipped = Clipper.BooleanOp(Dig ? ClipType.Difference : ClipType.Union, block.polygons, shape, FillRule.NonZero);
            block.indx = ballID;
            block.UpdateGeometryWithMoreVertices(clipped, UpdateBlockBounds(x, y));
            taken = true;
        }

        if (taken && Dig)
            ShowBlocks();
        else if (taken)
            view.Add(shape[0]);
    }

    /// <summary>Erases a ball's stroke and frees its blocks.</summary>
    public void ResetDraw(int ballID)
    {
        foreach (var block in blocks.Where(block => block.indx == ballID))
        {
            block.UpdateGeometryWithMoreVertices([], default);
            block.indx = 0;
        }

        ShowBlocks();
    }

    /// <summary>Where a disc on the ground touches the terrain, but for one stroke's blocks; null when it is clear.</summary>
    public Vector2? Contact(Vector2 centre, float radius, int? exceptBallID = null)
    {
        var offset = GetPositionOffset();
        var local = centre - offset;
        foreach (var (_, _, block) in BlocksUnder(new(local - new Vector2(radius), local + new Vector2(radius))))
        {
            if (block.indx != exceptBallID && block.polygons.Count > 0 && block.Contact(local, radius) is { } point)
                return point + offset;
        }

        return null;
    }

    protected override void OnCreate()
    {
        blockSize *= Coarsening;
        blockSizeScaled = (long)(blockSize * VectorEx.float2int64);
        (resolutionX, resolutionY) = ((int)(resolutionX / Coarsening), (int)(resolutionY / Coarsening));
        view = new TerrainView(material, depth).OnNode("Surface").Into(this);
        Initialize();
    }

    private void Initialize()
    {
        blocks = [.. Enumerable.Range(0, resolutionX * resolutionY)
            .Select(index => CreateBlock(index % resolutionX, index / resolutionX))];
        ShowBlocks();
    }

    private DestructibleBlock CreateBlock(int x, int y)
    {
        var block = new DestructibleBlock();
        if (!Dig)
            return block;
        Path64 square = [Corner(x, y + 1), Corner(x, y), Corner(x + 1, y), Corner(x + 1, y + 1)];
        block.UpdateGeometryWithMoreVertices([square], UpdateBlockBounds(x, y));
        return block;
    }

    /// <summary>On the rim of the grid the bounds lie a block further out, so that the terrain's own border is an edge.</summary>
    private BlockSimplification UpdateBlockBounds(int x, int y) => new(
        (long)(simplifyEpsilonPercent / 100 * blockSizeScaled),
        Corner(x == 0 ? -1 : x, y == 0 ? -1 : y),
        Corner(x + 1 == resolutionX ? x + 2 : x + 1, y + 1 == resolutionY ? y + 2 : y + 1));

    private Point64 Corner(int x, int y) => new(x * blockSizeScaled, y * blockSizeScaled);

    private IEnumerable<(int X, int Y, DestructibleBlock Block)> BlocksUnder(ClipBounds bounds)
    {
        var (lower, upper) = (bounds.lowerPoint / blockSize, bounds.upperPoint / blockSize);
        for (int x = Math.Max(0, (int)lower.X); x <= Math.Min(resolutionX - 1, (int)upper.X); x++)
        {
            for (int y = Math.Max(0, (int)lower.Y); y <= Math.Min(resolutionY - 1, (int)upper.Y); y++)
                yield return (x, y, blocks[x + resolutionX * y]);
        }
    }

    private void ShowBlocks() => view.Replace(blocks.SelectMany(block => block.polygons));
}
