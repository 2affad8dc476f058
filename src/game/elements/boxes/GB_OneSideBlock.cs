/*
 * Turns each block to the side its level tile names, then lets only a clear on that side break it.
 * InitializeOneSideBlock must run first, because RemoveBoxes compares against the direction it
 * stores; the breaking itself goes to GB_Box.
 */
namespace PipFlock.Elements;

/// <summary>One-side blocks: boxes that only a clear on their open side can break.</summary>
public sealed class GB_OneSideBlock : ElementHandler
{
    internal static PieceTemplateEntry Piece => GB_Box.Crate(PlayerType.OneSideBlock, "one-side-top", "one-side", layers: 1);

    public void InitializeOneSideBlock(BallManager block)
    {
        block.CurBallDirection = Level.TileAt(block.GridX, block.GridZ)?.DirectionVariation ?? PlayerDirection.Original;
        block.sprite.ShowArt(block.CurBallDirection switch
        {
            PlayerDirection.Down => "one-side-bottom",
            PlayerDirection.Left => "one-side-left",
            PlayerDirection.Right => "one-side-right",
            _ => "one-side-top",
        });
    }

    public void RemoveBoxes(BallManager block, BallManager cleared)
    {
        if (cleared.CurBallType is PlayerType.Box or PlayerType.OneSideBlock)
            return;
        // A block at (3, 4) with a clear at (4, 4) gives the offset (1, 0), which must equal its
        // Step exactly.
        if (block.CurBallDirection.Step() == (cleared.GridX - block.GridX, cleared.GridZ - block.GridZ))
        {
            Hub.Box.RemoveBoxes(block);
            return;
        }

        // Completing the running punch first puts the picture back at rest, so repeated hits
        // cannot shift it bit by bit.
        block.sprite.KillTweens(complete: true);
        block.sprite.PunchPosition(new Vector3(0.1f, 0, 0), 0.5f);
    }
}
