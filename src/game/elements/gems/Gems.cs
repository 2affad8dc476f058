/*
 * Shows a gem and remembers two facts for GB_Gems: which lanes it fires along, and whether it has
 * been ignited. Cut needs the ball's colour to be set already, because the art is picked by colour
 * and cut together.
 */
namespace PipFlock.Elements;

/// <summary>One gem: its cut shows where it fires, its glow that it is about to.</summary>
public sealed class Gems : Creature
{
    /// <summary>
    /// Indexed by GemType, so the order must match the enum: Cross is 2 and gives "-cross".
    /// </summary>
    private static readonly string[] Cuts = ["-row", "-column", "-cross"];

    private Particles glint = null!;

    public GB_Gems.GemType type { get; private set; }

    public bool ignited { get; private set; }

    internal static PieceTemplateEntry Piece =>
        ElementPieces.Unlinkable("gem-red-cross", 0xffffff, "gem").For<Gems>(PlayerType.Sponge);

    public void Cut(GB_Gems.GemType gemType)
    {
        type = gemType;
        Picture.ShowArt(ElementArt.InColor("gem", Ball.CurBallColor, Cuts[(int)gemType]));
    }

    public void Ignite()
    {
        // Without this, a second call would stack another looping glow on the first.
        if (ignited)
            return;
        ignited = true;
        Body.ShakePosition(new Vector3(0.2f, 0, 0.2f), 0.5f);
        Body.ScaleTo(1.3f, 0.15f).Eased(Ease.InOutQuad).Yoyo();
        var ignitedImageParent = ElementArt.Sprite("gem-glow", Picture.SortOrder, 1.4f).Into(Body);
        ignitedImageParent.Node.SendToBack();
        ignitedImageParent.RotateBy(new Vector3(0, 360, 0), 2.5f).Eased(Ease.Linear).Loop();
    }

    protected override void Dress() => glint = Blasts.Glint().Into(Picture);

    protected override void Fidget() => glint.Emit(1);
}
