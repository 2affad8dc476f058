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

    /// <summary>The steps from this wall to those of its eight neighbours that are walls too.</summary>
    public HashSet<(int X, int Z)> WallsAround { get; set; } = [];

    public void SetWalls()
    {
        string touching = string.Concat(Sides.Where(side => IsWall(side.X, side.Z)).Select(side => side.Name));
        Picture.Sized(Size, Size).ShowArt("wall-" + (touching.Length > 0 ? touching : "alone"));
    }

    /// <summary>Rounds off each inner corner, where the wall bends around a free cell.</summary>
    public void SetCorners()
    {
        Picture.Node.DestroyChildren();
        foreach (var (name, x, z) in Corners)
        {
            if (IsWall(x, 0) && IsWall(0, z) && !IsWall(x, z))
                AddPart("wall-corner-" + name, Size);
        }
    }

    private bool IsWall(int x, int z) => WallsAround.Contains((x, z));
}
