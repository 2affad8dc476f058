namespace PipFlock.Board.Draw;

/// <summary>The play area: starts and ends strokes, counts the joined pairs and charges the moves.</summary>
public sealed partial class DrawGround : SingletonMB<DrawGround>
{
    public Camera mainCamera { get; private set; } = null!;

    /// <summary>The joined pairs, per colour.</summary>
    public int[] ColorConnect { get; } = new int[DrawingColors.All.Count];

    /// <summary>All the joins made in this scene; the join sound rises with it.</summary>
    public int ConnectNumber { get; set; }

    public DrawError? errorX { get; set; }

    /// <summary>The ball that last took an id.</summary>
    public BallDraw? loadingBall { get; set; }

    private static bool TakesStrokes => DrawGameState.Required.TakesStrokes;

    /// <summary>Begins a stroke at a ball. Taking a joined ball breaks its pair first, for a move.</summary>
    public void StartDrawing(BallDraw ball)
    {
        if (!TakesStrokes || ball.ballID == 0)
            return;
        UtilsVibrate.Vibrate(HapticKind.MediumImpact);
        DrawGoal.Required.LookForData();
        if (TakesStrokes && ball.isConnected)
            Disconnect(ball);
        if (!TakesStrokes)
            return;

        var pen = DrawColors[ball.color.Index()];
        ball.Pop(pen.color);
        GameAudioManager.Instance?.PlayPickUp();
        ball.isConnected = true;
        pen.startBall = ball;
        pen.Draw(ball.ballID);
        pen.ErrorDraw = false;
        pen.Node.Position = ball.Point.OnGround();
    }

    public void StopDrawing()
    {
        foreach (var pen in DrawColors)
            pen.Lift();
    }

    /// <summary>Frees a ball and wipes the stroke that started from it.</summary>
    public void Erase(BallDraw ball)
    {
        ball.Free();
        colorAreas[ball.color.Index()].ResetDraw(ball.ballID);
    }

    public void MoveDone()
    {
        DrawGoal.Required.LessMoves();
        DrawGoal.Required.LookForData();
    }

    /// <summary>Costs a move but tests no goal: an error on the last move loses only at the next touch of a ball.</summary>
    public void ShowErrorAt(Vector3 pos)
    {
        DrawGoal.Required.LessMoves();
        errorX?.ShowCopyAt(pos);
        UtilsVibrate.Vibrate(HapticKind.Failure);
        GameAudioManager.Instance?.PlayMistake();
    }

    protected override void OnStart() => mainCamera = Camera.Main!;

    protected override void OnLateUpdate() => UpdateTouch();

    private void UpdateTouch()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && mainCamera.Pick(touch.Position) is { } hit)
                Take(hit);
        }

        if (Input.Released)
            StopDrawing();
    }

    private void Take(Collider hit)
    {
        if (hit.Node.Get<BallDraw>() is not { } ball)
        {
            StopDrawing();
            return;
        }

        StartDrawing(ball);

        // The pen was still off when it read this frame, which may already hold the start of the movement.
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Moved)
                DrawColors[ball.color.Index()].Follow(touch);
        }
    }

    private void Disconnect(BallDraw ball)
    {
        var partner = ball.OtherBall;
        Erase(ball);
        if (partner is not { isConnected: true })
            return;
        Erase(partner);
        ColorConnect[ball.color.Index()]--;
        MoveDone();
    }
}
