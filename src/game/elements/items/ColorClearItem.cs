/*
 * Gives the item its colour in Initialized, then, when PowerUpItem.Trigger runs Act, hits the
 * uncovered pieces of that colour. Act first calls ColorBoomTrigger, which draws the lines, books
 * the hits and returns a time from which the length of the whole run is worked out. The item spins
 * for that long and ends in an explosion. Initialized must come first, since the pieces, lines and
 * sparks all depend on ColorType.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>Draws a line to every uncovered piece of its colour and hits them all.</summary>
public sealed class ColorClearItem : PowerUpItem
{
    private const float FirstLine = 0.1f;
    private const float LineSpacing = 0.015f;
    private const float LineTime = 0.2f;
    private const float HitAfterLine = 0.25f;
    private const float RunOut = 0.15f;
    private const float FixedHitTime = 1;
    private const float ShortestRun = 1.25f;

    /// <summary>All hits land together, instead of each after its own line.</summary>
    public bool fixTime = true;

    public PlayerColor ColorType { get; private set; }

    internal static PieceTemplateEntry Piece => Template("color-clear").For<ColorClearItem>(PlayerType.ColorClearItem);

    public void Initialized(PlayerColor type)
    {
        // PowerUpItem.Trigger sets this back to false once Act has finished.
        GB.GBLayer.StopArrange = true;
        ColorType = type;
        if (type != PlayerColor.Original)
        {
            Ball.TakeColor(type);
            Picture.ShowArt(ElementArt.InColor("color-clear", type));
        }

        Appear(Config.SquareItem, "HandTColorBoom");
        Body.ShakeRotation(new Vector3(0, 30, 0), 0.3f);
    }

    /// <summary>Takes the pieces of a colour; returns when the last line starts.</summary>
    public float ColorBoomTrigger(PlayerColor CurBallColor)
    {
        Sound?.PlayColorBoom();
        float delay = FirstLine;
        foreach (var piece in GB.GBLayer.Boosters.UncoveredPiecesOf(CurBallColor))
        {
            // With fixTime off, the third piece has a delay of 0.1 + 2 * 0.015 = 0.13, so its line
            // is complete at 0.33 and its hit lands at 0.395 seconds.
            float hitTime = fixTime ? FixedHitTime : delay + LineSpacing + HitAfterLine;
            DrawLine(piece, delay, hitTime);
            // Marked now, although the hit lands later, so that searches which skip marked pieces,
            // such as those of FlyingBoom, leave it alone meanwhile.
            piece.willBeBlast = true;
            GB.Hit(piece, hitTime);
            GB.GBLayer.Effects.PlayBurstEvent(hitTime);
            delay += LineSpacing;
        }

        GB.After(FixedHitTime, () => Sound?.PlayColorBoomPop());
        QuestsUtils.Report(DailyQuest.TriggerColorClear);
        // This is one spacing past the start of the last line, or just FirstLine when no piece was
        // found.
        return delay;
    }

    protected override void Dress() => Picture.Add(new Sway(1.6f) { Swell = 0.04f, Tilt = 12 });

    protected override IEnumerable<Wait> Act()
    {
        // Twenty pieces give 0.1 + 20 * 0.015 + 0.15 = 0.55 seconds. With fixTime on, that is
        // raised to 1.25, so the run outlasts the shared hits at 1 second.
        float duration = Math.Max(ColorBoomTrigger(ColorType) + RunOut, fixTime ? ShortestRun : 0);
        // The extra hundredth keeps the piece in place until the closing explosion has read its
        // position and colour.
        GB.Remove(Ball, duration + 0.01f);
        SpinUp(duration);
        yield return Wait.Seconds(duration);
        Blasts.Explosion(Node.Position, 1, Ball.ballColor);
    }

    private void SpinUp(float seconds)
    {
        Lift();
        Body.ScaleTo(1.35f, 0.25f).Eased(Ease.OutBack);
        Body.RotateBy(new Vector3(0, 900, 0), seconds).Eased(Ease.InQuad);
        ElementArt.Sprite("color-clear-swirl", BoardOrder.Flying - 1, 1.9f).Tinted(Ball.ballColor.Lighter(0.6f)).Into(Body);
        if (ColorType == PlayerColor.Original)
            return;
        Blasts.Spray(Node.Position, new ParticleStyle(ElementArt.Named("color-clear-spark-" + ColorType.ArtName()))
        {
            Rate = 26,
            Duration = seconds,
            Size = (0.4f, 0.7f),
            EndScale = 0.2f,
            Radius = 0.45f,
            Speed = (1.5f, 3),
            Lifetime = 0.45f,
        });
    }

    private void DrawLine(BallManager target, float delay, float hitTime)
    {
        var (from, to) = (Node.Position, target.Position);
        var lineEffect = Stage.Add(ElementArt.Sprite("color-clear-line-" + ColorType.ArtName(), BoardOrder.Flying - 2));
        lineEffect.Sized(Vector3.Distance(from, to), 0.22f).PivotAt(Edge.Left).At(from).KeepAspect = false;
        // Atan2 measures from X towards Z, while a positive turn about Y takes X away from Z,
        // hence the minus: a target straight along Z gives -90.
        lineEffect.Node.LocalAngles = new Vector3(0, -float.RadiansToDegrees(MathF.Atan2(to.Z - from.Z, to.X - from.X)), 0);
        // With the pivot at the left edge, growing X from zero makes the line shoot out from the
        // item to the target.
        lineEffect.Node.LocalScale = new Vector3(0, 1, 1);
        lineEffect.ScaleTo(1, LineTime).Delay(delay)
            .OnComplete(() => Blasts.Flash("fx/ring", to, 1.5f, 0.5f, Ball.ballColor.Lighter(0.6f)));
        lineEffect.Node.DestroyAfter(hitTime + 0.05f);
    }
}
