namespace PipFlock.Foundation;

public static class UtilsScene
{
    /// <summary>Maps a value from one range onto another, going on beyond the ends.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static float RoundFloat(float value, int digits) => MathF.Round(value, digits, MidpointRounding.ToEven);

    /// <summary>The ground rectangle around everything that an object draws.</summary>
    public static Rect CalculateBounds(Node root) =>
        Enclose(root, root.GetAllInChildren<Graphic>().Select(graphic => GroundRect(graphic.Node)));

    public static Rect CalculateBoundsWithColliders(Node root) => Enclose(root, ColliderBounds(root));

    /// <summary>Grows a rectangle until it holds an object's colliders too.</summary>
    public static Rect EncapsulateColliders(Node root, Rect bounds) =>
        ColliderBounds(root).Aggregate(bounds, (all, one) => all.Union(one));

    public static Vector2 CalculateTemplateSize(Func<Node> template) => CalculateBounds(template()).Size;

    public static void SetCollisionDeeply(Node root, bool enabled)
    {
        foreach (var collider in root.GetAllInChildren<Collider>())
            collider.Enabled = enabled;
    }

    /// <summary>Anchors a button, whose parent fills the screen, over a sprite of the world.</summary>
    public static void ResizeButtonWithSprite(Node button, Sprite sprite, float scale = 1, float padding = 0)
    {
        if (Camera.Main is not { } camera)
            return;
        var position = sprite.Node.Position;
        var size = GroundRect(sprite.Node).Size * camera.ScaleAt(position.Y) * scale;
        var shown = Rect.Around(camera.WorldToScreen(position), size).Grown(padding);
        button.Fill();
        (button.AnchorMin, button.AnchorMax) = (shown.Min / Screen.Size, shown.Max / Screen.Size);
    }

    /// <summary>Where a point of the world shows, in the local coordinates of a canvas.</summary>
    public static Vector3 GetWorldToUISpace(Node canvas, Vector3 worldPoint) =>
        canvas.ToLocal((Camera.Main?.WorldToScreen(worldPoint) ?? Screen.Center).OnCanvas());

    public static void SetTextAlpha(Label? text, float alpha) => SetAlpha(text, alpha);

    public static void SetImageAlpha(Sprite? image, float alpha) => SetAlpha(image, alpha);

    public static void Shuffle<T>(IList<T> list) => Dice.Rules.Shuffle(list);

    private static void SetAlpha(Graphic? graphic, float alpha) => graphic.OrNull()?.Tinted(graphic!.Color.WithAlpha(alpha));

    private static IEnumerable<Rect> ColliderBounds(Node root) =>
        root.GetAllInChildren<Collider>().Select(collider => collider.Bounds);

    private static Rect GroundRect(Node node) =>
        Rect.Between(node.ToWorld(node.Rect.Min.OnGround()).XZ(), node.ToWorld(node.Rect.Max.OnGround()).XZ());

    private static Rect Enclose(Node root, IEnumerable<Rect> parts) =>
        parts.DefaultIfEmpty(new Rect(root.Position.XZ(), Vector2.Zero)).Aggregate((all, one) => all.Union(one));
}
