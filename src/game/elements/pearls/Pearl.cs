namespace PipFlock.Elements;

/// <summary>A pearl rocks in its clam and catches the light now and then.</summary>
public sealed class Pearl : Creature
{
    private Particles glint = null!;

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Untouchable("pearl", 0xffc2e0, "pearl") with { ShowSplash = false }).For<Pearl>(PlayerType.Pearl);

    protected override void Dress()
    {
        Picture.Add(new Sway(3) { Tilt = 4 });
        glint = Blasts.Glint().Into(Picture);
    }

    protected override void Fidget() => glint.Emit(1);
}
