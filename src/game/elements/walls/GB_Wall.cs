namespace PipFlock.Elements;

/// <summary>Walls: nothing removes them. Those that touch are drawn as one block of masonry.</summary>
public sealed class GB_Wall : ElementHandler
{
    public void AddArt(ContainerGrid cell) => cell.wall |= cell.GetBall()?.CurBallType == PlayerType.Wall;

    public void SetWallsBorders()
    {
        foreach (var wall in ViewsOf<NewWall>(PlayerType.Wall))
            wall.SetWalls((dx, dz) => GB.CellAt(wall.Ball.GridX + dx, wall.Ball.GridZ + dz) is { wall: true });
    }
}
