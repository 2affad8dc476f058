namespace PipFlock.Board.Draw;

/// <summary>The line through a capsule, for telling which blocks lie near it.</summary>
public readonly struct TouchLineOverlapCheck
{
    private const float BlockReach = 0.71428573f;

    private readonly float a, b, c;

    public TouchLineOverlapCheck(Vector2 p1, Vector2 p2)
    {
        var d = p2 - p1;
        (a, b) = (-d.Y / d.Length(), d.X / d.Length());
        c = -(p1.X * a + p1.Y * b);
        angle = float.RadiansToDegrees(MathF.Atan2(d.Y, d.X));
        dividend = Math.Abs(Vectors.Direction((d.X / d.Y < 0 ? angle : -angle) + 45).X * BlockReach);
    }

    /// <summary>The line's direction in degrees.</summary>
    public float angle { get; }

    /// <summary>A block's size over this is how far from the line its middle may lie and still count as near.</summary>
    public float dividend { get; }

    public float GetDistance(Vector2 p) => Math.Abs(a * p.X + b * p.Y + c);
}
