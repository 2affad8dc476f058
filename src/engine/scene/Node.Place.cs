namespace PipFlock.Engine;

// Where a node is. In the interface the world position is a point of the screen; in the world, y is the height above the
// x-z ground. Every node also has a rectangle, placed in its parent's rectangle by anchors and a pivot.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector3 offset;
    private Vector2 sizeDelta;
    private Quaternion localRotation = Quaternion.Identity;

    /// <summary>The two corners, as fractions of the parent's rectangle, that the node's rectangle follows.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the node's own rectangle, in fractions, at which it is placed, scaled and turned.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees about each axis: z turns the interface anticlockwise, y turns the ground clockwise.</summary>
    public Vector3 LocalAngles
    {
        get;
        set
        {
            field = value;
            localRotation = value.ToRotation();
        }
    }

    /// <summary>A layout on the parent leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Offset.XY();
        set => Offset = new Vector3(value, offset.Z);
    }

    public Vector3 LocalPosition
    {
        get => Offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalAngles = (Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value).ToAngles();
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>The size less the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            Layout?.ApplyIfStale();
            return sizeDelta;
        }
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            Layout?.Invalidate();
            Parent?.Layout?.Invalidate();
        }
    }

    /// <summary>The rectangle's width and height; on the ground, its extent along x and z.</summary>
    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The upright screen rectangle around an interface node.</summary>
    public Rect ScreenRect
    {
        get
        {
            var rect = Rect;
            return Rect.Between(Corner(rect.Min.X, rect.Min.Y), Corner(rect.Max.X, rect.Max.Y))
                .Union(Rect.Between(Corner(rect.Min.X, rect.Max.Y), Corner(rect.Max.X, rect.Min.Y)));

            Vector2 Corner(float x, float y) => ToWorld(new Vector3(x, y, 0)).XY();
        }
    }

    internal Layout? Layout { get; private set; }

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (LocalAngles != Vector3.Zero)
                matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    internal Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Layouts work on demand, so a place is right whenever it is read, and a write is not undone later.</summary>
    private Vector3 Offset
    {
        get
        {
            Parent?.Layout?.ApplyIfStale();
            return offset;
        }
        set
        {
            Parent?.Layout?.ApplyIfStale();
            offset = value;
        }
    }

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector3 AnchorPoint
    {
        get
        {
            if (Parent is null)
                return Vector3.Zero;
            var fromPivot = AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot;
            return fromPivot == Vector2.Zero ? Vector3.Zero : (fromPivot * Parent.Size).OnCanvas();
        }
    }

    public Vector3 ToWorld(Vector3 local)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            local *= node.LocalScale;
            if (node.LocalAngles != Vector3.Zero)
                local = Vector3.Transform(local, node.localRotation);
            local += node.LocalPosition;
        }

        return local;
    }

    public Vector3 ToLocal(Vector3 world)
    {
        var point = (Parent?.ToLocal(world) ?? world) - LocalPosition;
        if (LocalAngles != Vector3.Zero)
            point = Vector3.Transform(point, Quaternion.Conjugate(localRotation));
        return Unscale(point, LocalScale);
    }

    /// <summary>Divides by a scale; an axis scaled to nothing is left alone, as any value would do there.</summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void TakeWorldPlace(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 size)
    {
        Size = size;
        Position = position;
        LocalScale = Unscale(scale, Parent!.WorldScale);
        if (Rotation != rotation)
            Rotation = rotation;
    }
}
