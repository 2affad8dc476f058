/*
 * Turns touch samples into a link of pieces and starts the blast on release. ProcessInput hands
 * each sample to ProcessTouchInput, which chooses by phase; a move passes the pieces on its way to
 * Visit, which adds a piece, closes a shape or cuts the link back. The link is the board's own
 * list, in the order of linking, and the shape flags live on the board and its boosters.
 * UpdateTouch is the other entry: it ends a touch whose release was missed and refreshes the
 * markers.
 */
namespace PipFlock.Board;

/// <summary>Follows the finger: it begins, grows, cuts back, closes and releases the link.</summary>
public sealed class GameBoardTouch(GameBoardManager board) : Component
{
    /// <summary>The spacing, in cells, at which the way between two samples of a fast drag is looked at.</summary>
    private const float SweepStep = 0.2f;

    /// <summary>How close to its middle that way must pass a piece to take it.</summary>
    private const float SweepRadius = 0.33f;

    /// <summary>
    /// Scratch list for TryCloseShape, refilled at each test with the cells from the revisited
    /// piece to the link's end.
    /// </summary>
    private readonly List<Vector2> loop = [];

    public bool IsTouchDown { get; private set; }

    /// <summary>Where the finger is on the board's plane.</summary>
    public Vector3 DragPos { get; private set; }

    /// <summary>
    /// A piece can stand in it twice: closing a shape adds the revisited piece again at the end.
    /// </summary>
    private List<BallManager> Link => board.TouchedBallMgrsList;
    private GameBoardLayers Hub => board.GBLayer;
    /// <summary>
    /// While this holds no piece can be added; cutting the link back clears it.
    /// </summary>
    private bool IsShapeClosed => board.isSquareSelected || Hub.Boosters.isDiamond;

    public static void RemoveNull<T>(List<T> list) where T : SceneObject => list.RemoveAll(static thing => !thing.IsAlive());

    public void ProcessInput(bool IsLevelCleared, bool IsInputEnabled)
    {
        if (IsLevelCleared || !IsInputEnabled)
            return;
        foreach (var touch in Input.Touches)
        {
            // A release, or a booster placed, may close the board to the rest of this frame's samples.
            if (!board.IsInputEnabled || !board.TakesTouches)
                return;
            // Restarts the idle count, which also makes GameHint take down a hint that is showing.
            GameHint.Instance?.counter = 0;
            ProcessTouchInput(touch.Phase, touch.Position);
        }
    }

    public void ProcessTouchInput(TouchPhase phase, Vector2 screenPosition)
    {
        // Pieces may have been destroyed since the last sample, and the code below reads the
        // link's last entry.
        RemoveNull(Link);
        var point = board.MainCamera.ScreenToWorld(screenPosition);
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            TouchEnded();
        else if (phase == TouchPhase.Moved)
            TouchMoved(point);
        else if (phase == TouchPhase.Began)
            TouchBegan(point);
        // Set last, because TouchMoved needs the previous sample's point as the start of its
        // sweep.
        DragPos = point;
    }

    public void UpdateTouch()
    {
        // The release went unseen, behind a popup or during a booster.
        if (IsTouchDown && !Input.Held && board.IsInputEnabled)
        {
            // The link is dropped before TouchEnded, as that starts PerformBlast.
            board.DropLink();
            board.DoPerfectValues(false);
            TouchEnded();
        }

        board.RGOM.TouchMarkersMgr.UpdateTouchMarker(IsTouchDown, Link, DragPos);
    }

    /// <summary>The touchable piece at a point of the board's plane.</summary>
    public BallManager? GetTouchedBallMgr(Vector3 point, float radius = BallManager.TouchRadius)
    {
        // Returns the first match in the grid's order, not the nearest. Height is ignored, and a
        // piece with its collider off is passed over.
        foreach (var ball in board.BallMgrsArr)
        {
            if (ball.SphereCollider.Enabled && Vector2.DistanceSquared(ball.Position.XZ(), point.XZ()) <= radius * radius)
                return ball;
        }

        return null;
    }

