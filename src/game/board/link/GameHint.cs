namespace PipFlock.Board;

/// <summary>Watches how long the player is idle: it reshuffles a board that has no link, and later points one out.</summary>
public sealed class GameHint(GameBoardManager gameBoard) : SingletonMB<GameHint>
{
    public const string HintOffKey = "HintOff";

    private const int ReshuffleSecond = 3;
    private const int ChainHintSecond = 6;

    /// <summary>Whole idle seconds. A touch or a cleared piece sets it to 0.</summary>
    public int counter;

    private readonly List<(BallManager Ball, Tween Pulse, Node Glow)> animations = [];
    private readonly List<BallManager> inLoop = new(LevelCheck.MaxColumns * LevelCheck.MaxRows);
    private int lookedAtSecond;
    private bool stopHint;

    /// <summary>The idle time for a hint has passed and it has been dealt with, though hints may be off.</summary>
    public bool didShowHint { get; private set; }

    public IEnumerable<BallManager> HintedPieces => animations.Select(animation => animation.Ball);

    /// <summary>A hint shows only after more idle seconds than this.</summary>
    private static int valueHint => ABTestManager.DotsConfig.BoxHint ? 4 : 5;

    /// <summary>A tutorial's hand is hint enough, and most pieces cannot be touched under it.</summary>
    private bool ShowsHints => !stopHint && TutorialInGame.Instance is not { LocksPieces: true };

    public void UpdateSec() => counter++;

    public void UpdateHint()
    {
        stopHint = Prefs.GetBool(HintOffKey);
        EndHint();
    }

    /// <summary>Looks for the longest easy link and shows it. False when there is none, and the board is reshuffled.</summary>
    public bool ShowHint(bool noAnim)
    {
        var (best, bestBall) = (0, (BallManager?)null);
        foreach (var ball in gameBoard.BallMgrsArr)
        {
            int length = CanStartHint(ball) ? LookForBall(ball, animate: false) : 0;
            if (length > best)
                (best, bestBall) = (length, ball);
        }

        if (best < GameBoardManager.ShortestLink)
        {
            gameBoard.GBLayer.Cloud.MakeRoomForALink();
            gameBoard.GBLayer.Boosters.SwitchColor(hint: true);
            TrackingManager.Instance?.TrackAutoShuffle();
            return false;
        }

        if (ShowsHints && !noAnim)
            LookForBall(bestBall!, animate: true);
        return true;
    }

    /// <summary>Shows the first two-by-two square that could be linked.</summary>
    public bool ShowBoxHint()
    {
        if (!ShowsHints)
            return false;
        var grid = gameBoard.BallMgrsArr;
        foreach (var ball in grid)
        {
            if (!CanStartHint(ball) || ball.CurBallType is PlayerType.Sheep or PlayerType.Joker)
                continue;
            var (x, z) = (ball.GridX, ball.GridZ);
            if (Joins(grid[x, z - 1], ball) && Joins(grid[x - 1, z], ball) && Joins(grid[x - 1, z - 1], ball))
            {
                Array.ForEach([ball, grid[x, z - 1]!, grid[x - 1, z]!, grid[x - 1, z - 1]!], Pulse);
                return true;
            }
        }

        return false;

        static bool Joins(BallManager? corner, BallManager ball) =>
            corner is not null && GameBoardManager.CanBeLinked(corner, ball);
    }

    /// <summary>Walks from a piece to its first linkable neighbour, again and again, and counts the pieces met.</summary>
    public int LookForBall(BallManager ballMgr, bool animate)
    {
        inLoop.Add(ballMgr);
        while (GotNeighbor(inLoop[^1]) is { } next)
        {
            Lend(next, inLoop[^1].CurBallColor);
            inLoop.Add(next);
        }

        if (animate)
            inLoop.ForEach(Pulse);
        int length = inLoop.Count;
        ClearInLoopList();
        return length;
    }

    protected override void OnStart()
    {
        UpdateHint();
        Every(1, UpdateSec, firstDelay: 0);
    }

    protected override void OnUpdate()
    {
        bool playing = gameBoard.RGOM.GameStateMgr.CurGameState == GameState.InGame;
        if (didShowHint && (counter <= valueHint || !playing))
            EndHint();
        if (counter == lookedAtSecond)
            return;
        lookedAtSecond = counter;
        if (!playing || didShowHint || counter < ReshuffleSecond)
            return;
        if (counter > valueHint && ABTestManager.DotsConfig.BoxHint && ShowBoxHint())
            didShowHint = true;
        else
            didShowHint = ShowHint(noAnim: counter < ChainHintSecond) && counter >= ChainHintSecond;
    }

    /// <summary>Sheep and jokers carry the walk's colour on.</summary>
    private static void Lend(BallManager ball, PlayerColor color)
    {
        if (ball.CurBallType == PlayerType.Sheep)
            ball.CurBallColor = color;
        else if (ball.CurBallType == PlayerType.Joker)
            ball.View<JokerBall>().curColor = color;
    }

    private bool CanStartHint(BallManager ball) =>
        ball.CurBallType is not (PlayerType.Box or PlayerType.Wall or PlayerType.Boom or PlayerType.Pearl)
        && !ball.StopOnBoosters && !ball.StopHint && !gameBoard.CellOf(ball).cloud;

    private BallManager? GotNeighbor(BallManager from)
    {
        for (int i = 0; i < 9; i++)
        {
            if (gameBoard.BallMgrsArr[from.GridX + i / 3 - 1, from.GridZ + i % 3 - 1] is { } next
                && GameBoardManager.CanBeLinked(from, next) && !gameBoard.CellOf(next).cloud && !inLoop.Contains(next))
                return next;
        }

        return null;
    }

    private void ClearInLoopList()
    {
        for (int i = 1; i < inLoop.Count; i++)
            Lend(inLoop[i], PlayerColor.Original);
        inLoop.Clear();
    }

    private void Pulse(BallManager ball)
    {
        var glow = Sprite.Create("board/hint-glow", 1.04f).Sorted(BoardOrder.LinkRing).Faded(0).Into(ball);
        glow.FadeTo(1, 0.4f);
        animations.Add((ball, ball.ScaleTo(BallManager.PulseScale, 0.5f).Eased(Ease.InOutQuad).Yoyo(), glow.Node));
    }

    private void EndHint()
    {
        didShowHint = false;
        foreach (var (ball, pulse, glow) in animations)
        {
            pulse.Kill();
            glow.Destroy();
            if (!gameBoard.TouchedBallMgrsList.Contains(ball))
                ball.ScaleTo(1, 0.2f);
        }

        animations.Clear();
    }
}
