namespace PipFlock.Board;

/// <summary>Flies cleared pieces, the "doobers", to their icons in the goal bar.</summary>
public sealed class DoobersManager(GoalBar bar, Camera camera) : SingletonMB<DoobersManager>
{
    /// <summary>Screen units per second.</summary>
    private const float DooberSpeed = 1200;

    private const float ImpactSeconds = 0.6f;

    public void DooberToObjectives(BallManager piece, PlayerType objectiveType, bool goesToAnyBallGoal)
    {
        if (!(objectiveType.IsPlainColor() || objectiveType == PlayerType.Joker)
            || bar.IconOf(goesToAnyBallGoal ? PlayerType.Random : objectiveType) is not { } target)
            return;
        var bend = new Vector3(Dice.Decor.Range(-2f, 2f), 0, Dice.Decor.Range(1f, 1.5f));
        var doober = DooberView.Build(light: AdaptiveFPSManager.Grade > DeviceGrade.HighEnd);
        doober.SetVfxColors(piece.ballColor.WithAlpha(1));
        doober.SetSprite(piece.ballIcon ?? Art.Svg("board/goal-any"));
        doober.Into(this).Node.Position = OnScreen(piece.Position);
        doober.FollowPath([OnScreen(piece.Position + bend), target.Node.Position], DooberSpeed)
            .BySpeed().Eased(Ease.InBack).OnComplete(() => Land(doober, target));
    }

    private static void Land(DooberView doober, ColorBallUI target)
    {
        target.Scaled(1.2f).ScaleTo(1, 0.08f);
        doober.PlayFinalImpactVFX();
        UtilsVibrate.VibrateUnlessReduced(HapticKind.Selection);
        doober.Node.DestroyAfter(ImpactSeconds);
    }

    private Vector3 OnScreen(Vector3 point) => camera.WorldToScreen(point).OnCanvas();
}

/// <summary>A flying piece with its glow and trail, and its splash on landing.</summary>
public sealed class DooberView : Component
{
    /// <summary>The trail is as long as this many frames' way.</summary>
    private const float TrailFrames = 5;

    private const float Size = 84;

    private readonly Sprite image = Kit.Picture(null, Size).Named("Piece");
    private readonly Sprite glow = Kit.Picture("fx/glow", Size * 1.9f);
    private readonly Sprite trail = Kit.Picture("fx/streak", Size * 2).PivotAt(new Vector2(0.9f, 0.5f)).Scaled(0);
    private Particles? sparks;
    private Vector2 lastFramePos;

    /// <param name="light">Without particles, for a weaker device.</param>
    public static DooberView Build(bool light)
    {
        var view = new DooberView { sparks = light ? null : new Particles(Sparks() with { Rate = 14, LeavesTrail = true }) };
        return view.OnNode("Doober").Add(view.sparks, view.trail, view.glow, view.image);
    }

    public void SetVfxColors(Color color)
    {
        (glow.Color, trail.Color) = (color, color.WithAlpha(0.7f));
        sparks?.Color = color.Lighter(0.4f);
    }

    public void SetSprite(Art sprite) => image.Art = sprite;

    public void PlayFinalImpactVFX()
    {
        ToggleParticles(false);
        image.ScaleTo(0, 0.12f);
        if (sparks is not null)
            this.Add(new Particles(Sparks() with { Burst = 7, Speed = (260, 480), Drag = 5 }).Tinted(sparks.Color));
    }

    /// <summary>Ends the effects of the flight, whatever is passed.</summary>
    public void ToggleParticles(bool isActive)
    {
        sparks?.Stop();
        trail.Hide();
        glow.Hide();
        Enabled = false;
    }

    protected override void OnStart() => lastFramePos = Node.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        var way = Node.AnchoredPosition - lastFramePos;
        lastFramePos += way;
        trail.Turned(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        trail.Node.LocalScale = new Vector3(Math.Min(1.3f, way.Length() * TrailFrames / trail.Node.Size.X), 1.3f, 1);
    }

    private static ParticleStyle Sparks() =>
        new("fx/sparkle") { Lifetime = (0.3f, 0.5f), Size = (24, 44), EndScale = 0.3f, Speed = (20, 90) };
}