    private void TouchBegan(Vector3 point)
    {
        if (board.IsLevelPassNoDelay())
            return;
        Link.Clear();
        IsTouchDown = true;

        // There is no neighbour to mistake the first piece for, so nearly all of its cell counts.
        var ball = GetTouchedBallMgr(point) ?? GetTouchedBallMgr(point, 0.5f) ?? GetTouchedBallMgr(point, 0.6f);
        // The link stays empty here, so the moves that follow do nothing until a new press.
        if (ball is null || board.CellOf(ball).cloud || !ball.CanPlaceBoostersOnIt)
            return;
        board.firstBall = ball;
        Hub.Effects.ChangeColorForMakrers(ball, true);
        // A press that places a booster starts no link.
        if (Hub.Boosters.PlaceArmedBooster())
            return;

        Hub.Effects.SetChainColor(ball.ballColor);
        Link.Add(ball);
        LinkChanged();
        Hub.Effects.PlayBallTouchedEffects(board.selectedBalls);
        if (ball.CurBallType == PlayerType.Sheep)
            Hub.uncoloredPairsInLink.Add(ball);
    }

    private void TouchMoved(Vector3 point)
    {
        // Also set by a move whose press was not handled, so that UpdateTouch can still end the
        // touch.
        IsTouchDown = true;
        if (Link.Count == 0)
            return;
        // A drag of 0.9 gives 4 steps and looks at 1/4, 2/4 and 3/4 of the way; the end point is
        // visited separately below. Under 0.4 there are no points between.
        int steps = (int)(Vector3.Distance(DragPos, point) / SweepStep);
        for (int i = 1; i < steps; i++)
            Visit(GetTouchedBallMgr(Vector3.Lerp(DragPos, point, (float)i / steps), SweepRadius));
        Visit(GetTouchedBallMgr(point) ?? FindSlidPast(point));
    }

    private void Visit(BallManager? ball)
    {
        if (ball is null)
            return;
        // For a linked piece, closing a shape is tried before cutting back. On the link's last
        // piece both do nothing, so a resting finger changes nothing.
        if (!Link.Contains(ball))
            TouchMoveSelectBall(ball);
        else if (!TryCloseShape(ball))
            TouchMoveUnselectBall(ball);
    }

    /// <summary>A piece that the tip of the stretched last segment touches, though the finger has missed it.</summary>
    private BallManager? FindSlidPast(Vector3 point)
    {
        var markers = board.RGOM.TouchMarkersMgr;
        // Stretches the segment to the current point first; otherwise its tip would still be where
        // an earlier update left it.
        markers.UpdateTouchMarker(true, Link, point);
        if (markers.ActiveLink is not { Length: > 1 } segment)
            return null;
        var (last, tip) = (Link[^1], segment.Tip.Bounds);
        foreach (var ball in board.BallMgrsArr)
        {
            // Clouds and neighbourhood are not checked here, since Visit does that when it adds
            // the piece. A piece already linked may be returned too, and then closes a shape or
            // cuts the link back.
            if (ball == last || !ball.SphereCollider.Enabled || !GameBoardManager.CanBeLinked(last, ball)
                || !tip.Overlaps(ball.SphereCollider.Bounds))
                continue;
            Log.Info("smart link");
            return ball;
        }

        return null;
    }

