namespace PipFlock.Elements;

/// <summary>One beetle. It links as its outer shell's colour; the shells gape, so that the coming colours show.</summary>
public sealed class Beetle : Creature
{
    private const int Shells = 3;

    /// <summary>Degrees by which each shell is open further than the one under it.</summary>
    private const float Gape = 13;

    /// <summary>Where the wings are hinged, as a share of the picture.</summary>
    private static readonly Vector2 Hinge = new(0.5f, 0.625f);

    /// <summary>From the innermost out.</summary>
    private readonly List<(PlayerColor Color, Sprite Left, Sprite Right)> shells = [];

    private Sprite facingMark = null!;
    private Animator anim = null!;

    /// <summary>Hit since the last movement step, so it stays put in the next.</summary>
    public bool gotHit;

    /// <summary>It has walked in the current movement step, or has been swapped by another beetle.</summary>
    public bool gotMoved;

    /// <summary>1 to 3 while that shell is the outer one, 4 with none left.</summary>
    public int currentStage => Shells + 1 - shells.Count;

    public bool IsBare => currentStage > Shells;

    /// <summary>The colours of the shells still on, from the outer one in.</summary>
    public IEnumerable<PlayerColor> ShellColors => shells.Select(shell => shell.Color).Reverse();

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Linkable("beetle-body", 0xffffff, "beetle").For<Beetle>(PlayerType.Doll);

    protected override bool IsBusy => IsBare || GameBoardManager.Required.stopTouches;

    public void Hatch(PlayerColor firstColor, PlayerColor secondColor, PlayerColor thirdColor)
    {
        foreach (var color in new[] { thirdColor, secondColor, firstColor })
        {
            shells.Add((color, AddWing(color, "-left"), AddWing(color, "-right")));
            SpreadOuterShell(0);
        }

        Ball.TakeColor(firstColor);
        Ball.CurBallDirection = PlayerDirection.Down;
        facingMark.ShowArt("beetle-facing-down");
        Picture.Node.LocalAngles = Heading(PlayerDirection.Down);
    }

    /// <summary>Loses the outer shell and takes the next one's colour.</summary>
    public void OpenDoll()
    {
        var (_, left, right) = shells[^1];
        shells.RemoveAt(shells.Count - 1);
        float sideways = Dice.Decor.Range(-1.5f, 1.5f);
        Shed(right, new Vector3(sideways, 0, 1.5f), Math.Abs(sideways) * 180);
        Shed(left, new Vector3(0, 0, -0.4f), 0);
        Blasts.Sparkles(Node.Position, Ball.ballColor, 6);
        Body.KillTweens(complete: true);
        Body.PunchScale(new Vector3(0.25f), 0.35f);
        if (IsBare)
        {
            Ball.CurBallColor = PlayerColor.Original;
            facingMark.Hide();
            Picture.RotateBy(new Vector3(0, 14, 0), 0.06f).Yoyo();
        }
        else
        {
            Ball.TakeColor(shells[^1].Color);
        }
    }

    public void Face(PlayerDirection direction)
    {
        if (direction == Ball.CurBallDirection)
            return;
        Ball.CurBallDirection = direction;
        facingMark.ShowArt("beetle-facing-" + direction.ToString().ToLowerInvariant());
        facingMark.Faded(0).FadeTo(1, 0.1f).Delay(0.35f);
        var angles = Picture.Node.LocalAngles;
        float shortestTurn = MathF.IEEERemainder(Heading(direction).Y - angles.Y, 360);
        Picture.RotateTo(angles with { Y = angles.Y + shortestTurn }, 0.4f).Eased(Ease.OutBack);
        Picture.Sequence().Then(Picture.ScaleTo(0.9f, 0.4f)).Then(Picture.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
    }

    public void Bump()
    {
        var (x, z) = Ball.CurBallDirection.Step();
        Body.Sequence()
            .Then(Body.MoveLocalTo(new Vector3(x, 0, z) * 0.2f, 0.25f).Eased(Ease.OutBounce))
            .Then(Body.MoveLocalTo(Vector3.Zero, 0.25f));
    }

    public void Scuttle(float seconds)
    {
        gotMoved = true;
        Body.PunchRotation(new Vector3(0, 14, 0), seconds, vibrato: 16);
    }

    protected override void Dress()
    {
        facingMark = ElementArt.Sprite(null, Picture.SortOrder + 1, 1.08f).Add(new Sway(1) { Swell = 0.04f }).Into(Body);
        var (open, shut) = (Picture.Art!, ElementArt.Named("beetle-body-blink"));
        anim = Node.Attach(new Animator().State("flutter", new Clip(0.7f)
            .Track(SpreadOuterShell, (0, 0), (0.15f, 32), (0.3f, 12), (0.45f, 32), (0.7f, 0))
            .Flipbook(Picture, open, open, open, shut, open)));
    }

    protected override float NextIdleTime() => Dice.Decor.Range(4, 7);

    protected override void Fidget() => ShowLayerAnim();

    private static Vector3 Heading(PlayerDirection direction) => new(0, direction switch
    {
        PlayerDirection.Right => 90,
        PlayerDirection.Down => 180,
        PlayerDirection.Left => 270,
        _ => 0,
    }, 0);

    private static void Shed(Sprite wing, Vector3 shift, float degrees)
    {
        wing.Sorted(BoardOrder.Flying).Node.SetParent(Stage.Scene, keepWorldPlace: true);
        wing.MoveLocalBy(shift, 1).OnComplete(wing.Node.Destroy);
        wing.RotateBy(new Vector3(0, degrees, 0), 1);
        wing.FadeTo(0, 0.2f).Delay(0.8f);
    }

    private void ShowLayerAnim() => anim.Play("flutter");

    private Sprite AddWing(PlayerColor color, string side) =>
        AddPart(ElementArt.InColor("beetle", color, side)).PivotAt(Hinge).At((Hinge - Edge.Center).OnGround());

    private void SpreadOuterShell(float extraDegrees)
    {
        if (shells is not [.., var (_, left, right)])
            return;
        var angles = new Vector3(0, Gape * (shells.Count - 1) + extraDegrees, 0);
        (left.Node.LocalAngles, right.Node.LocalAngles) = (angles, -angles);
    }
}
