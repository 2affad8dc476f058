/*
 * Prices a link by what it would clear, in two stages. The constructor gives each cell a worth for
 * being cleared and a worth for a clear beside it, both fixed for the board as the sight saw it.
 * WorthOf then marks the cells that a link would hit and adds up their prices, the blockers
 * reached, the cells flooded and the prizes that the forecast expects. The lists and flags of hits
 * are reused from call to call, so one judge can weigh only one link at a time.
 */
namespace PipFlock.Testing;

/// <summary>Guesses how far a link brings the goals. Worth is counted in pieces of a wanted colour.</summary>
internal sealed class LinkJudge
{
    private const float AnyPiece = 0.1f;
    private const float Layer = 3;
    private const float Prize = 8;

    /// <summary>A clear near a target that no link reaches yet brings new pieces to it.</summary>
    private const float Stirring = 0.25f;

    private readonly BoardSight sight;
    private readonly LevelData goals;
    private readonly Forecast forecast;
    private readonly float[] whenCleared;
    private readonly float[] whenClearedBeside;
    private readonly List<int> blockers = [];
    private readonly List<int> hits = [];
    private readonly List<int> flooded = [];
    /// <summary>
    /// Holds the same cells as hits, for lookup by number; the two must change together.
    /// </summary>
    private readonly bool[] isHit;

    public LinkJudge(BoardSight sight, LevelData goals)
    {
        (this.sight, this.goals, forecast) = (sight, goals, new Forecast(sight, goals));
        (whenCleared, whenClearedBeside, isHit) = (new float[sight.Count], new float[sight.Count], new bool[sight.Count]);
        for (int cell = 0; cell < sight.Count; cell++)
        {
            float layers = WorthOfLayers(sight.Cells[cell]);
            // Added, not assigned, because cells handled earlier may already have put a bonus on
            // this one.
            whenCleared[cell] += WorthOfPiece(cell) + layers;
            whenClearedBeside[cell] = WorthOfBlocker(cell);
            if (whenClearedBeside[cell] > 0)
                blockers.Add(cell);
            // Each target gives 0.125 to each cell around it, so a cell near two targets gains
            // 0.25. Blockers worth less than a layer, such as a tube, give nothing.
            if (layers > 0 || whenClearedBeside[cell] >= Layer || IsDry(cell))
                Array.ForEach(sight.Around[cell], near => whenCleared[near] += Stirring / 2);
            FavourCellsBelow(cell);
        }
    }

    public float WorthOfCell(int cell) => whenCleared[cell];

    /// <summary>
    /// The link must not be empty; a closed one repeats its first cell at the end.
    /// </summary>
    public float WorthOf(List<int> link, PlayerColor color)
    {
        // Has to come first, since the flood, the forecast and the blockers all read the hits it
        // leaves behind.
        FindHits(link, color);
        float worth = WorthOfFlood() + Prize * forecast.PrizesAfter(link, isHit);
        foreach (int cell in hits)
            worth += whenCleared[cell];
        foreach (int blocker in blockers)
            worth += IsReached(blocker) ? whenClearedBeside[blocker] : 0;
        return worth;
    }

    private bool Wants(PlayerType kind) => GoalTable.Of(kind) is { } goal && goals[goal] > 0;

    /// <summary>
    /// False for every cell when there is no water goal, so dry cells then earn no bonus.
    /// </summary>
    private bool IsDry(int cell) => goals.Water > 0 && sight.Cells[cell] is { Water: false, wall: false };

    /// <summary>
    /// The order of the arms matters: a joker or an owl that no goal wants fails its guard and
    /// falls to the last arm, where only items have worth.
    /// </summary>
    private float WorthOfPiece(int cell) => sight.Kinds[cell] switch
    {
        var kind when kind.IsPlainColor() => AnyPiece + ShareOf(GoalTable.Of(kind)!.Value) + (goals.Any_Balls > 0 ? 0.4f : 0),
        PlayerType.Joker or PlayerType.Doll when Wants(sight.Kinds[cell]) => Layer,
        PlayerType.Sponge or PlayerType.Owl or PlayerType.Bull when Wants(sight.Kinds[cell]) => Prize,
        PlayerType.PaintBall => 1,
        var kind => kind.IsItem() ? Prize : 0,
    };

    /// <summary>The colour that is furthest behind counts most.</summary>
    private float ShareOf(GoalKind color)
    {
        // With goals of 20 and 10, the first colour's share is 1 and the second's 0.75. The
        // division is reached only for a colour whose own goal is above zero.
        int most = Math.Max(Math.Max(goals.r_Balls, goals.g_Balls), Math.Max(goals.b_Balls, Math.Max(goals.y_Balls, goals.p_Balls)));
        return goals[color] > 0 ? 0.5f + 0.5f * goals[color] / most : 0;
    }

