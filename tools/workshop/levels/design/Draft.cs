namespace PipFlock.Workshop.Levels;

/// <summary>A goal whose count is free, and is fitted to the level's length by playing.</summary>
/// <param name="Share">The part of the level's length that meeting it should take.</param>
internal sealed record Quota(GoalKind Goal, Action<LevelInfo, int> Set, int Least, int Most, int Step = 1, double Share = 0.9);

/// <summary>An ingredient has no place on this board; the designer starts again.</summary>
internal sealed class MisfitException(string message) : Exception(message);

/// <summary>A level being composed.</summary>
internal sealed class Draft
{
    private const int StampTries = 60;

    private static readonly TileData Unpainted = new(PlayerType.Random), Bare = new(PlayerType.Empty);

    public Draft(Figure outline, IReadOnlyList<PlayerColor> colors, Dice dice)
    {
        var (width, height) = (outline.Width, outline.Height);
        (Colors, Dice) = (colors, dice);
        Spot[] all = [.. Enumerable.Range(0, width * height).Select(i => new Spot(i % width, height - 1 - i / width, width, height))];
        Spots = [.. all.Where(at => !outline.IsMarked(at.X, at.Z))];
        Level = new LevelInfo { Grid_Width = width, Grid_Height = height };
        Level.Tiles.AddRange(all.Select(at => outline.IsMarked(at.X, at.Z) ? new TileData(PlayerType.Wall) : Unpainted));
    }

    public LevelInfo Level { get; }
    public Dice Dice { get; }
    public IReadOnlyList<PlayerColor> Colors { get; }
    public List<Quota> Quotas { get; } = [];

    /// <summary>The cells that are no walls.</summary>
    public IReadOnlyList<Spot> Spots { get; }

    /// <summary>The share of its usual room that the next element gets; less when it is one of several.</summary>
    public double Room { get; set; } = 1;

    public TileData PieceAt(Spot at) => Level.TileAt(at.X, at.Z)!;

    public IEnumerable<Spot> SpotsOf(PlayerType kind) => Spots.Where(at => PieceAt(at).ColorTileType == kind);

    public bool IsUnpainted(Spot at) => at.IsOnBoard && PieceAt(at) == Unpainted;

    public bool IsFree(Spot at) => IsUnpainted(at) && (Level.WaterAt(at.X, at.Z) ?? Bare) == Bare;

    /// <summary>Nothing but walls lies below.</summary>
    public bool IsFloor(Spot at) => !Spots.Any(other => other.X == at.X && other.Z < at.Z);

    public void Put(Spot at, TileData piece) => Level.Tiles[Level.IndexOf(at.X, at.Z)] = piece;

    public void Lay(Spot at, TileData layer)
    {
        if (!Level.Dots)
            (Level.Dots, Level.Waters) = (true, Level.Tiles.ConvertAll(_ => Bare));
        Level.Waters[Level.IndexOf(at.X, at.Z)] = layer;
    }

    public void Ask(Quota quota, int firstGuess)
    {
        Quotas.Add(quota);
        quota.Set(Level, firstGuess);
    }

    /// <summary>A whole symmetric figure on free cells, of a size in a range: a pattern or a stamped motif.</summary>
    /// <exception cref="MisfitException">There is none.</exception>
    public List<Spot> Find(int least, int most, Func<List<Spot>, bool>? suits = null)
    {
        (least, most) = ((int)Math.Ceiling(least * Room), Math.Max(least, (int)(most * Room)));
        var patterns = Patterns.Shapes.Select(shape => Spots.Where(shape.Holds).ToList()).Where(Fits).ToList();
        var stamps = Enumerable.Range(0, StampTries).Select(_ => Stamp(Dice.Pick(Figure.Motifs))).Where(Fits).ToList();
        if (patterns.Count + stamps.Count == 0)
            throw new MisfitException($"no room for {least} to {most} cells");

        // Small figures fit more often, and would crowd out those that have something to show.
        var choice = stamps.Count == 0 || (patterns.Count > 0 && Dice.Chance(0.45f)) ? patterns : stamps;
        return new[] { Dice.Pick(choice), Dice.Pick(choice) }.MaxBy(figure => figure.Count)!;

        bool Fits(List<Spot> figure) =>
            figure.Count >= least && figure.Count <= most && figure.TrueForAll(IsFree) && suits?.Invoke(figure) != false;
    }

    /// <summary>The groups of cells that touch one another.</summary>
    public static List<List<Spot>> Clusters(List<Spot> figure)
    {
        List<List<Spot>> clusters = [];
        foreach (var at in figure)
        {
            var joined = clusters.FindAll(cluster => cluster.Exists(at.Touches));
            clusters.RemoveAll(joined.Contains);
            clusters.Add([.. joined.SelectMany(cluster => cluster), at]);
        }

        return clusters;
    }

    /// <summary>A motif in the middle or near an edge, with its mirror images. None where those would run into each other.</summary>
    private List<Spot> Stamp(Figure motif)
    {
        var (width, height) = (Level.Grid_Width, Level.Grid_Height);
        var (spareX, spareZ) = (width - motif.Width, height - motif.Height);
        bool centred = spareX % 2 == 0 && Dice.Chance(0.6f), doubled = 2 * motif.Height < height && Dice.Chance(0.5f);
        int left = centred ? spareX / 2 : Dice.Range(0, 3);
        int bottom = doubled ? spareZ - Dice.Range(0, 3) : Dice.Pick([0, 1, spareZ / 2, (spareZ + 1) / 2, spareZ - 1, spareZ]);
        if ((!centred && 2 * (left + motif.Width) >= width) || (doubled && 2 * bottom <= height))
            return [];
        var cells =
            from x in Enumerable.Range(0, motif.Width)
            from z in Enumerable.Range(0, motif.Height)
            where motif.IsMarked(x, z)
            let at = new Spot(left + x, bottom + z, width, height)
            from image in doubled ? [at, at.Mirrored, at.Flipped, at.Flipped.Mirrored] : new[] { at, at.Mirrored }
            select image;
        return [.. cells.Distinct()];
    }
}