    private bool TryCloseShape(BallManager ball)
    {
        var config = ABTestManager.GamePlayConfig;
        bool squares = ABTestManager.DotsConfig.SquareConnect;
        if (!(squares || config.ThreeShape) || IsShapeClosed || ball == Link[^1])
            return false;
        loop.Clear();
        // With A B C D E linked and the finger back on B, the cells of B, C, D and E are tested.
        for (int i = Link.IndexOf(ball); i < Link.Count; i++)
            loop.Add(new Vector2(Link[i].GridX, Link[i].GridZ));

        if (squares && UtilsMath.IsRectanglePoints(loop))
        {
            // The piece is added before the flag is set, because TouchMoveSelectBall refuses
            // pieces once a shape is closed. It also calls DoPerfectValues(false), so the call
            // with true must follow it.
            TouchMoveSelectBall(ball);
            board.isSquareSelected = true;
            if (config.SquareItem)
                Hub.Boosters.isColorClearBoom = true;
            else
                board.DoPerfectValues(true);
        }
        else if ((config.ThreeShape && UtilsMath.IsThreePoints(loop))
            || (config.DiamondShape && UtilsMath.IsAnyRectanglePoints(loop)))
        {
            TouchMoveSelectBall(ball);
            Hub.Boosters.isDiamond = true;
        }
        else
        {
            // No shape, so Visit cuts the link back to this piece.
            return false;
        }

        UtilsVibrate.Vibrate();
        return true;
    }

    private void TouchMoveSelectBall(BallManager ball)
    {
        var last = Link[^1];
        // The new piece must fit and adjoin the link's last piece, not just any linked one.
        if (board.CellOf(ball).cloud || IsShapeClosed || ball == last
            || !GameBoardManager.CanBeLinked(last, ball) || !ball.IsNeighbor(last))
            return;
        Link.Add(ball);
        LinkChanged();
        Hub.BallSelected(ball);
    }

    private void TouchMoveUnselectBall(BallManager ball)
    {
        if (ball == Link[^1])
            return;
        // Cutting back reopens a closed shape, so pieces can be added again.
        board.isSquareSelected = Hub.Boosters.isDiamond = Hub.Boosters.isColorClearBoom = false;
        UtilsVibrate.Vibrate();
        // The piece is in the link, so at least one entry is kept. For A B C D A cut back to B,
        // kept is 2: C and D are unselected, while the second A is only removed, as its first
        // entry stays.
        int kept = Link.IndexOf(ball) + 1;
        for (int i = kept; i < Link.Count; i++)
        {
            // The piece that closed a shape may stay in the link through its first entry.
            if (Link.IndexOf(Link[i]) == i)
                Hub.BallUnselect(Link[i]);
        }

        Link.RemoveRange(kept, Link.Count - kept);
        // Back to a lone first sheep: it is reset and becomes the only entry in the uncoloured
        // list, as after the press.
        if (kept == 1 && ball.CurBallType == PlayerType.Sheep)
        {
            Hub.ResetSheep(ball);
            Hub.Effects.ChangeColorForMakrers(ball, true);
            Hub.uncoloredPairsInLink.Clear();
            Hub.uncoloredPairsInLink.Add(ball);
        }

        LinkChanged();
    }

    /// <summary>
    /// Needs a link that is not empty, as it reads the last entry.
    /// </summary>
    private void LinkChanged()
    {
        GameAudioManager.Instance?.PlayLinkEvent(Link.Count, Link[^1].Position);
        board.DoPerfectValues(false);
    }

    private void TouchEnded()
    {
        Hub.Effects.KillStarAnim();
        IsTouchDown = false;
        board.StartRoutine(board.PerformBlast());
        Hub.Effects.RemoveChain();
        board.RefreshPreviews();
        if (board.firstBall.OrNull() is { CurBallType: PlayerType.Sheep } sheep)
        {
            // A closed square takes its colour from the sheep. This must be read before the resets
            // below, which can include this same sheep.
            if (board.isSquareSelected)
                board.firstBallColor = sheep.CurBallColor;
            else
                Hub.ResetSheep(sheep);
        }

        // Destroyed sheep are dropped before the rest are reset, and the list is emptied so that
        // none carries over to the next link.
        RemoveNull(Hub.uncoloredPairsInLink);
        Hub.uncoloredPairsInLink.ForEach(Hub.ResetSheep);
        Hub.uncoloredPairsInLink.Clear();
    }
}
