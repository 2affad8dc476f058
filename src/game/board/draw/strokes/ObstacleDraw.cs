namespace PipFlock.Board.Draw;

public enum ObstacleType { SimpleCube = 0 }

/// <summary>Something that no line may touch: a box with rounded corners, which may be round enough to be a disc.</summary>
public sealed class ObstacleDraw(Vector2 size, float cornerRadius) : Component
{
    public ObstacleType _ObstacleType => ObstacleType.SimpleCube;

    /// <summary>Where a disc on the ground touches the obstacle; null when it does not.</summary>
    public Vector2? Contact(Vector2 centre, float radius)
    {
        var local = Node.ToLocal(centre.OnGround()).XZ();
        var core = size / 2 - new Vector2(cornerRadius);
        var nearest = Vector2.Clamp(local, -core, core);
        if (Vector2.Distance(local, nearest) >= cornerRadius + radius)
            return null;
        return Node.ToWorld(Vector2.Lerp(nearest, local, cornerRadius / (cornerRadius + radius)).OnGround()).XZ();
    }

    /// <summary>In a turned level, takes the most upright of the turns that leave its outline as it is.</summary>
    protected override void OnStart()
    {
        if (size.X == size.Y)
            Node.Rotation = Quaternion.Identity;
        else if (Vector3.Transform(Vector3.UnitX, Node.Rotation) is var along && along.X + 0.1f * along.Z < 0)
            Node.LocalAngles += new Vector3(0, 180, 0);
    }
}
