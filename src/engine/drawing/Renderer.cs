using SkiaSharp;

namespace PipFlock.Engine;

/// <summary>Draws a run's tree: the canvases behind the world, the world through its camera, then the other canvases.</summary>
public sealed class Renderer(Run run) : IDisposable
{
    /// <summary>Heights are compared in steps, so that rounding noise in a turned node does not reorder its parts.</summary>
    private const float HeightStep = 0.0005f;

    private readonly Painter painter = new();
    private readonly List<Canvas> canvases = [];
    private readonly List<Camera> cameras = [];
    private readonly List<WorldItem> worldItems = [];
    private readonly List<(WorldClip Clip, Matrix4x4 Matrix)> worldClips = [];
    private readonly List<Window> windows = [];

    /// <summary>The world items' keys, sorted: a key is a small part of its item, and cheaper to move about.</summary>
    private readonly List<DrawKey> drawOrder = [];
    private Matrix3x2 screenToPixels;

    /// <summary>The colour behind everything.</summary>
    public static Color Backdrop => Color.Hex(0x1a1433);

    /// <summary>The largest rectangle of the screen's shape in the middle of a surface, on whole pixels.</summary>
    public static SKRectI Fit(int width, int height)
    {
        int fitted = Math.Max(1, Math.Min(width, (int)MathF.Round(height * (float)Screen.Width / Screen.Height)));
        int tall = Math.Min(height, (int)MathF.Round(fitted * (float)Screen.Height / Screen.Width));
        return SKRectI.Create((width - fitted) / 2, (height - tall) / 2, fitted, tall);
    }

    /// <summary>Draws the screen into a rectangle of a Skia canvas. It only reads the tree.</summary>
    public void Draw(SKCanvas target, SKRectI viewport)
    {
        float scale = (float)viewport.Width / Screen.Width;
        screenToPixels = new Matrix3x2(scale, 0, 0, -(float)viewport.Height / Screen.Height, viewport.Left, viewport.Bottom);
        int depth = target.Save();
        try
        {
            target.ClipRect(viewport);
            cameras.Clear();
            run.Tree.Find(cameras);
            var camera = cameras.Count > 0 ? cameras[0] : null;
            painter.Begin(target, new Rect(new Vector2(viewport.Left, viewport.Top), new Vector2(viewport.Width, viewport.Height)),
                scale, camera?.Background ?? Backdrop);
            Canvas.FindInDrawOrder(run, canvases);
            DrawCanvases(behindWorld: true);
            if (camera is not null)
                DrawWorld(camera);
            DrawCanvases(behindWorld: false);
            painter.End();
        }
        catch (Exception error)
        {
            run.Journal.Fault(error);
        }

        target.RestoreToCount(depth);
    }

