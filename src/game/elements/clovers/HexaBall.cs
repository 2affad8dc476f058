namespace PipFlock.Elements;

/// <summary>One clover.</summary>
public sealed class HexaBall : PieceView
{
    /// <summary>It has been part of a group that went off, and never sets off another.</summary>
    public bool blasted { get; private set; }

    /// <summary>The group that it has set off.</summary>
    public List<BallManager> linkedBalls { get; set; } = [];

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Unlinkable("clover-green", 0xffffff, "clover").For<HexaBall>(PlayerType.Clover);

    public void Bloom()
    {
        blasted = true;
        Lift();
        Body.ScaleTo(1.35f, 0.3f).Eased(Ease.OutBack);
        Body.RotateBy(new Vector3(0, 360, 0), 0.7f).Eased(Ease.InOutSine);
    }

    protected override void Dress() => Picture.Add(new Sway(2.8f) { Tilt = 9 });
}
