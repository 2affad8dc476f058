namespace PipFlock.Board.Draw;

/// <summary>A ball to be joined: free, the start of the stroke being drawn, or one of a joined pair.</summary>
public sealed class BallDraw : Component
{
    public const float Radius = 0.5f;

    /// <summary>A touch a little beside the ball still takes it.</summary>
    private const float GrabRadius = 0.64f;

    /// <summary>The body is a third of its size at scale 1, which makes a shake of strength 1 a wobble and not a jolt.</summary>
    private const float RestScale = 3;

    private const float Swell = 1.3f;
    private const float FaceSize = 2 * Radius * 128 / 112 / RestScale;

    private readonly Sprite face;
    private readonly Node body;

    private BallDraw(DrawingColor color)
    {
        this.color = color;
        face = Sprite.Create(FaceArt(happy: false), FaceSize).Sorted(DrawOrder.Balls)
            .Add(color.Glyph(FaceSize * 0.62f)?.At(new Vector3(0.3f, 0, 0.34f) * FaceSize));
        body = new Node("Body", face.Pulsing(1.05f, Dice.Decor.Range(1.5f, 2.1f))).Scaled(0);
    }

    public DrawingColor color { get; }

    /// <summary>Marks the ball's stroke in the terrain; 0 until the ball is ready.</summary>
    public int ballID { get; private set; }

    /// <summary>Joined to a partner, or the start of the stroke being drawn.</summary>
    public bool isConnected { get; set; }

    public BallDraw? OtherBall { get; private set; }

    public Node Hand { get; } = DrawGuide.PointingHand().Pulsing(1.12f, 0.6f).Hide();

    public Vector2 Point => Node.Position.XZ();

    public static BallDraw Create(DrawingColor color)
    {
        var ball = new BallDraw(color);
        return ball.OnNode($"{color}Ball").Add(Collider.Circle(GrabRadius), ball.body, ball.Hand);
    }

    public void JoinTo(BallDraw other) => (isConnected, OtherBall, face.Art) = (true, other, FaceArt(happy: true));

    public void Free()
    {
        (isConnected, OtherBall, face.Art) = (false, null, FaceArt(happy: false));
        body.KillTweens();
        body.ScaleTo(RestScale, 0.15f);
    }

    /// <summary>Splashes, shakes and stays swollen until it is freed.</summary>
    public void Pop(Color splash)
    {
        FXManager.Instance?.Splash(Node.Position, splash);
        body.KillTweens();
        body.Scaled(RestScale).Sequence().Then(body.ShakeScale(Vector3.One, 0.2f)).Then(body.ScaleTo(RestScale * Swell, 0.1f));
    }

    /// <summary>Where a disc on the ground touches the ball; null when it does not.</summary>
    public Vector2? Contact(Vector2 centre, float radius) =>
        Vector2.Distance(centre, Point) < Radius + radius ? Vector2.Lerp(Point, centre, Radius / (Radius + radius)) : null;

    protected override void OnStart()
    {
        // The level may be turned, but faces stay upright.
        Node.Rotation = Quaternion.Identity;
        body.ScaleTo(RestScale, 0.4f).Eased(Ease.OutBack).Delay(0.15f + 0.04f * color.Index());
        After(0.1f, InitBall);
    }

    private void InitBall()
    {
        var ground = DrawGround.Required;
        ballID = (ground.loadingBall ?? this).ballID + 1;
        ground.loadingBall = this;
    }

    private Art FaceArt(bool happy) => $"draw/ball-{color.ArtName()}{(happy ? "-happy" : "")}";
}
