namespace PipFlock.Engine;

/// <summary>
/// A window on the ground plane of its node: the world items of the node and those under it are seen only inside its
/// rounded rectangle. Items sorted at <see cref="PassesFrom"/> or higher are drawn whole, wherever they are.
/// </summary>
public sealed class WorldClip(Rect area, float radius, int passesFrom) : Component
{
    /// <summary>In the node's x-z plane.</summary>
    public Rect Area { get; set; } = area;

    public float Radius { get; set; } = radius;

    public int PassesFrom { get; set; } = passesFrom;

    /// <summary>A part of the area that lies inside the rounded corners, so that what stays in it needs no clip.</summary>
    internal Rect Inner => Area.Grown(-Radius * (1 - MathF.Sqrt(0.5f)));
}
