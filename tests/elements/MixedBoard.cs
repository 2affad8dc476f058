/*
 * Generates random levels, plays random moves on them through the pointer and reports what is
 * broken once the board is at rest. NewLevel and Act draw from the same dice, so the order and
 * number of rolls decide what a seed reproduces, and an added or removed roll changes every later
 * choice. The caller loads the level, lets the board settle after Act and then reads Faults, which
 * changes nothing itself.
 */
namespace PipFlock.Tests.Elements;

/// <summary>Makes boards on which every kind meets every other, and plays them at random.</summary>
internal sealed class MixedBoard(Harness game, Dice dice)
{
    /// <summary>
    /// A star is a place for a colour letter, which Rows fills from the level's own colours, so G*2
    /// may become Gr2.
    /// </summary>
    private static readonly string[] ElementTokens =
        "# X X2 D^ Dv D< D> T P J L C* G*1 G*2 G*3 H*2 H*9 S E B O .".Split(' ');

    private static readonly string[] LayerTokens = ["I", "W", "C", "G", "S", "S1", "S2"];

    private GameBoardManager Board => game.Board;

    public LevelInfo NewLevel()
    {
        // The upper bound is exclusive for whole numbers, so boards are 4 to 9 wide and 4 to 10
        // high, and the slice below keeps two to four colours, from "rg" to "rgby".
        var (width, height) = (dice.Range(4, 10), dice.Range(4, 11));
        string colors = "rgby"[..dice.Range(2, 5)];
        // Rolled once for each level, so some boards are nearly plain and others are crowded,
        // instead of all being near the average.
        float crowding = dice.Range(0.1f, 0.45f), layering = dice.Range(0f, 0.4f);
        var level = Harness.Layout(Rows(() => dice.Chance(crowding) ? dice.Pick(ElementTokens) : "?"));
        level.Waters = Harness.Background(Rows(() => dice.Chance(layering) ? dice.Pick(LayerTokens) : "."));
        level.AvailableColors = [.. colors.Select(letter => TileTokens.Pieces.Read($"{letter}").ColorTileType)];
        if (dice.Chance(0.3f))
            level.AvailableColors.Add(PlayerType.Joker);
        (level.Dots, level.moves, level.p_Balls) = (true, 999, 1);
        (level.Cloud, level.Water, level.Goo) = (dice.Chance(0.5f), dice.Chance(0.5f), dice.Chance(0.5f));
        (level.SpecialItem, level.NestingDos, level.Hexa, level.Pairs) = (Goal(), Goal(), Goal(), Goal());
        (level.Bugs, level.Gems, level.Owls, level.Bulls, level.Boxes) = (Goal(), Goal(), Goal(), Goal(), Goal());
        return level;

        // Six times in ten the goal is 0, otherwise it is 1 to 8.
        int Goal() => dice.Chance(0.4f) ? dice.Range(1, 9) : 0;

        // The colour is rolled for every cell, even when the token has no star, because the
        // argument is evaluated before Replace looks for one.
        string[] Rows(Func<string> token) => [.. Enumerable.Range(0, height).Select(_ =>
            string.Join(' ', Enumerable.Range(0, width)
                .Select(_ => token().Replace('*', colors[dice.Range(0, colors.Length)]))))];
    }

