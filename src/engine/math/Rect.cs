/*
 * Describes a rectangle by corner and size with y pointing up, and derives the rest on demand;
 * edges count as inside.
 */
namespace PipFlock.Engine;

/// <summary>An upright rectangle; <paramref name="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The corners may come in any order.
    /// </summary>
    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Touching is enough: spans 0 to 10 and 10 to 20 overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// The margin goes on each side, hence twice in the size; a negative one shrinks the rectangle.
    /// </summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));
}
