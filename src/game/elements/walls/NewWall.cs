namespace PipFlock.Elements;

/// <summary>The look of one wall, which depends on the walls around it.</summary>
public sealed class NewWall : PieceView
{
    /// <summary>A hair larger than the cell, so that no seam shows between neighbours.</summary>
    private const float Size = 1.015f;

    private static readonly (char Name, int X, int Z)[] Sides = [('t', 0, 1), ('r', 1, 0), ('b', 0, -1), ('l', -1, 0)];
    private static readonly (string Name, int X, int Z)[] Corners = [("tl", -1, 1), ("tr", 1, 1), ("bl", -1, -1), ("br", 1, -1)];

    internal static PieceTemplateEntry Piece =>
        (ElementPieces.Untouchable("wall-alone", 0xb9aed6) with { isStuck = true }).For<NewWall>(PlayerType.Wall);

    /// <param name="isWall">Whether the cell at an offset from this one is a wall.</param>
    public void SetWalls(Func<int, int, bool> isWall)
    {
        string touching = string.Concat(Sides.Where(side => isWall(side.X, side.Z)).Select(side => side.Name));
        Picture.Sized(Size, Size).ShowArt("wall-" + (touching.Length > 0 ? touching : "alone"));
        Picture.Node.DestroyChildren();
        foreach (var (name, x, z) in Corners)
        {
            if (isWall(x, 0) && isWall(0, z) && !isWall(x, z))
                AddPart("wall-corner-" + name, Size);
        }
    }
}
