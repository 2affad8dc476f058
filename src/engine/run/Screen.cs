namespace PipFlock.Engine;

/// <summary>The logical screen: the same size in every window, with the origin at the lower left and y up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Bounds => new(Vector2.Zero, Size);
}
