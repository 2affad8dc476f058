/*
 * Holds the state and animation of a single owl, while its handler decides when each stage begins.
 * ReadyToFly or WakeUpOwl follows a fall, then Fly, Rise and Swell are called in that order for
 * the flight. The flags readyToBlast and triggered are only ever set, so an owl goes through these
 * stages once. Until it is ready, the idle timer of Creature makes it snore now and then.
 */
namespace PipFlock.Elements;

/// <summary>One owl: asleep on its way down, stirred by every fall, wide awake on the floor. Only its body flies.</summary>
public sealed class Owl : Creature
{
    private const float WakefulTime = 2.5f;
    private const float FlyingSize = 1.3f;

    private Animator anim = null!;
    private Particles snore = null!;

    /// <summary>It has landed on the floor, and ignores hits from now on.</summary>
    public bool readyToBlast { get; private set; }

    /// <summary>
    /// Keeps a launched owl from being picked again while it waits for its removal.
    /// </summary>
    public bool triggered { get; private set; }

    /// <summary>The sound of its flight, which the explosion cuts short.</summary>
    public SoundInstance? flySFX { get; set; }

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Unlinkable("owl-sleep", 0xc9904d, "owl") with { ShowSplash = false }).For<Owl>(PlayerType.Owl);

    /// <summary>
    /// Once ready, it no longer fidgets, so the sleeping clip cannot replace the ready or flying
    /// one.
    /// </summary>
    protected override bool IsBusy => readyToBlast;

    public void ReadyToFly()
    {
        readyToBlast = true;
        if (!triggered)
            anim.Play("ready");
    }

    public void WakeUpOwl()
    {
        // A negative start lengthens the wait for the next snore: with an idle time of 3 seconds
        // it comes after 5.5, well after the two-second wakeup clip.
        idleTimer = -WakefulTime;
        if (!readyToBlast)
            anim.Play("wakeup");
    }

    /// <summary>Beats its wings and crouches for the leap.</summary>
    public void Fly(float takeOffTime)
    {
        triggered = true;
        anim.Play("fly");
        Picture.Sized(FlyingSize, FlyingSize);
        Lift();
        // The ready clip may stop in mid-squash, and the fly clip has no stretch track to undo
        // that.
        Stretch(0);
        Body.MoveLocalZTo(-0.2f, takeOffTime);
        var featherTrail = Blasts.Trail(ElementArt.Named("feather"), 28, 0.55f);
        // Added after Lift, which sets the order of all graphics in the body, so the trail stays
        // one layer below the owl.
        Body.Add(featherTrail);
    }

    public void Rise(float worldZ, float delay, float seconds)
    {
        var blur = ElementArt.Sprite("owl-blur", BoardOrder.Flying - 1).Sized(1, 2).PivotAt(Edge.Top).Into(Body);
        // Flat at first, the blur grows in the second half of the given time, counted from the
        // call and not from the delayed start of the move.
        blur.Node.LocalScale = new Vector3(1, 1, 0);
        blur.ScaleTo(1, seconds / 2).Delay(seconds / 2);
        Body.MoveZTo(worldZ, seconds).Delay(delay).Eased(Ease.InSine).OnComplete(() => blur.FadeTo(0, 0.2f));
    }

    /// <summary>
    /// For 0.3 seconds it grows for 0.2 and shrinks for 0.1.
    /// </summary>
    public void Swell(float seconds) =>
        Body.Sequence().Then(Body.ScaleTo(1.5f, seconds * 2 / 3)).Then(Body.ScaleTo(0.5f, seconds / 3));

    /// <summary>
    /// Uses the body's position, because the piece's node does not fly along.
    /// </summary>
    public override void DestructionEffect() => Blasts.Fluff("feather", Body.Position, 10);

    protected override void Dress()
    {
        Picture.Add(new Sway(3.2f) { Breath = 0.025f });
        snore = new Particles(new ParticleStyle(ElementArt.Named("owl-zzz"))
        {
            Size = 0.35f,
            EndScale = 1.6f,
            Direction = 65,
            Radius = 0.4f,
            Speed = 0.25f,
            Lifetime = 1.5f,
            Fade = (0.2f, 0.4f),
        }).Sorted(BoardOrder.Piece + 1).OnNode("Snore").Into(Body);
        var (asleep, drowsy, awake) = (Picture.Art!, ElementArt.Named("owl-drowsy"), ElementArt.Named("owl-awake"));
        anim = Node.Attach(new Animator()
            .State("sleeping", new Clip(1.6f).Track(Stretch, (0, 0), (0.7f, 0.08f), (1.3f, -0.04f), (1.6f, 0)))
            .State("wakeup", new Clip(2).Flipbook(Picture, awake, awake, awake, drowsy, awake, drowsy, drowsy, asleep)
                .Track(Stretch, (0, 0), (0.25f, 0.1f), (0.4f, -0.08f), (0.6f, 0)))
            .State("ready", new Clip(0.4f) { Loops = true }.Flipbook(Picture, ElementArt.Named("owl-ready"))
                .Track(Stretch, (0, -0.06f), (0.2f, 0.06f), (0.4f, -0.06f)))
            .State("fly", new Clip(0.14f) { Loops = true }
                .Flipbook(Picture, ElementArt.Named("owl-fly-1"), ElementArt.Named("owl-fly-2"))));
    }

    protected override void Fidget()
    {
        anim.Play("sleeping");
        snore.Emit(1);
    }
}
