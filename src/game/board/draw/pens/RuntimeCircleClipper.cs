namespace PipFlock.Board.Draw;

/// <summary>The pen of one colour. It paints only during a stroke, and waits out of everything's way in between.</summary>
public sealed class RuntimeCircleClipper : RuntimeCircleDig
{
    /// <summary>How far from the middle of the play area the pen may go, as a share of the area's side.</summary>
    public const float Limit = 0.45f;

    public const float ParkingX = 1000;

    private const float ParkingSeconds = 0.1f;
    private const int MovesPerRock = 5;

    /// <summary>Raised at each short step of a stroke, however fast the finger is, and for no other move of the pen.</summary>
    public event Action? Stepped;

    /// <summary>The play area: a unit square in this node's own frame.</summary>
    public required Node Ground { get; init; }

    public required Node handEffect { get; init; }
    public Color color => terrain.material.Body;
    public bool limitDig { get; init; } = true;

    /// <summary>The pen is towed this far behind the finger, which irons out the pixel steps of a mouse.</summary>
    public float Slack { get; init; }

    /// <summary>Throws crumbs while painting.</summary>
    public bool digEff { get; init; }

    public bool CanDraw { get; private set; }
    public BallDraw? startBall { get; set; }

    /// <summary>The stroke has hit something that it may not touch, and can no longer join anything.</summary>
    public bool ErrorDraw
    {
        get;
        set => handEffect.Grey = field = value;
    }

    protected override bool IsClipping => CanDraw;

    public void Draw(int StartBallID)
    {
        this.KillTweens();
        terrain.ballID = StartBallID;
        CanDraw = true;
        handEffect.Show();
    }

    /// <summary>Stops painting and stays in place.</summary>
    public void Lift()
    {
        CanDraw = false;
        handEffect.Hide();
    }

    public void StopDraw()
    {
        Lift();
        this.MoveXTo(ParkingX, ParkingSeconds);
    }

    /// <summary>Paints up to a point of the ground and moves there, without testing what lies on the way.</summary>
    public void PaintTo(Vector2 point)
    {
        ClipTo(point);
        Node.Position = point.OnGround();
    }

    protected override void Drag(Vector2 point)
    {
        var from = previousTouchPoint;
        var towed = point - Slack * Vector2.Normalize(point - from);
        var to = limitDig ? Clamped(towed) : towed;

        // Steps shorter than the radius leave no gap between one contact test and the next, and claim no block off the line.
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / radius);
        for (int step = 1; step <= steps && CanDraw; step++)
        {
            PaintTo(Vector2.Lerp(from, to, (float)step / steps));
            Stepped?.Invoke();
        }

        if (digEff && Dice.Decor.Range(0, MovesPerRock) == 0)
            AddRock();
    }

    private Vector2 Clamped(Vector2 point) =>
        Ground.ToWorld(Vector3.Clamp(Ground.ToLocal(point.OnGround()), new Vector3(-Limit), new Vector3(Limit))).XZ();

    private void AddRock() =>
        ObjectPoolerScript.Instance?.SpawnFromPool(RockParticle.PoolTag)?.Get<RockParticle>()?.StartRock(Node.Position);
}
