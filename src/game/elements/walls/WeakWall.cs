namespace PipFlock.Elements;

/// <summary>One weak wall, more cracked with every hit.</summary>
public sealed class WeakWall : PieceView
{
    public int hp { get; private set; } = 3;

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Unlinkable("weak-wall-3", 0x6fe3c4, "weak-wall") with { isStuck = true }).For<WeakWall>(PlayerType.Tube);

    public void Crack()
    {
        hp = Math.Max(0, hp - 1);
        Picture.ShowArt($"weak-wall-{Math.Max(1, hp)}");
        Body.Jolt();
    }

    /// <summary>Pieces that fall through pass behind the glass.</summary>
    protected override void Dress() => Picture.SortOrder++;
}
