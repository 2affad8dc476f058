namespace PipFlock.Engine;

/// <summary>A circle or a box on the ground around its node, for picking and overlap tests.</summary>
public sealed class Collider : Component
{
    private bool round;
    private Vector2 size;

    private Collider()
    {
    }

    /// <summary>A number from 0 to 31 by which <see cref="Camera.Pick"/> can choose.</summary>
    public int Layer { get; private init; }

    /// <summary>The upright rectangle around the shape, in world x and z.</summary>
    public Rect Bounds
    {
        get
        {
            var matrix = Node.WorldMatrix;
            var across = new Vector2(matrix.M11, matrix.M13) * size.X;
            var along = new Vector2(matrix.M31, matrix.M33) * size.Y;
            return Rect.Around(
                matrix.Translation.XZ(),
                round ? new Vector2(Math.Max(across.Length(), along.Length())) : Vector2.Abs(across) + Vector2.Abs(along));
        }
    }

    public static Collider Circle(float radius, int layer = 0) =>
        new() { round = true, size = new Vector2(2 * radius), Layer = layer };

    public static Collider Box(Vector2 size, int layer = 0) => new() { size = size, Layer = layer };

    public bool Contains(Vector3 worldPoint)
    {
        if (Node.WorldScale is { X: 0 } or { Z: 0 })
            return false;
        var local = Vector2.Abs(Node.ToLocal(worldPoint).XZ()) / (size / 2);
        return round ? local.LengthSquared() <= 1 : local is { X: <= 1, Y: <= 1 };
    }
}
