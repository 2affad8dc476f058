using static PipFlock.Board.PlayerDirection;

namespace PipFlock.Workshop.Levels;

/// <summary>The elements that stand in the way, and that no refill brings.</summary>
internal static class BlockerRecipes
{
    /// <summary>Nothing falls past a box or a block; with these rows open there is always something to link.</summary>
    private const int OpenRows = 2;

    private static readonly Func<Spot, bool>[] Reinforcements =
        [_ => true, _ => true, at => at.Radius % 2 == 0, at => at.Z <= 1, at => at.Across <= 1, at => at.Side <= 1];

    private static readonly Func<Spot, PlayerDirection>[] Facings =
    [
        _ => Up,
        at => at.Across == 0 ? Up : at.IsLeft ? Right : Left,
        at => at.Across == 0 || at.Side == 0 ? Up : at.IsLeft ? Left : Right,
        at => at.Across == 0 || at.Z % 2 == 0 ? Up : at.IsLeft ? Right : Left,
    ];

    public static void SimpleBoxes(Draft draft) => Stack(draft, draft.Find(6, 18, LeavesTopOpen), isDouble: _ => false);

    public static void Boxes(Draft draft) => Stack(draft, draft.Find(9, 26, LeavesTopOpen), draft.Dice.Pick(Reinforcements));

    public static void OneSideBlocks(Draft draft)
    {
        var facing = draft.Dice.Pick(Facings);
        var figure = draft.Find(6, 18, figure => LeavesTopOpen(figure) && figure.TrueForAll(at => CanBeOpened(at, figure)));
        figure.ForEach(at => draft.Put(at, new TileData(PlayerType.OneSideBlock, DirectionVariation: facing(at))));
        draft.Level.OneSideBlock = figure.Count;

        bool CanBeOpened(Spot block, List<Spot> figure)
        {
            var faced = block.Toward(facing(block));
            return draft.IsUnpainted(faced) && !(figure.Contains(faced) && faced.Toward(facing(faced)) == block);
        }
    }

    public static void WeakWalls(Draft draft) =>
        draft.Find(6, 16, figure => figure.TrueForAll(at => at.Top > 0)).ForEach(at => draft.Put(at, new TileData(PlayerType.Tube)));

    /// <summary>They have the colours that come last, which no goal asks for, and so eat those that the player needs.</summary>
    public static void PaintBalls(Draft draft)
    {
        int hitPoints = draft.Dice.Pick([8, 10, 12, 15, 20]);
        foreach (var at in draft.Find(2, 6, VisitorRecipes.StandApart))
            draft.Put(at, new TileData(PlayerType.PaintBall, draft.Colors[^(at.Z < at.Top ? 2 : 1)], TileValue: hitPoints));
    }

    private static bool LeavesTopOpen(List<Spot> figure) => figure.TrueForAll(at => at.Top >= OpenRows);

    private static void Stack(Draft draft, List<Spot> figure, Func<Spot, bool> isDouble)
    {
        figure.ForEach(at => draft.Put(at, new TileData(isDouble(at) ? PlayerType.Box2 : PlayerType.Box)));
        draft.Level.Boxes = figure.Count;
    }
}
