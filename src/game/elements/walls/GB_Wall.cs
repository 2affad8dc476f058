namespace PipFlock.Elements;

/// <summary>Walls: nothing removes them. Those that touch are drawn as one block of masonry.</summary>
public sealed class GB_Wall : ElementHandler
{
    public void AddArt(ContainerGrid cell) => cell.wall |= cell.GetBall()?.CurBallType == PlayerType.Wall;

    public void SetWallsBorders()
    {
        foreach (var wall in ViewsOf<NewWall>(PlayerType.Wall))
        {
            SetWallFlags(GB.CellOf(wall.Ball), wall);
            wall.SetWalls();
            wall.SetCorners();
        }
    }

    private void SetWallFlags(ContainerGrid cell, NewWall wall) => wall.WallsAround =
        GB.GetEightNaighbours(cell).Where(near => near.wall)
            .Select(near => (near.GridX - cell.GridX, near.GridZ - cell.GridZ)).ToHashSet();
}
