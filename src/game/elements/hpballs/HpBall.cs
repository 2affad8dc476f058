/*
 * Draws an HP ball and plays its calm face, hurt flinch, idle chomp and bite; the hit points
 * themselves live on the ball and are kept by GB_HpBall, which calls Calm, Flinch and Bite. Dress
 * builds the number label and the chomp clip. Calm looks up the faces by the ball's colour, so it
 * must run after the colour is set and before a chomp or bite needs them. Flinch and Bite show
 * their face through Pull, whose timer leads back to Calm.
 */
namespace PipFlock.Elements;

/// <summary>One HP ball: a little monster that keeps its hit points in its mouth.</summary>
public sealed class HpBall : Creature
{
    private const float HurtTime = 0.6f;
    private const float ChompTime = 0.18f;
    private const float SplashDelay = 0.2f;
    private const int Droplets = 12;
    private const float DropletInterval = 0.08f;

    private static readonly Vector3 Mouth = new(0, 0, -0.13f);
    private static readonly TextStyle NumberStyle = new(0.3f, Color.White) { Outline = Color.Hex(0x3d0f2e), Wraps = false };

    private Animator anim = null!;
    private Job? pulledFace;
    private Art? calmFace, biteFace;

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Linkable("hp-red", 0xffffff, "hp-ball").For<HpBall>(PlayerType.PaintBall);

    /// <summary>
    /// True from a call of Pull until its timer has run Calm.
    /// </summary>
    protected override bool IsBusy => pulledFace is { IsRunning: true };

    public void Calm()
    {
        (calmFace, biteFace) = (Face(""), Face("-bite"));
        Picture.Art = calmFace;
    }

    public void Flinch()
    {
        Pull(Face("-hurt"), HurtTime);
        // Running moves are finished first, so that the punch starts from a settled pose and not
        // from one caught halfway.
        Body.KillTweens(complete: true);
        Body.PunchRotation(new Vector3(0, 15, 0), 1);
        Blasts.Flash(ElementArt.Named("hp-hit"), Node.Position, 1.9f, 0.4f, Ball.ballColor).Sorted(BoardOrder.Link);
    }

    /// <summary>The piece already stands in the prey's cell. It dwindles in the old one and streams over.</summary>
    /// <param name="attackParticle">The picture of the droplets in which it travels.</param>
    public void Bite(Vector3 from, BallManager prey, Art? attackParticle, float seconds)
    {
        var to = Node.Position;
        Dwindle(Stage.Add(Sprite.Create(Picture.Art, 1).Sorted(BoardOrder.Flying - 1).At(from)).Node, seconds);
        // The caller destroys the prey's node right after this call, so a copy of its look does
        // the shrinking, one unit lower in Y than the eater.
        var morsel = Stage.Add(prey.Node.CopyLook().At(to - Vector3.UnitY));
        morsel.ShakeRotation(new Vector3(0, 20, 0), seconds, vibrato: 24);
        Dwindle(morsel, seconds);
        Pull(biteFace, seconds);
        Body.KillTweens(complete: true);
        Body.Scaled(0).ScaleTo(1, seconds);
        After(SplashDelay, () => Blasts.Debris("hp-particle", to, 6, Ball.ballColor));
        CarryNumber(from, to, seconds);
        // The last of the twelve starts at 11 * 0.08 = 0.88 seconds and arrives half a second
        // later, so with a bite of one second the stream ends a little after the ball has grown.
        for (int i = 0; i < Droplets; i++)
            SendDroplet(attackParticle, from, to, i * DropletInterval);
    }

    protected override void Dress()
    {
        Picture.Add(new Sway(1.7f) { Breath = 0.025f });
        Ball.ballValueAmountText = Label.Create("", NumberStyle, 0.6f, 0.45f)
            .Sorted(Picture.SortOrder).At(Mouth).Into(Picture);
        // The first track runs from 0 to 4 in 0.72 seconds, and its whole part picks the face: 0
        // and 2 are calm, 1 and 3 bite, and the final 4 is calm again. The faces are read from the
        // fields at each step, so a colour change followed by Calm needs no new clip.
        anim = Node.Attach(new Animator().State("chomp", new Clip(4 * ChompTime)
            .Track(time => Picture.Art = (int)time % 2 == 0 ? calmFace : biteFace, Ease.Linear, (0, 0), (4 * ChompTime, 4))
            .Track(Stretch, (0, 0), (ChompTime, 0.08f), (2 * ChompTime, -0.05f), (3 * ChompTime, 0.08f), (4 * ChompTime, 0))));
    }

    protected override void Fidget() => anim.Play("chomp");

    private static void Dwindle(Node node, float seconds) => node.ScaleTo(0, seconds).Eased(Ease.InQuad).OnComplete(node.Destroy);

    private static void SendDroplet(Art? art, Vector3 from, Vector3 to, float delay)
    {
        // Swapping X and Z gives a sideways bend because the cells are neighbours along one axis:
        // a way of (1, 0, 0) gives (0, 0, 1) before scaling.
        var across = new Vector3(to.Z - from.Z, 0, to.X - from.X) * Dice.Decor.Range(-0.3f, 0.3f);
        var droplet = Stage.Add(Sprite.Create(art, Dice.Decor.Range(0.24f, 0.4f)).Sorted(BoardOrder.Flying).At(from).Scaled(0));
        droplet.FollowPath([(from + to) / 2 + across, to], 0.5f).Delay(delay);
        droplet.Sequence().Pause(delay).Then(droplet.ScaleTo(1, 0.35f)).Then(droplet.ScaleTo(0, 0.25f))
            .OnComplete(droplet.Node.Destroy);
    }

    /// <summary>The number travels at its full size, and is back in the mouth when the ball has grown again.</summary>
    private void CarryNumber(Vector3 from, Vector3 to, float seconds)
    {
        var number = Ball.ballValueAmountText!;
        number.KillTweens(complete: true);
        // The piece already stands at the target, so from - to is the old cell in its local terms.
        // The label hangs from the piece and not from Picture, which keeps it clear of the body's
        // growth from zero.
        number.Sorted(BoardOrder.Flying + 1).Into(this).At(from - to + Mouth);
        var swerve = new Vector3(Dice.Decor.Range(-0.2f, 0.2f), 0, Dice.Decor.Range(-0.2f, 0.2f));
        number.FollowPath([(from - to) / 2 + Mouth + swerve, Mouth], seconds, local: true).OnComplete(() =>
            number.Sorted(Picture.SortOrder).Into(Picture).At(Mouth).PunchScale(new Vector3(0.5f), 0.3f));
    }

    private Art Face(string pose) => ElementArt.Named(ElementArt.InColor("hp", Ball.CurBallColor, pose));

    /// <summary>Pulls a face for a while.</summary>
    private void Pull(Art? face, float seconds)
    {
        // The chomp has to stop first, or its tracks would overwrite the face and the stretch set
        // here.
        anim.Stop();
        Stretch(0);
        Picture.Art = face;
        // Without this, a second flinch 0.3 seconds into the first would be calmed after 0.3
        // seconds instead of its full 0.6.
        pulledFace?.Cancel();
        pulledFace = After(seconds, Calm);
    }
}
