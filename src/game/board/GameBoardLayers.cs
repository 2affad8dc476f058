/*
 * Sends each thing that happens to a piece or cell to the handlers of the elements it concerns. A
 * clear comes in through OnDestroyBall, and a hit that leaves the piece standing through
 * HpBallHit; both use AroundDestroyed to reach the four neighbours, where AroundInPlus picks the
 * handler by kind. BallSelected and BallUnselect colour and uncolour linked pieces, and share the
 * list of sheep that have no colour yet. TurnSteps pairs a handler's action with a done flag on
 * the board, which the end-of-turn sequence clears beforehand and then polls.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>The hub between the board and the elements: it holds each kind's handler and calls them in a fixed order.</summary>
public sealed class GameBoardLayers(GameBoardManager board) : Component
{
    /// <summary>A second pause of gravity, held by items while they act.</summary>
    public bool StopArrange;

    public GameBoardManager GB => board;
    /// <summary>
    /// The handlers are built once with the hub, so these properties and Members give out the same
    /// instances. Only the WaterGame in Members is made anew each time that list is read.
    /// </summary>
    public GameBoardTouch Touch { get; } = new(board);
    public GameBoardEffects Effects { get; } = new(board);
    public GameBoardBoosters Boosters { get; } = new();
    public GB_Wall Wall { get; } = new();
    public GB_Water Water { get; } = new();
    public GB_Cloud Cloud { get; } = new();
    public GB_Ice Ice { get; } = new();
    public GB_Box Box { get; } = new();
    public GB_SIteam SIteam { get; } = new();
    public GB_NestingDots NestingDots { get; } = new();
    public GB_OneSideBlock OneSideBlock { get; } = new();
    public GB_HpBall HPBall { get; } = new();
    public GB_Switch Switch { get; } = new();
    public GB_Hexa Hexa { get; } = new();
    public GB_Goo Goo { get; } = new();
    public GB_Pairs Pairs { get; } = new();
    public GB_Beetles Bugs { get; } = new();
    public GB_Gems Gems { get; } = new();
    public GB_WeakWall WeakWall { get; } = new();
    public GB_Owl Owl { get; } = new();
    public GB_Bull Bull { get; } = new();

    /// <summary>The sheep of the link that still wait for a coloured piece to join it.</summary>
    public List<BallManager> uncoloredPairsInLink { get; } = [];

    /// <summary>
    /// Read it before the list is cleared: BallSelected keeps the answer in a local for that
    /// reason.
    /// </summary>
    public bool uncoloredPairs => uncoloredPairsInLink.Count > 0;

    /// <summary>A flood is spreading: gravity, items and the verdict wait for it.</summary>
    public bool StopForWater => Water.StopForWater;

    /// <summary>The components that go on the board's node with the hub, in start order.</summary>
    internal IEnumerable<Component> Members =>
    [
        Touch, Effects, Boosters, Wall, Water, new WaterGame(), Cloud, Ice, Box, SIteam, NestingDots, OneSideBlock, HPBall,
        Switch, Hexa, Goo, Pairs, Bugs, Gems, WeakWall, Owl, Bull,
    ];

    /// <summary>The elements' steps of the end-of-turn sequence, in order.</summary>
    internal IReadOnlyList<TurnStep> TurnSteps => field ??=
    [
        new("Gems part", Gems.BlastAllReadyGems, () => board.doneGems),
        new("pearls part", SIteam.CollectAllReadyPearls, () => board.donePearls) { Waiting = "waiting" },
        new("Owls Part", Owl.BlastAllReadyOwls, () => board.doneOwls),
        new("Pairs part", Pairs.BlastAllConnectedPairs, () => board.donePairs),
        new("Bugs part", Bugs.BlastAllReadyBugs, () => board.doneBugsBlast),
        new("Switch Part", Switch.CheckSavedGroups, () => board.doneSwitch),
        new("Bulls part", Bull.BlastAllBulls, () => board.doneBulls),
        new("Layered Bombs part", NestingDots.BlastAllReadyBombs, () => board.doneLayredBombs)
        {
            AwaitsGravity = false,
            ReleasesGravity = true,
        },
        new("Hexa Part", Hexa.BlastAllDroppedHexa, () => board.doneHexa) { Limit = 5 },
        new("Bugs move part", Bugs.MoveAllBugs, () => board.doneBugsMove) { AwaitsGravity = false, OncePerPlayedTurn = true },
    ];

    /// <summary>Lays a cell's background tile.</summary>
    public void InitArt(int x, int z, ContainerGrid containerGO, PlayerType Type)
    {
        Ice.AddArt(containerGO, Type);
        Water.AddArt(containerGO, Type);
        Cloud.AddArt(containerGO, Type);
        Wall.AddArt(containerGO);
        Switch.AddArt(containerGO, Type);
        Goo.AddArt(containerGO, Type);
    }

    /// <summary>Sets a new piece up, if its kind takes anything from its tile or from chance.</summary>
    public void InitPiece(BallManager ball, bool isStart)
    {
        // Kinds without a case need nothing more and are left as they are.
        switch (ball.CurBallType)
        {
            case PlayerType.OneSideBlock:
                OneSideBlock.InitializeOneSideBlock(ball);
                break;
            case PlayerType.PaintBall:
                HPBall.InitializeHpBall(ball);
                break;
            case PlayerType.Clover:
                Hexa.InitializeHexaBall(ball, isStart);
                break;
            case PlayerType.Doll:
                Bugs.InitializeBall(ball);
                break;
            case PlayerType.Sponge:
                // This goes by the board's own flag and not by isStart: the argument is true until
                // the board has been marked as generated.
                Gems.InitializeGem(ball, !board.boardGenerated);
                break;
        }
    }

    /// <summary>A piece has been cleared and has left the grid.</summary>
    public void OnDestroyBall(BallManager ball, ContainerGrid containerGO, PlayerType type)
    {
        // DestroyBallNow destroys the node only after this method returns, so the handlers can
        // still read the ball's position, cell and view. A handler that needs them later has to
        // take its own copy now.
        CountForGoals(ball, type);
        AroundDestroyed(ball);
        Ice.RemoveIce(ball.Position, containerGO);
        Goo.RemoveGoo(ball.Position, containerGO);
        // The dig follows the hits on ice and goo because ContainerGrid.AddWater turns water away
        // from a cell that has either.
        Water.DigWater(containerGO, ball);
        Cloud.CleanIfAround(ball);
        Effects.AddDoobers(type, ball);
        if (type != PlayerType.Pearl)
            Switch.SwitchOnOff(containerGO);
    }

    /// <summary>A piece has been hit and still stands.</summary>
    public void HpBallHit(BallManager? ball)
    {
        // The piece stays, so no goal is counted and no doobers are added; otherwise the same
        // elements react as to a clear.
        if (!ball.IsAlive())
            return;
        var cell = board.CellOf(ball);
        AroundDestroyed(ball);
        Cloud.CleanIfAround(ball);
        Switch.SwitchOnOff(cell);
        Ice.RemoveIce(ball.Position, cell);
        // Here the dig comes before the hit on the goo, the reverse of a clear, so it meets the
        // goo as it stood before this hit.
        Water.DigWater(cell, ball);
        Goo.RemoveGoo(ball.Position, cell);
    }

    /// <summary>Hits the blockers beside a piece.</summary>
    public void AroundDestroyed(BallManager ball)
    {
        // Blockers do not pass a hit on. Without this, one broken box could break the box beside
        // it, and so on down a whole row. Joker and PaintBall are let through even when
        // StopOnBoosters is set.
        if (ball.CurBallType is PlayerType.Box or PlayerType.LayeredBomb or PlayerType.Tube
            || (ball.StopOnBoosters && ball.CurBallType is not (PlayerType.Joker or PlayerType.PaintBall)))
            return;
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, 0), (0, -1), (0, 1), (1, 0)])
        {
            // A piece at (3, 4) looks at (2, 4), (3, 3), (3, 5) and (4, 4), never at the
            // diagonals. An empty slot fails the pattern, and so does a piece already marked
            // willBeBlast, which would otherwise be hit again while it waits to go. At the edge of
            // the board the indexer is asked for a coordinate one step outside.
            if (board.BallMgrsArr[ball.GridX + x, ball.GridZ + z] is { willBeBlast: false } next)
                AroundInPlus(next, ball);
        }
    }

    /// <summary>
    /// Only these four kinds are hurt by a clear next to them; for the others the call does
    /// nothing. OneSideBlock is also given the source, so its handler can tell where the hit came
    /// from.
    /// </summary>
    public void AroundInPlus(BallManager next, BallManager source)
    {
        switch (next.CurBallType)
        {
            case PlayerType.Box:
                Box.RemoveBoxes(next);
                break;
            case PlayerType.LayeredBomb:
                NestingDots.RemoveDot(next);
                break;
            case PlayerType.OneSideBlock:
                OneSideBlock.RemoveBoxes(next, source);
                break;
            case PlayerType.Tube:
                WeakWall.DamegeWall(next);
                break;
        }
    }

    /// <summary>A piece has fallen or arrived into a row.</summary>
    public void ReachedDown(BallManager droppingBallMgr, int emptyZ) => Owl.ReachedPoint(droppingBallMgr, emptyZ);

    /// <summary>A piece has joined the link: those without a colour of their own take the link's.</summary>
    public void BallSelected(BallManager ball)
    {
        Log.Info("ball selected");
        var first = board.firstBall;
        switch (ball.CurBallType)
        {
            case PlayerType.Joker when first is not null:
                (ball.ballColor, ball.link_Color) = (first.ballColor, first.link_Color);
                ball.View<JokerBall>().BallSelected(first.CurBallColor);
                break;
            // With no colour to take from the first piece, the sheep waits in the list; the next
            // case dyes it at once.
            case PlayerType.Sheep when first is null or { CurBallColor: PlayerColor.Original }:
                uncoloredPairsInLink.Add(ball);
                break;
            case PlayerType.Sheep:
                ball.View<Pairs>().Dye(first!);
                break;
            case PlayerType.FlyingBoom or PlayerType.RocketItem when first is not null:
                ball.TakeColorsOf(first);
                break;
        }

        // Tested after the switch, because a joker or an item may only just have taken its colour
        // there. With two sheep waiting, a red piece makes this true, and both are dyed from it
        // and leave the list. A third sheep that is still Original leaves them waiting.
        bool colorsTheLink = ball.CurBallColor != PlayerColor.Original && uncoloredPairs;
        if (colorsTheLink)
        {
            uncoloredPairsInLink.ForEach(sheep => sheep.View<Pairs>().Dye(ball));
            uncoloredPairsInLink.Clear();
            Effects.SetChainColor(ball.ballColor);
        }

        Effects.ChangeColorForMakrers(ball, colorsTheLink);
        UtilsVibrate.Vibrate();
    }

    /// <summary>A piece has been cut off the link.</summary>
    public void BallUnselect(BallManager? ball)
    {
        // Only kinds that borrow a colour from the link need undoing; a null from OrNull matches
        // no case.
        switch (ball.OrNull()?.CurBallType)
        {
            case PlayerType.FlyingBoom or PlayerType.RocketItem:
                ball!.CurBallColor = PlayerColor.Original;
                break;
            case PlayerType.Sheep:
                // A sheep that was dyed earlier is no longer in the list, so Remove finds nothing,
                // but its colour must still be reset.
                uncoloredPairsInLink.Remove(ball!);
                ResetSheep(ball!);
                break;
            case PlayerType.Joker:
                ball!.View<JokerBall>().BallUnselect();
                break;
        }
    }

    /// <summary>Makes a sheep colourless again.</summary>
    public void ResetSheep(BallManager sheep) => sheep.View<Pairs>().ResetColor();

    /// <summary>
    /// The counters hold what is left to collect and run downwards; nothing here stops them at
    /// zero.
    /// </summary>
    private void CountForGoals(BallManager ball, PlayerType type)
    {
        var counters = board.Goal.levelData;
        if (GoalTable.Of(type) is { } goal)
            counters[goal]--;
        // A joker can count three times: for a goal of its own kind, for the colour it carries and
        // for Any_Balls. A joker carrying red thus lowers the red goal just as a plain red piece
        // does.
        if (type == PlayerType.Joker && GoalTable.Of(ball.View<JokerBall>().curColor.ToType()) is { } carried)
            counters[carried]--;
        if (type.IsPlainColor() || type == PlayerType.Joker)
            counters.Any_Balls--;

        // Plain colours are missing on purpose: ReportCleared on the board reports them, and a
        // case here would count them twice.
        DailyQuest? quest = type switch
        {
            PlayerType.Box => DailyQuest.BreakBox,
            PlayerType.Pearl => DailyQuest.CollectPearl,
            PlayerType.OneSideBlock => DailyQuest.BreakOneSideBlock,
            PlayerType.Joker => DailyQuest.ClearJoker,
            _ => null,
        };
        if (quest is { } fed)
            QuestsUtils.Report(fed);
    }
}
