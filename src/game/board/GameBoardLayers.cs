using PipFlock.Elements;
using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>The hub between the board and the elements: it holds a handler for each kind and calls them in a fixed order.</summary>
public sealed class GameBoardLayers(GameBoardManager board) : Component
{
    /// <summary>A second pause of gravity, held by items while they act.</summary>
    public bool StopArrange;

    public GameBoardManager GB => board;
    public GameBoardTouch Touch { get; } = new(board);
    public GameBoardEffects Effects { get; } = new(board);
    public GameBoardBoosters Boosters { get; } = new(board);

    /// <summary>The sheep of the link that still wait for a coloured piece to join it.</summary>
    public List<BallManager> uncoloredPairsInLink { get; } = [];

    /// <summary>A flood is spreading: gravity, items and the verdict wait for it.</summary>
    public bool StopForWater { get; set; }

    /// <summary>The components that go on the board's node with the hub, in start order.</summary>
    internal IEnumerable<Component> Members => [Touch, Effects, Boosters];

    /// <summary>The elements' steps of the end-of-turn sequence, in order.</summary>
    internal IReadOnlyList<TurnStep> TurnSteps => field ??=
    [
    ];

    /// <summary>Lays a cell's background tile.</summary>
    public void InitArt(int x, int z, ContainerGrid containerGO, PlayerType Type)
    {
    }

    /// <summary>A piece has been cleared and has left the grid.</summary>
    public void OnDestroyBall(BallManager ball, ContainerGrid containerGO, PlayerType type)
    {
        CountForGoals(ball, type);
        AroundDestroyed(ball);
        Effects.AddDoobers(type, ball);
    }

    /// <summary>A piece has been hit and still stands.</summary>
    public void HpBallHit(BallManager? ball)
    {
        if (!ball.IsAlive())
            return;
        AroundDestroyed(ball);
    }

    /// <summary>Hits the blockers beside a piece.</summary>
    public void AroundDestroyed(BallManager ball)
    {
        if (ball.CurBallType is PlayerType.Box or PlayerType.LayeredBomb or PlayerType.Tube
            || (ball.StopOnBoosters && ball.CurBallType is not (PlayerType.Joker or PlayerType.PaintBall)))
            return;
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, 0), (0, -1), (0, 1), (1, 0)])
        {
            if (board.BallMgrsArr[ball.GridX + x, ball.GridZ + z] is { willBeBlast: false } next)
                AroundInPlus(next, ball);
        }
    }

    public void AroundInPlus(BallManager next, BallManager source)
    {
    }

    /// <summary>A piece has fallen or arrived into a row.</summary>
    public void ReachedDown(BallManager droppingBallMgr, int emptyZ)
    {
    }

    /// <summary>A piece has joined the link: those without a colour of their own take the link's.</summary>
    public void BallSelected(BallManager ball)
    {
        Log.Info("ball selected");
        var first = board.firstBall;
        switch (ball.CurBallType)
        {
            case PlayerType.Joker when first is not null:
                (ball.ballColor, ball.link_Color) = (first.ballColor, first.link_Color);
                JokerBall.On(ball).BallSelected(first.CurBallColor);
                break;
            case PlayerType.Sheep when first is null or { CurBallColor: PlayerColor.Original }:
                uncoloredPairsInLink.Add(ball);
                break;
            case PlayerType.Sheep or PlayerType.FlyingBoom or PlayerType.RocketItem when first is not null:
                ball.TakeColorsOf(first);
                break;
        }

        bool colorsTheLink = ball.CurBallColor != PlayerColor.Original && uncoloredPairsInLink.Count > 0;
        if (colorsTheLink)
        {
            uncoloredPairsInLink.ForEach(sheep => sheep.TakeColorsOf(ball));
            uncoloredPairsInLink.Clear();
            Effects.SetChainColor(ball.ballColor);
        }

        Effects.ChangeColorForMakrers(ball, colorsTheLink);
        UtilsVibrate.Vibrate();
    }

    /// <summary>A piece has been cut off the link.</summary>
    public void BallUnselect(BallManager? ball)
    {
        switch (ball.OrNull()?.CurBallType)
        {
            case PlayerType.FlyingBoom or PlayerType.RocketItem:
                ball!.CurBallColor = PlayerColor.Original;
                break;
            case PlayerType.Sheep:
                uncoloredPairsInLink.Remove(ball!);
                ResetSheep(ball!);
                break;
            case PlayerType.Joker:
                JokerBall.On(ball!).BallUnselect();
                break;
        }
    }

    /// <summary>Makes a sheep colourless again.</summary>
    public void ResetSheep(BallManager sheep)
    {
        sheep.TakeTemplateColors();
        sheep.DoShakeAnim(false);
    }

    private void CountForGoals(BallManager ball, PlayerType type)
    {
        var counters = board.Goal.levelData;
        if (GoalTable.Of(type) is { } goal)
            counters[goal]--;
        if (type == PlayerType.Joker && GoalTable.Of(JokerBall.On(ball).curColor.ToType()) is { } carried)
            counters[carried]--;
        if (type.IsPlainColor() || type == PlayerType.Joker)
            counters.Any_Balls--;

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
