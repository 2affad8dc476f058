namespace PipFlock.Engine;

/// <summary>The nine points of a rectangle, as fractions of its size.</summary>
public static class Edge
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>
/// Chainable steps for building trees. Each acts on the node of what it is given and returns what it was given, so
/// <c>title = Kit.Label("Hello").Pin(Edge.Top, 0, -80)</c> is still the label.
/// </summary>
public static class Building
{
    /// <summary>Puts a new component on a node of its own.</summary>
    public static T OnNode<T>(this T component, string? name = null) where T : Component =>
        new Node(name ?? component.GetType().Name).Attach(component);

    /// <summary>Adds nodes as children. A component brings its node along, or is attached here when it has none.</summary>
    public static T Add<T>(this T thing, params ReadOnlySpan<SceneObject?> contents) where T : SceneObject
    {
        foreach (var item in contents)
        {
            if (item is Component { Node: null } component)
                thing.Node.Attach(component);
            else
                item?.Node!.SetParent(thing.Node);
        }

        return thing;
    }

    /// <summary>Makes this the last child of another object.</summary>
    public static T Into<T>(this T thing, SceneObject parent) where T : SceneObject
    {
        thing.Node.SetParent(parent.Node);
        return thing;
    }

    public static T Named<T>(this T thing, string name) where T : SceneObject
    {
        thing.Node.Name = name;
        return thing;
    }

    /// <summary>Places the pivot relative to the anchors, which are the parent's middle unless set.</summary>
    public static T At<T>(this T thing, float x, float y) where T : SceneObject
    {
        thing.Node.AnchoredPosition = new Vector2(x, y);
        return thing;
    }

    public static T At<T>(this T thing, Vector3 localPosition) where T : SceneObject
    {
        thing.Node.LocalPosition = localPosition;
        return thing;
    }

    /// <summary>Places the pivot relative to a point of the parent's rectangle (see <see cref="Edge"/>).</summary>
    public static T Pin<T>(this T thing, Vector2 anchor, float x = 0, float y = 0) where T : SceneObject
    {
        thing.Node.AnchorMin = thing.Node.AnchorMax = anchor;
        return thing.At(x, y);
    }

    public static T PivotAt<T>(this T thing, Vector2 pivot) where T : SceneObject
    {
        thing.Node.Pivot = pivot;
        return thing;
    }

    public static T Sized<T>(this T thing, float width, float height) where T : SceneObject
    {
        thing.Node.Size = new Vector2(width, height);
        return thing;
    }

    /// <summary>Stretches over the parent's rectangle, less a margin.</summary>
    public static T Fill<T>(this T thing, float margin = 0) where T : SceneObject => thing.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T thing, float left, float top, float right, float bottom) where T : SceneObject
    {
        var node = thing.Node;
        (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
        node.SizeDelta = -new Vector2(left + right, top + bottom);
        node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
        return thing.OutsideLayout();
    }

    public static T OutsideLayout<T>(this T thing) where T : SceneObject
    {
        thing.Node.IgnoresLayout = true;
        return thing;
    }

    public static T Scaled<T>(this T thing, float scale) where T : SceneObject
    {
        thing.Node.LocalScale = new Vector3(scale);
        return thing;
    }

    /// <summary>Turns an interface node anticlockwise.</summary>
    public static T Turned<T>(this T thing, float degrees) where T : SceneObject
    {
        thing.Node.LocalAngles = new Vector3(0, 0, degrees);
        return thing;
    }

    public static T Faded<T>(this T thing, float alpha) where T : SceneObject
    {
        thing.Node.Alpha = alpha;
        return thing;
    }

    /// <summary>Stops the pointer over the node's rectangle.</summary>
    public static T Blocking<T>(this T thing) where T : SceneObject
    {
        thing.Node.BlocksPointer = true;
        return thing;
    }

    public static T Clipped<T>(this T thing, float cornerRadius = 0) where T : SceneObject
    {
        (thing.Node.ClipsChildren, thing.Node.ClipRadius) = (true, cornerRadius);
        return thing;
    }

    /// <summary>Activates or deactivates the node.</summary>
    public static T Show<T>(this T thing, bool shown = true) where T : SceneObject
    {
        thing.Node.SetActive(shown);
        return thing;
    }

    public static T Hide<T>(this T thing) where T : SceneObject => thing.Show(false);
}