    /// <summary>Draws a link, taps an item or places a booster, through the pointer as a player would.</summary>
    public void Act()
    {
        // Pieces under a cloud or closed to boosters are left out. If none remain, the turn passes
        // without input.
        var open = Board.BallMgrsArr.Where(piece => piece.CanPlaceBoostersOnIt && !Board.CellOf(piece).cloud).ToList();
        if (open.Count == 0)
            return;
        var bar = Powerups.Required;
        if (dice.Chance(0.15f))
        {
            // Picks one of the three booster switches and calls it at once. The drag over a single
            // cell then acts as the tap that places the booster.
            dice.Pick<Action>([bar.BombOn, bar.RocketsOn, bar.SColorOn])();
            game.Drag(CellOf(dice.Pick(open)));
            return;
        }

        var items = open.FindAll(piece => piece.CurBallType.IsItem());
        // The dice are rolled only when there are items, as the left side is tested first.
        if (items.Count > 0 && dice.Chance(0.3f))
        {
            game.Drag(CellOf(dice.Pick(items)));
            return;
        }

        var linkable = open.FindAll(piece => piece.CurBallType.IsLinkable());
        // With nothing linkable the finger goes down on any open piece. That may start no link,
        // and then the loop below ends at its first test.
        game.Hold(CellOf(dice.Pick(linkable.Count > 0 ? linkable : open)));
        // The pattern is matched again before each step, so last follows the end of the link as it
        // grows or is cut back. An empty list ends the loop.
        for (int steps = dice.Range(2, 16); steps > 0 && Board.TouchedBallMgrsList is [.., var last] link; steps--)
        {
            // Now and then the finger goes back into the link, which closes a shape or cuts the link back.
            bool mayReturn = dice.Chance(0.2f);
            // A piece already in the link is offered only when mayReturn came up. Any other
            // neighbour has to pass the game's own linking rule.
            var next = Board.GetEightNaighbours(last)
                .FindAll(piece => link.Contains(piece) ? mayReturn : GameBoardManager.CanBeLinked(last, piece));
            if (next.Count > 0)
                game.MoveTo(game.PointOf(CellOf(dice.Pick(next))));
            // A closed square usually ends the link here, but one time in five the finger goes on,
            // so that moves after a closed shape are tried too.
            if (Board.isSquareSelected && dice.Chance(0.8f))
                break;
        }

        game.Release();
    }

    /// <summary>What is wrong with a board that has come to rest.</summary>
    /// <param name="afterOverlap">Turns ran into each other, which may leave a lit gem or a bare bomb for the next.</param>
    public IEnumerable<string> Faults(bool afterOverlap)
    {
        // Walks the scene rather than the board's array, so a piece that the array has lost is
        // still found. The body runs as the result is enumerated, so the board must not move until
        // then.
        foreach (var piece in Stage.Scene.GetAllInChildren<BallManager>())
        {
            // The first arm that fits wins, so a piece reports one fault at most. The arm for
            // afterOverlap stands after the checks of place and size: it excuses sponges and
            // pieces without layers only from the checks below it.
            string? fault = piece switch
            {
                _ when Board.BallMgrsArr[piece.GridX, piece.GridZ] != piece => "is a ghost",
                _ when piece.Node.Parent != Board.CellOf(piece).Node => "hangs under another cell",
                _ when piece.Node.LocalPosition.Length() > 0.01f => "is off its cell's middle",
                _ when Math.Abs(piece.Node.LocalScale.X - 1) > 0.01f => "is not its own size",
                { CurBallType: PlayerType.Sponge } or { playerLayers: 0 } when afterOverlap => null,
                { willBeBlast: true } => "is still marked",
                { Node.ActiveSelf: false } or { Node.Alpha: < 1 } => "is hidden",
                { CurBallType: PlayerType.Sheep, CurBallColor: not PlayerColor.Original } => "is still dyed",
                { CurBallType: PlayerType.PaintBall } when !Board.GBLayer.HPBall.currentHpBalls.Contains(piece) =>
                    "is not registered",
                _ => null,
            };
            if (fault is not null)
                yield return $"{piece.CurBallType} at ({piece.GridX}, {piece.GridZ}) {fault}";
        }

        // Relies on the enumeration passing over empty slots, since two nulls would also count as
        // a repeat.
        if (Board.BallMgrsArr.Count() != Board.BallMgrsArr.Distinct().Count())
            yield return "a piece stands in two slots";
        if (Board.WaitsGivenUp > 0 && !afterOverlap)
            yield return "a turn ran into a wait limit";
        if (Board.stopArrang || Board.GBLayer.StopArrange)
            yield return "gravity is still held";
        if (Board.GBLayer.Boosters is { isDiamond: true } or { isRocketItem: true } or { isColorClearBoom: true })
            yield return "a link's reward is left over";
    }

    private static (int, int) CellOf(BallManager piece) => (piece.GridX, piece.GridZ);
}
