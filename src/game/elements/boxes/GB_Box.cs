/*
 * Defines the box pieces and wears them down. Each call of RemoveBoxes takes one layer; the last
 * one removes the piece, while an earlier one marks it as hit for a short time. The one-side
 * blocks use both Crate and RemoveBoxes as well.
 */
namespace PipFlock.Elements;

/// <summary>Boxes: each clear next to one takes a layer.</summary>
public sealed class GB_Box : ElementHandler
{
    private const float RestBetweenHits = 0.2f;

    internal static PieceTemplateEntry[] Pieces =>
        [Crate(PlayerType.Box, "box-1", "box", layers: 1), Crate(PlayerType.Box2, "box-2", "box", layers: 2)];

    /// <summary>A fixed wooden thing that nothing falls past.</summary>
    internal static PieceTemplateEntry Crate(PlayerType kind, string art, string goalIcon, int layers) => new(
        kind,
        ElementPieces.Unlinkable(art, 0xe3a35c, goalIcon) with { DotFall = true, ShowFrag = true, playerLayers = layers },
        () => new EffectTemplate("Splinters", Blasts.Bits("plank", 4), Blasts.Bits("splinter", 6)).Create());

    public void RemoveBoxes(BallManager box)
    {
        box.playerLayers--;
        box.willBeBlast = true;
        Sound?.PlayBoxBreakEventLegacy();
        if (box.playerLayers <= 0)
        {
            GB.Remove(box);
            return;
        }

        // A box of 2 layers comes here with 1 left and has willBeBlast cleared after 0.2 s; its
        // next hit takes the count to 0 and returns above.
        box.After(RestBetweenHits, () => box.willBeBlast = false);
        GB.BlastEffect(box.GridX, box.GridZ, box.CurBallType);
        if (box.CurBallType != PlayerType.Box)
            return;
        box.sprite.ShowArt("box-1");
        box.sprite.Jolt();
        Blasts.Debris("metal-bit", box.Position, 5);
    }
}
