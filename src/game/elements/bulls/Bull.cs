/*
 * Shows a single bull, idle or charging. Fidget plays the blink clip built in Dress until GB_Bull
 * calls TriggerBull, which stops the clip, swaps the face and runs the charge as one timed
 * sequence. The durations come from GB_Bull, so the picture and the damage keep the same time.
 */
namespace PipFlock.Elements;

/// <summary>One bull: it blinks and tosses its head until it sees a rival.</summary>
public sealed class Bull : Creature
{
    private const float Lean = 15;
    private const int vibrationValue = 20;

    private static readonly Art normalFace = ElementArt.Named("bull");
    private static readonly Art blinkFace = ElementArt.Named("bull-blink");
    private static readonly Art angryFace = ElementArt.Named("bull-angry");

    private Animator anim = null!;

    public bool triggered { get; private set; }

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Unlinkable("bull", 0xc9703d, "bull") with { ShowSplash = false }).For<Bull>(PlayerType.Bull);

    protected override bool IsBusy => triggered;

    /// <summary>Winds up and charges along the row, by a distance in cells that is negative to the left.</summary>
    public void TriggerBull(float distance)
    {
        triggered = true;
        // The clip also sets the picture's art, so it has to stop before the angry face goes on.
        anim.Stop();
        Picture.Art = angryFace;
        Lift();
        var dustEffect = Blasts.Trail(ElementArt.Named("bull-dust"), 45, 0.8f);
        Body.Add(dustEffect.At(new Vector3(0, 0, -0.3f)));
        Picture.PunchPosition(new Vector3(0.1f, 0, 0), 1, vibrationValue, elasticity: 0);
        // A charge to the right gives 15 degrees and one to the left -15; the bull first leans the
        // opposite way, then swings to this angle as it runs.
        var forward = new Vector3(0, Math.Sign(distance) * Lean, 0);
        // Growing takes 0.3 s, the pause 0.2 s and the run 0.3 s, so the bull arrives at 0.8 s,
        // which is GB_Bull's CrashTime.
        Body.Sequence()
            .Then(Body.ScaleTo(1.2f, GB_Bull.scaleUpSpeed))
            .With(Body.RotateTo(-forward, GB_Bull.scaleUpSpeed).Eased(Ease.OutSine))
            .Pause(GB_Bull.delayBeforeClash)
            .Then(Body.RotateTo(forward, GB_Bull.collideSpeed2).Eased(Ease.InExpo))
            .With(Body.MoveLocalXTo(distance, GB_Bull.collideSpeed).Eased(Ease.InExpo));
    }

    public override void DestructionEffect()
    {
        Blasts.Flash(ElementArt.Named("bull-burst"), Body.Position, 1.9f, 0.35f);
        Blasts.Fluff("bull-dust", Body.Position, 7);
    }

    protected override void Dress()
    {
        Picture.Add(new Sway(2.6f) { Breath = 0.02f });
        anim = Node.Attach(new Animator().State("blink", new Clip(0.7f)
            .Flipbook(Picture, blinkFace, normalFace, blinkFace, blinkFace, normalFace, normalFace)
            .Track(Tilt, (0, 0), (0.2f, -9), (0.45f, 7), (0.7f, 0))));
    }

    protected override void Fidget() => anim.Play("blink");
}
