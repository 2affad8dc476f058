namespace PipFlock.Events.Daily;

/// <summary>A green ball that falls through the header of the green galore panels, again and again.</summary>
internal sealed class GreenGaloreBallController : Component
{
    private const float BALL_RANGE = 384;
    private const float HalfWidth = 256;

    /// <summary>Canvas units a second.</summary>
    private readonly float BallSpeed = Dice.Decor.Range(110f, 200f);

    public static Sprite Create() => Kit.Picture("tracks/green-ball", Dice.Decor.Range(5, 8) * 8)
        .At(RandomX(), Dice.Decor.Range(-BALL_RANGE, BALL_RANGE))
        .Add(new GreenGaloreBallController());

    protected override void OnUpdate()
    {
        var at = Node.AnchoredPosition;
        Node.AnchoredPosition =
            at.Y > -BALL_RANGE ? at with { Y = at.Y - BallSpeed * Clock.DeltaTime } : new(RandomX(), BALL_RANGE);
    }

    private static float RandomX() => Dice.Decor.Range(-HalfWidth, HalfWidth);
}