    /// <summary>Draws the screen on the CPU into a new image, with nothing left for a later frame.</summary>
    public SKImage Capture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Backdrop.ToSkia());
        painter.WaitsForSlowArt = true;
        Draw(surface.Canvas, Fit(width, height));
        painter.WaitsForSlowArt = false;
        return surface.Snapshot();
    }

    /// <summary>The screen as it is now, as a PNG file's bytes.</summary>
    public byte[] CapturePng(int width, int height)
    {
        using var image = Capture(width, height);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => painter.Dispose();

    private void DrawCanvases(bool behindWorld)
    {
        painter.RestScale = screenToPixels.M11;
        foreach (var canvas in canvases)
        {
            if (canvas.SortOrder < 0 != behindWorld)
                continue;
            var inherited = new Inherited(canvas.Node.Parent!.WorldMatrix, 1, false);
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent)
                inherited = inherited with { Alpha = inherited.Alpha * above.Alpha, Grey = inherited.Grey || above.Grey };
            DrawInterface(canvas.Node, inherited);
        }
    }

    private void DrawInterface(Node node, in Inherited outer)
    {
        var state = outer.Into(node);
        if (state.Alpha <= 0)
            return;
        var m = state.Matrix;
        var transform = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * screenToPixels;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, IsDestroyed: false } graphic)
                Draw(graphic, transform, state);
        }

        if (node.ClipsChildren)
        {
            painter.Transform = transform;
            if (!painter.IsVisible(node.Rect))
                return;
            painter.PushClip(node.Rect, node.ClipRadius);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveInHierarchy: true } child && child.Canvas is not { IsRunning: true })
                DrawInterface(child, state);
        }

        if (node.ClipsChildren)
            painter.PopClip();
    }

    private void DrawWorld(Camera camera)
    {
        var everything = new Inherited(Matrix4x4.Identity, 1, false);
        Collect(run.Tree.Scene, everything, -1);
        Collect(run.Tree.Lasting, everything, -1);
        drawOrder.Sort();
        painter.RestScale = screenToPixels.M11 * camera.ScaleAt(0);
        var eye = camera.Node.Position;
        foreach (var (clip, matrix) in worldClips)
        {
            var window = OnScreen(matrix);
            windows.Add(new Window(clip, window, Bounds(clip.Inner, window), Bounds(clip.Area, window)));
        }

        foreach (var key in drawOrder)
        {
            var (graphic, state, clip) = worldItems[key.TreeOrder];
            var transform = OnScreen(state.Matrix);
            if (clip < 0 || graphic.SortOrder >= windows[clip].Clip.PassesFrom)
                Draw(graphic, transform, state);
            else
                DrawClipped(graphic, transform, state, windows[clip]);
        }

        worldItems.Clear();
        drawOrder.Clear();
        worldClips.Clear();
        windows.Clear();

        Matrix3x2 OnScreen(in Matrix4x4 m)
        {
            var transform = new Matrix3x2(m.M11, m.M13, m.M31, m.M33, m.M41 - eye.X, m.M43 - eye.Z) * camera.ScaleAt(m.M42);
            transform.Translation += Screen.Center;
            return transform * screenToPixels;
        }
    }

    /// <summary>
    /// Draws an item under a window: whole if it lies inside, not at all if it lies outside, clipped if it crosses the
    /// edge. An item without a size is placed by its point.
    /// </summary>
    private void DrawClipped(Graphic graphic, Matrix3x2 transform, in Inherited state, in Window window)
    {
        var rect = graphic.Node.Rect;
        var drawn = Bounds(rect, transform);
        if (window.Inner.Contains(drawn))
        {
            Draw(graphic, transform, state);
            return;
        }

        if (rect is { Width: > 0, Height: > 0 } && !drawn.Overlaps(window.Area))
            return;
        painter.Transform = window.Transform;
        painter.PushClip(window.Clip.Area, window.Clip.Radius);
        Draw(graphic, transform, state);
        painter.PopClip();
    }

    /// <summary>The upright rectangle around a rectangle's image.</summary>
    private static Rect Bounds(Rect rect, Matrix3x2 transform)
    {
        var (a, b) = (Vector2.Transform(rect.Min, transform), Vector2.Transform(rect.Max, transform));
        var (c, d) = (Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), transform),
            Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), transform));
        return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private void Collect(Node node, in Inherited outer, int clip)
    {
        if (!node.ActiveInHierarchy || node.Alpha <= 0 || node.Canvas is not null)
            return;
        var state = outer.Into(node);
        int height = (int)MathF.Round(state.Matrix.M42 / HeightStep);
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is WorldClip { IsRunning: true } window)
            {
                clip = worldClips.Count;
                worldClips.Add((window, state.Matrix));
            }
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, IsDestroyed: false } graphic)
            {
                drawOrder.Add(new DrawKey(graphic.SortOrder, height, worldItems.Count));
                worldItems.Add(new WorldItem(graphic, state, clip));
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], state, clip);
    }

    private void Draw(Graphic graphic, Matrix3x2 transform, in Inherited state)
    {
        (painter.Transform, painter.Alpha, painter.Grey) = (transform, state.Alpha, state.Grey);
        graphic.Draw(painter);
    }

    private readonly record struct Inherited(Matrix4x4 Matrix, float Alpha, bool Grey)
    {
        public Inherited Into(Node node) => new(node.LocalMatrix * Matrix, Alpha * Math.Min(1, node.Alpha), Grey || node.Grey);
    }

    /// <param name="Clip">The place in the frame's list of world clips of the one that the item is under, or -1.</param>
    private readonly record struct WorldItem(Graphic Graphic, Inherited State, int Clip);

    /// <summary>A world clip as this frame sees it: its plane on the screen, and the bounds of its area and inner part.</summary>
    private readonly record struct Window(WorldClip Clip, Matrix3x2 Transform, Rect Inner, Rect Area);

    /// <summary>Sorting order, then height, then the order in the tree, which is also the item's place in the list.</summary>
    private readonly record struct DrawKey(int SortOrder, int Height, int TreeOrder) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other) =>
            SortOrder != other.SortOrder ? SortOrder.CompareTo(other.SortOrder)
            : Height != other.Height ? Height.CompareTo(other.Height)
            : TreeOrder.CompareTo(other.TreeOrder);
    }
}
