/*
 * Shows a sheep as calm, dyed, walking or about to burst. Dye and ResetColor change the colours
 * held by the piece, and ShowColor turns them into a picture. While moving or swelling is set,
 * ShowColor does nothing, so the running clip keeps the picture. Tumble covers the whole walk, and
 * DoConnectAnim is the last stage, since nothing clears swelling.
 */
namespace PipFlock.Elements;

/// <summary>One sheep. It has no colour of its own, and is dyed in that of the link it is in.</summary>
public sealed class Pairs : Creature
{
    /// <summary>
    /// The somersault lasts 0.1 seconds longer, so the sheep loses its dye while still finishing
    /// its turn.
    /// </summary>
    public const float WalkTime = 0.4f;
    private const float TumbleTime = 0.5f;

    private Animator anim = null!;
    private bool swelling;

    /// <summary>Spared by the burst of a neighbour. Ours are not.</summary>
    public bool connected { get; init; }

    public bool moving { get; private set; }

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Linkable("sheep", 0xffffff, "sheep").For<Pairs>(PlayerType.Sheep);

    /// <summary>
    /// A dyed sheep keeps still because the idle clips show the undyed pictures.
    /// </summary>
    protected override bool IsBusy => moving || swelling || Ball.CurBallColor != PlayerColor.Original;

    /// <summary>Takes the colours of another piece of its link.</summary>
    public void Dye(BallManager model)
    {
        // The colours are taken even during a walk, and show once SetMovementAnimation(false)
        // calls ShowColor.
        Ball.TakeColorsOf(model);
        ShowColor();
    }

    public void ResetColor()
    {
        Ball.TakeTemplateColors();
        Ball.DoShakeAnim(false);
        ShowColor();
    }

    /// <summary>Trots and turns a somersault while it is herded, and is colourless again when it arrives.</summary>
    public void Tumble()
    {
        SetMovementAnimation(true);
        // Turns the picture, not the body, whose angle belongs to Tilt. Setting zero at the end
        // leaves no full turn behind.
        Picture.RotateBy(new Vector3(0, 360, 0), TumbleTime).OnComplete(() => Picture.Node.LocalAngles = Vector3.Zero);
        After(WalkTime, () =>
        {
            // Must come before ResetColor, whose ShowColor would return early while moving is set.
            SetMovementAnimation(false);
            ResetColor();
        });
    }

    public void SetMovementAnimation(bool flag)
    {
        moving = flag;
        if (flag)
            anim.Play("move");
        else
            ShowColor();
    }

    public void DoConnectAnim(float seconds)
    {
        // Puts the body back to its plain scale before the growth starts. The connect clip only
        // tilts, so it does not overwrite that growth, as a Stretch track would.
        StandStill();
        swelling = true;
        anim.Play("connect");
        Lift();
        Body.ScaleTo(1.5f, seconds);
    }

    public override void DestructionEffect() => Blasts.Fluff("wool", Node.Position, 9);

    protected override void Dress()
    {
        Picture.Add(new Sway(2.4f) { Breath = 0.02f });
        // Read here, before any clip has run, the sprite still holds the template's calm picture.
        var (calm, blink, baa) = (Picture.Art!, ElementArt.Named("sheep-blink"), ElementArt.Named("sheep-baa"));
        anim = Node.Attach(new Animator()
            .State("idle1", new Clip(0.8f).Flipbook(Picture, blink, calm, blink, blink, calm, calm)
                .Track(Tilt, (0, 0), (0.25f, 10), (0.55f, 10), (0.8f, 0)))
            .State("idle2", new Clip(0.7f).Flipbook(Picture, calm, baa, baa, baa, calm)
                .Track(Stretch, (0, 0), (0.12f, -0.1f), (0.28f, 0.08f), (0.55f, -0.06f), (0.7f, 0))
                .Track(Hop, (0.12f, 0), (0.32f, 0.14f), (0.52f, 0)))
            .State("move", new Clip(0.16f) { Loops = true }
                .Flipbook(Picture, ElementArt.Named("sheep-walk-1"), ElementArt.Named("sheep-walk-2")))
            .State("connect", new Clip(0.16f) { Loops = true }.Flipbook(Picture, ElementArt.Named("sheep-happy"))
                .Track(Tilt, (0, -7), (0.08f, 7), (0.16f, -7))));
    }

    protected override void Fidget() => anim.Play(Dice.Decor.Chance(0.5f) ? "idle1" : "idle2");

    private void ShowColor()
    {
        if (moving || swelling)
            return;
        StandStill();
        Picture.ShowArt(Ball.CurBallColor == PlayerColor.Original ? "sheep" : ElementArt.InColor("sheep", Ball.CurBallColor));
    }

    private void StandStill()
    {
        // The clip stops first, so that it cannot write a new pose over the reset. Without the
        // reset, a sheep stopped in mid-hop would stay raised or tilted.
        anim.Stop();
        Stretch(0);
        Tilt(0);
        Hop(0);
    }
}
