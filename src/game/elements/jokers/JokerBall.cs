namespace PipFlock.Elements;

/// <summary>The wildcard. The piece itself stays colourless; the joker carries the colour of the last link it joined.</summary>
public sealed class JokerBall : PieceView
{
    public PlayerColor curColor;

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Linkable("joker", 0xffffff, "joker").For<JokerBall>(PlayerType.Joker);

    public void BallSelected(PlayerColor type)
    {
        curColor = type;
        Picture.ShowArt(type == PlayerColor.Original ? "joker" : ElementArt.InColor("joker", type));
    }

    public void BallUnselect() => Picture.ShowArt("joker");

    protected override void Dress() => Picture.Add(new Sway(1.8f) { Tilt = 7, Breath = 0.015f });
}
