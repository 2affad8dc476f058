using PipFlock.Board;

namespace PipFlock.Elements;

/// <summary>A joker's colour: it takes that of a link it joins, and keeps it afterwards though it shows it no longer.</summary>
public sealed class JokerBall(BallManager piece, PlayerCustomizationType look) : Component
{
    public PlayerColor curColor;

    public static JokerBall On(BallManager joker) => joker.Node.Get<JokerBall>()!;

    public void BallSelected(PlayerColor type)
    {
        curColor = type;
        piece.sprite.Art = type == PlayerColor.Original ? piece.Template.Art : look.Picture($"elements/joker-{type.ArtName()}");
    }

    public void BallUnselect() => piece.sprite.Art = piece.Template.Art;
}
