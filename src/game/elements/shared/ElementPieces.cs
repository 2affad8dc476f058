namespace PipFlock.Elements;

/// <summary>The piece templates of all element kinds, and the patterns that they follow.</summary>
public static class ElementPieces
{
    public static IEnumerable<PieceTemplateEntry> Entries() =>
    [
        .. GB_Box.Pieces, GB_OneSideBlock.Piece, NewWall.Piece, WeakWall.Piece, Pearl.Piece, Gems.Piece, JokerBall.Piece,
        NestingDot.Piece, HexaBall.Piece, Beetle.Piece, Bull.Piece, Owl.Piece, Pairs.Piece, HpBall.Piece,
        RocketItem.Piece, ColorClearItem.Piece, FlyingBoom.Piece,
    ];

    /// <summary>A piece that joins links. Like every element, it is left alone by a shuffle.</summary>
    /// <param name="color">The colour of its effects, as 0xRRGGBB.</param>
    internal static PieceTemplate Linkable(string art, int color, string? goalIcon = null) => new(ElementArt.Named(art))
    {
        ballColor = Color.Hex(color),
        ballIcon = goalIcon is null ? ElementArt.Named(art) : Art.Svg("board/goal-" + goalIcon),
        StopColorSwitch = true,
    };

    /// <summary>A piece that no link can take.</summary>
    internal static PieceTemplate Unlinkable(string art, int color, string? goalIcon = null) =>
        Linkable(art, color, goalIcon) with { StopHint = true };

    /// <summary>A piece that no booster can take either.</summary>
    internal static PieceTemplate Untouchable(string art, int color, string? goalIcon = null) =>
        Unlinkable(art, color, goalIcon) with { CanPlaceBoostersOnIt = false, StopOnBoosters = true };

    /// <summary>The entry of a kind whose pieces each carry a view.</summary>
    internal static PieceTemplateEntry For<TView>(this PieceTemplate template, PlayerType kind) where TView : PieceView, new() =>
        new(kind, template with { Dress = ball => ball.Add(new TView()) });
}
