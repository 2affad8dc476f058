/*
 * Decides which kind of piece enters a cell, both when the level is laid out and when a column
 * refills. SpawnRandomBall asks GetTypeBall, which draws one of the level's colours; at the start
 * the level's own tile can replace it, and on refill a SpawnRule can. A rule does so only if
 * IsWanted finds that the goal and the count on the board leave room, and Arrives then accepts the
 * cell. The counts are taken before the new piece is entered in the grid.
 */
namespace PipFlock.Board;

// The choice of each new piece's kind.
public sealed partial class GameBoardManager
{
    private const int GoalPiecePercent = 60;
    private const int InnerBullPercent = 20;

    /// <summary>The goal pieces that arrive by refill. A later one overrides an earlier one.</summary>
    private static readonly SpawnRule[] SpawnRules =
    [
        new(PlayerType.Pearl, GoalKind.SpecialItems, level => (level.maxSpecialItemsOnBoard, level.ForceSpawnPearls)),
        new(PlayerType.LayeredBomb, GoalKind.NestingDots, level => (level.maxLayredBombOnBoard, level.ForceSpawnLayerdBombs)),
        new(PlayerType.Clover, GoalKind.Hexa, level => (level.maxHexaOnBoard, level.ForceSpawnHexa)),
        new(PlayerType.Sheep, GoalKind.Pairs, level => (level.maxPairsOnBoard, level.ForceSpawnPairs)),
        new(PlayerType.Doll, GoalKind.Bugs, level => (level.maxBugsOnBoard, level.ForceSpawnBugs)),
        new(PlayerType.Sponge, GoalKind.Gems, level => (level.maxGemsOnBoard, level.ForceSpawnGems)),
        new(PlayerType.Owl, GoalKind.Owls, level => (level.maxOwlsOnBoard, level.ForceSpawnOwls)),
        new(PlayerType.Bull, GoalKind.Bulls, level => (level.maxBullsOnBoard, level.ForceSpawnBulls)),
    ];

    public PlayerType GetTypeBall(int gridX, int gridZ, bool isStart)
    {
        var level = Goal.levelInfo;
        var type = Dice.Rules.Pick(level.AvailableColors);
        // A random level stops here: tiles, the joker limit and goal pieces play no part in it.
        if (level.IsRandom)
            return type;
        if (isStart)
        {
            // A place without a tile gives Count, for which SpawnRandomBall makes nothing. A
            // Random tile keeps the drawn colour, but trades a joker for another one.
            var tile = level.TileAt(gridX, gridZ)?.ColorTileType ?? PlayerType.Count;
            return tile != PlayerType.Random ? tile : type == PlayerType.Joker ? SkipJoker() : type;
        }

        // The limit gives way where jokers are the level's only colour, as SkipJoker then returns
        // a joker again.
        if (type == PlayerType.Joker && GetTypeCounterOnBoard(PlayerType.Joker) >= level.maxJokersOnBoard)
            type = SkipJoker();
        foreach (var rule in SpawnRules)
        {
            if (IsWanted(rule) && Arrives(rule.Type, gridX, gridZ))
                type = rule.Type;
        }

        return type;
    }

    /// <summary>One of the level's colours; a joker only where the level has nothing else.</summary>
    public PlayerType GetRandomNormalBallType()
    {
        var colors = Goal.levelInfo.AvailableColors.FindAll(type => type != PlayerType.Joker);
        return colors.Count > 0 ? Dice.Rules.Pick(colors) : PlayerType.Joker;
    }

    /// <summary>False when a block that is open only at its top stands at or below a cell.</summary>
    public bool IsClearAllWayDown(int x, int z)
    {
        for (; z >= 0; z--)
        {
            if (BallMgrsArr[x, z] is { CurBallType: PlayerType.OneSideBlock, CurBallDirection: PlayerDirection.Up })
                return false;
        }

        return true;
    }

    private static bool Percent(int chance) => Dice.Rules.Range(0, 100) < chance;

    private PlayerType SkipJoker()
    {
        Log.Info("SKIP JOKER");
        return GetRandomNormalBallType();
    }

    /// <summary>
    /// A forced kind ignores its goal but still keeps to its cap. For the others the goal counts
    /// too: with 2 left and a configured limit of 1 or -1, the kind comes only while fewer than 3
    /// are on the board, and fewer than the cap.
    /// </summary>
    private bool IsWanted(SpawnRule rule)
    {
        var (cap, forced) = rule.Limits(Goal.levelInfo);
        int left = Goal.levelData[rule.Goal];
        if (!forced && left <= 0)
            return false;
        int onBoard = GetTypeCounterOnBoard(rule.Type);
        return onBoard < cap && (forced || onBoard < left + Math.Abs(ABTestManager.DotsConfig.MechanicsSpawnLimitAfterGoal));
    }

    /// <summary>
    /// A bull may enter at any height if no other shares its row or column; the outer columns take
    /// it without a roll. The other kinds need the top row, which is at most one of the cells a
    /// column refills, so each gets no more than one roll per column in a pass of ArrangeBoard.
    /// </summary>
    private bool Arrives(PlayerType type, int x, int z)
    {
        if (type == PlayerType.Bull)
            return !HasBullInLine(x, z) && (x == 0 || x == GridXSize - 1 || Percent(InnerBullPercent));
        return z == GridZSize - 1 && Percent(GoalPiecePercent) && type switch
        {
            PlayerType.Pearl => IsClearAllWayDown(x, z),
            PlayerType.Sheep => !GetFourNaighbours(x, z).Exists(ball => ball.CurBallType == PlayerType.Sheep),
            PlayerType.Sponge => GBLayer.Gems.currentIgnitedGems < 1,
            _ => true,
        };
    }

    /// <summary>
    /// Distance does not matter, nor does what stands between.
    /// </summary>
    private bool HasBullInLine(int x, int z)
    {
        foreach (var ball in BallMgrsArr)
        {
            if (ball.CurBallType == PlayerType.Bull && (ball.GridX == x || ball.GridZ == z))
                return true;
        }

        return false;
    }

    /// <param name="Limits">The most of the kind on the board at once, and whether it comes whatever its goal.</param>
    private sealed record SpawnRule(PlayerType Type, GoalKind Goal, Func<LevelInfo, (int Cap, bool Forced)> Limits);
}