    /// <summary>
    /// The first match decides, so a switch layer hides any ice or goo. One that is already on
    /// counts against the link, as a hit there costs 3. Ice of one layer gives 2.55, of two layers
    /// 3.
    /// </summary>
    private float WorthOfLayers(ContainerGrid cell) =>
        cell.switchLayer is not null ? (cell.isSwitchedOn ? -Layer : Layer)
        : cell.IceLayers > 0 ? Layer * (0.7f + 0.15f * cell.IceLayers)
        : cell.GooHP > 0 ? (goals.Goo > 0 ? Layer : 0.5f)
        : 0;

    /// <summary>
    /// A cloud adds to what lies under it: a wanted box in a cloud is worth 6.
    /// </summary>
    private float WorthOfBlocker(int cell) => (sight.Cells[cell].cloud ? Layer : 0) + sight.Kinds[cell] switch
    {
        PlayerType.Box or PlayerType.OneSideBlock or PlayerType.LayeredBomb => Wants(sight.Kinds[cell]) ? Layer : 1.5f,
        PlayerType.Tube => 0.8f,
        _ => 0,
    };

    /// <summary>Pearls and owls come down as the pieces under them go.</summary>
    private void FavourCellsBelow(int cell)
    {
        if (sight.Kinds[cell] is not (PlayerType.Pearl or PlayerType.Owl) || !Wants(sight.Kinds[cell]))
            return;
        // The height is also the number of cells below in the column, so cell - height is its
        // bottom. At height 4 each of them gains 2, at height 1 the only one gains 3.5; at height
        // 0 the loop does not run, so nothing is divided by zero.
        int height = sight.PlaceOf(cell).Z;
        for (int below = cell - height; below < cell; below++)
            whenCleared[below] += 1.5f + 2f / height;
    }

    private void FindHits(List<int> link, PlayerColor color)
    {
        hits.Clear();
        Array.Clear(isHit);
        foreach (int cell in link)
            Hit(cell);
        // A closed link clears its colour from the whole board, except under clouds.
        if (link[0] == link[^1])
        {
            for (int cell = 0; cell < sight.Count; cell++)
            {
                if (sight.Colors[cell] == color && !sight.Cells[cell].cloud)
                    Hit(cell);
            }
        }

        if (link.Count < sight.RocketLength)
            return;
        // A rocket sweeps the row and the column of the link's last cell, whatever the colours
        // there.
        var (endX, endZ) = sight.PlaceOf(link[^1]);
        for (int x = 0; x < sight.Width; x++)
            Hit(sight.CellAt(x, endZ));
        for (int z = 0; z < sight.Height; z++)
            Hit(sight.CellAt(endX, z));
    }

    private void Hit(int cell)
    {
        // Without the first test, the repeated cell of a square or the crossing of a rocket's
        // lines would count twice.
        if (isHit[cell] || sight.Kinds[cell] is PlayerType.Wall or PlayerType.Pearl or PlayerType.Count)
            return;
        isHit[cell] = true;
        hits.Add(cell);
    }

    private bool IsReached(int blocker)
    {
        if (isHit[blocker])
            return true;
        var (x, z) = sight.PlaceOf(blocker);
        // The step matters for a one-sided block only: at (3, 4) with a step of (0, 1), just a hit
        // on (3, 5) reaches it.
        var (stepX, stepZ) = sight.Pieces[blocker]?.CurBallDirection.Step() ?? default;
        foreach (int near in sight.Beside[blocker])
        {
            if (isHit[near] && (sight.Kinds[blocker] != PlayerType.OneSideBlock || sight.PlaceOf(near) == (x + stepX, z + stepZ)))
                return true;
        }

        return false;
    }

    /// <summary>Water runs into the cleared cells that touch it, and on from one to the next.</summary>
    private float WorthOfFlood()
    {
        if (goals.Water <= 0)
            return 0;
        flooded.Clear();
        foreach (int cell in hits)
        {
            if (IsDry(cell) && Array.Exists(sight.Around[cell], near => sight.Cells[near].Water))
                flooded.Add(cell);
        }

        // The list grows while it is walked, which a foreach would not allow. The Contains test
        // keeps each cell in it once, so the loop ends.
        for (int i = 0; i < flooded.Count; i++)
        {
            foreach (int near in sight.Around[flooded[i]])
            {
                if (isHit[near] && IsDry(near) && !flooded.Contains(near))
                    flooded.Add(near);
            }
        }

        return Layer * flooded.Count;
    }
}
