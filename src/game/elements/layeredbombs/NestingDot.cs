/*
 * Shows a layered bomb's shells breaking and its final explosion. Dress stacks the shells in a
 * list, BreakShell throws off the outermost one left, and BombAnimation burns the fuse. It keeps
 * no count of its own: GB_NestingDots passes in the shells left and hits the neighbours itself.
 */
namespace PipFlock.Elements;

/// <summary>One layered bomb: a core inside three shells of two halves each.</summary>
public sealed class NestingDot : PieceView
{
    private const int Shells = 3;

    /// <summary>From the innermost out, so that the index is the number of shells under it.</summary>
    private readonly List<(Sprite Down, Sprite Up)> shells = [];

    /// <summary>Its fuse has been lit; that happens once.</summary>
    public bool IsLit { get; private set; }

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Unlinkable("layered-core", 0xffa04d, "layered-bomb") with { playerLayers = Shells })
            .For<NestingDot>(PlayerType.LayeredBomb);

    public void BreakShell(int shellsLeft)
    {
        float reach = Dice.Decor.Range(0.75f, 2f);
        Throw(shells[shellsLeft].Up, new Vector3(reach, 1, reach), -1080);
        // The halves part along Z and spin in opposite directions.
        Throw(shells[shellsLeft].Down, new Vector3(reach, 1, -reach), 1080);
        Blasts.Debris("shell-bit", Node.Position, 4, Ball.ballColor);
        Body.Jolt();
        if (shellsLeft == 0)
            Picture.ShowArt("layered-core-lit");
    }

    public void BombAnimation(float fuseTime)
    {
        // BlastAllReadyBombs skips lit bombs, so this keeps a bomb from being set off twice while
        // its piece is still on the board.
        IsLit = true;
        Sound?.PlayFuseEvent();
        Lift();
        Blasts.Fuse().Into(Body);
        Body.PunchRotation(new Vector3(0, 10, 0), 3);
        Body.ScaleTo(1.4f, fuseTime).Eased(Ease.InQuad).OnComplete(() =>
        {
            Sound?.PlayBombPopEvent();
            Log.Info("----------------explode");
            Blasts.Explosion(Node.Position, 1.6f);
            Body.Hide();
        });
    }

    protected override void Dress()
    {
        Picture.Add(new Sway(2.2f) { Tilt = 4 });
        // Counting down puts shell 3 at index 0 and shell 1 at index 2. The first hit leaves two
        // shells, so it throws index 2, which is shell 1.
        for (int shell = Shells; shell >= 1; shell--)
            shells.Add((AddPart($"layered-shell-{shell}-down"), AddPart($"layered-shell-{shell}-up")));
    }

    private static void Throw(Sprite half, Vector3 shift, float degrees)
    {
        // Moved to the scene, the half no longer follows the bomb's own moves or scale.
        half.Sorted(BoardOrder.Flying).Node.SetParent(Stage.Scene, keepWorldPlace: true);
        half.MoveLocalBy(shift, 1).Eased(Ease.Linear);
        half.RotateBy(new Vector3(0, degrees, 0), 1.5f).Eased(Ease.Linear);
        // The half is gone after 1 second, two thirds of the way through its spin, at 720 of the
        // 1080 degrees.
        half.ScaleTo(0, 0.5f).Delay(0.5f).OnComplete(half.Node.Destroy);
    }
}
