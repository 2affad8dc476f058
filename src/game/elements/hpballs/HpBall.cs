namespace PipFlock.Elements;

/// <summary>One HP ball: a little monster that keeps its hit points in its mouth.</summary>
public sealed class HpBall : Creature
{
    private const float HurtTime = 0.6f;
    private const float ChompTime = 0.18f;
    private const int Droplets = 12;

    private static readonly TextStyle NumberStyle = new(0.3f, Color.White) { Outline = Color.Hex(0x3d0f2e), Wraps = false };

    private Animator anim = null!;
    private Job? pulledFace;
    private Art? calmFace, biteFace;

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Linkable("hp-red", 0xffffff, "hp-ball").For<HpBall>(PlayerType.PaintBall);

    protected override bool IsBusy => pulledFace is { IsRunning: true };

    public void Calm()
    {
        (calmFace, biteFace) = (Face(""), Face("-bite"));
        Picture.Art = calmFace;
    }

    public void Flinch()
    {
        Pull(Face("-hurt"), HurtTime);
        Body.KillTweens(complete: true);
        Body.PunchRotation(new Vector3(0, 15, 0), 1);
        Blasts.Flash(ElementArt.Named("hp-hit"), Node.Position, 1.9f, 0.4f, Ball.ballColor).Sorted(BoardOrder.Link);
    }

    /// <summary>The piece already stands in the prey's cell: its body rears up in the old one, leaps over and swallows.</summary>
    public void Bite(Vector3 from, BallManager prey, float seconds)
    {
        var to = Node.Position;
        var morsel = Stage.Add(prey.Node.CopyLook().At(to));
        morsel.ShakeRotation(new Vector3(0, 20, 0), 0.5f * seconds, vibrato: 24);
        morsel.ScaleTo(0, 0.15f * seconds).Delay(0.45f * seconds).OnComplete(morsel.Destroy);
        Pull(biteFace, 0.6f * seconds);
        Body.KillTweens(complete: true);
        Body.At(from - to + Vector3.UnitY).Sequence()
            .Then(Body.ScaleTo(1.3f, 0.3f * seconds))
            .With(Body.MoveLocalBy((from - to) * 0.15f, 0.3f * seconds))
            .Then(Body.MoveLocalTo(Vector3.UnitY, 0.25f * seconds).Eased(Ease.InCubic))
            .Call(() => Blasts.Debris("hp-particle", to, Droplets, prey.ballColor))
            .Then(Body.ScaleTo(1, 0.45f * seconds).Eased(Ease.OutElastic))
            .Call(() => Body.At(Vector3.Zero));
        After(seconds, () => Ball.ballValueAmountText!.PunchScale(new Vector3(0.5f), 0.3f));
    }

    protected override void Dress()
    {
        Picture.Add(new Sway(1.7f) { Breath = 0.025f });
        Ball.ballValueAmountText = Label.Create("", NumberStyle, 0.6f, 0.45f)
            .Sorted(Picture.SortOrder).At(new Vector3(0, 0, -0.13f)).Into(Picture);
        anim = Node.Attach(new Animator().State("chomp", new Clip(4 * ChompTime)
            .Track(time => Picture.Art = (int)time % 2 == 0 ? calmFace : biteFace, Ease.Linear, (0, 0), (4 * ChompTime, 4))
            .Track(Stretch, (0, 0), (ChompTime, 0.08f), (2 * ChompTime, -0.05f), (3 * ChompTime, 0.08f), (4 * ChompTime, 0))));
    }

    protected override void Fidget() => anim.Play("chomp");

    private Art Face(string pose) => ElementArt.Named(ElementArt.InColor("hp", Ball.CurBallColor, pose));

    /// <summary>Pulls a face for a while.</summary>
    private void Pull(Art? face, float seconds)
    {
        anim.Stop();
        Stretch(0);
        Picture.Art = face;
        pulledFace?.Cancel();
        pulledFace = After(seconds, Calm);
    }
}
