namespace PipFlock.Board;

// The link being drawn: what may join it, and the feedback after each change.
public sealed partial class GameBoardManager
{
    /// <summary>The piece on which the link began, or the target of a booster.</summary>
    public BallManager? firstBall;

    /// <summary>The colour of a sheep that began a square, kept for the colour boom.</summary>
    public PlayerColor firstBallColor;

    /// <summary>The last piece of the released link that is not a sheep: where an earned item appears.</summary>
    public BallManager? lastBall;

    public bool isSquareSelected;

    private readonly List<BallManager> pulsing = [];

    /// <summary>The link in order. The piece that closes a shape stands in it twice.</summary>
    public List<BallManager> TouchedBallMgrsList { get; } = [];

    public int selectedBalls => TouchedBallMgrsList.Count;

    /// <summary>Whether a link that ends on one piece may go on to another, wherever the two stand.</summary>
    public static bool CanBeLinked(BallManager srcBall, BallManager targetBall)
    {
        var (src, target) = (srcBall.CurBallType, targetBall.CurBallType);
        if (!src.IsLinkable() || !target.IsLinkable())
            return false;

        var carried = src == PlayerType.Joker ? srcBall.View<JokerBall>().curColor : PlayerColor.Original;
        if (carried != PlayerColor.Original && carried == targetBall.CurBallColor)
            return true;
        if (target == PlayerType.Joker)
            return src != PlayerType.Joker || carried != PlayerColor.Original;

        bool hasColor = srcBall.CurBallColor != PlayerColor.Original;
        bool sameColor = srcBall.CurBallColor == targetBall.CurBallColor;
        if (target == PlayerType.Sheep || (src == PlayerType.Sheep && (!hasColor || sameColor)))
            return true;
        if (TakesLinkColor(src) && hasColor && sameColor)
            return true;
        if (TakesLinkColor(target))
            return !TakesLinkColor(src) || hasColor;
        if (sameColor && (KeepsOwnColor(src) || KeepsOwnColor(target)))
            return true;
        return src.IsPlainColor() && src == target;

        static bool TakesLinkColor(PlayerType type) => type is PlayerType.FlyingBoom or PlayerType.RocketItem;
        static bool KeepsOwnColor(PlayerType type) =>
            type is PlayerType.ColorClearItem or PlayerType.PaintBall or PlayerType.Doll;
    }

    /// <summary>Shows what the link would earn now.</summary>
    /// <param name="force">The link has just closed a square.</param>
    public void DoPerfectValues(bool force)
    {
        GBLayer.Effects.ChainEffect((float)selectedBalls / ConstantsGame.perfectValue, force);
        GBLayer.Effects.AnimStar(selectedBalls);
        RefreshPreviews(force);
        if (ABTestManager.DotsConfig.SquareConnect)
            ShakeLinkColor(force);
    }

    /// <summary>Shows on the paint balls and sheep of the link what will become of them.</summary>
    public void RefreshPreviews(bool sqaurefever = false)
    {
        RecalculateHPBallsInLinks(sqaurefever);
        RecalculatePairsPreview();
    }

    public void RecalculatePairsPreview() => GBLayer.Pairs.RecalculatePairsPreview(TouchedBallMgrsList);

    public void RecalculateHPBallsInLinks(bool sqaurefever)
    {
        foreach (var ball in BallMgrsArr)
        {
            if (ball is not { CurBallType: PlayerType.PaintBall, ballValueAmountText: { } text })
                continue;
            bool hit = TouchedBallMgrsList.Contains(ball) || (sqaurefever && ball.CurBallColor == firstBall?.CurBallColor);
            int damage = hit ? selectedBalls - (isSquareSelected ? 1 : 0) : 0;
            text.Text = Math.Max(0, ball.ballValueAmount - damage).ToString();
        }
    }

    /// <summary>Gives the link up; it costs no move.</summary>
    public void DropLink()
    {
        GBLayer.Boosters.isDiamond = GBLayer.Boosters.isColorClearBoom = isSquareSelected = false;
        foreach (var ball in TouchedBallMgrsList)
        {
            if (ball.CurBallType is PlayerType.Joker or PlayerType.Sheep)
                GBLayer.BallUnselect(ball);
        }

        EmptyLink();
    }

    private void EmptyLink()
    {
        TouchedBallMgrsList.Clear();
        RefreshPreviews();
    }

    private void ShakeLinkColor(bool shake)
    {
        var color = shake && firstBall is not null ? firstBall.CurBallColor : PlayerColor.Original;
        RGOM.TouchMarkersMgr.ClearHalos();
        foreach (var ball in BallMgrsArr)
        {
            bool taken = color != PlayerColor.Original && ball.CurBallColor == color && !CellOf(ball).cloud;
            ball.DoShakeAnim(taken);
            if (taken)
                RGOM.TouchMarkersMgr.AddHalo(ball);
        }
    }

    private void PulseLink()
    {
        GameBoardTouch.RemoveNull(TouchedBallMgrsList);
        foreach (var ball in TouchedBallMgrsList)
        {
            if (ball.animTween is { IsActive: true })
                continue;
            ball.animTween = ball.Scaled(0.9f).Throb();
            pulsing.Add(ball);
        }

        for (int i = pulsing.Count - 1; i >= 0; i--)
        {
            var ball = pulsing[i];
            if (TouchedBallMgrsList.Contains(ball))
                continue;
            pulsing.RemoveAt(i);
            if (ball.animTween is not { IsActive: true } pulse)
                continue;
            pulse.Kill();
            ball.ScaleTo(1, BallManager.PulseSeconds);
        }
    }
}
