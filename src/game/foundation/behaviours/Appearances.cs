namespace PipFlock.Foundation;

// Components that change what their object draws.

/// <summary>Stops drawing the polygons on and under its object.</summary>
public sealed class HideAllMeshes : Component
{
    protected override void OnStart()
    {
        foreach (var mesh in Node.GetAllInChildren<Polygon>())
            mesh.Enabled = false;
    }
}

/// <summary>Gives the first emitter on or under its object one of several pictures.</summary>
public sealed class ParticleSysMatRandomizer(params Art[] AvatarDeathMats) : Component
{
    protected override void OnStart()
    {
        if (Node.GetInChildren<Particles>() is { } emitter)
            emitter.Style = emitter.Style with { Art = Dice.Decor.Pick(AvatarDeathMats) };
    }
}

/// <summary>Developer aid: shows the smoothed frame rate.</summary>
public sealed class ShowFps(Label fpsText) : Component
{
    private float deltaTime;

    protected override void OnUpdate()
    {
        deltaTime = float.Lerp(deltaTime, Clock.RealDeltaTime, 0.1f);
        if (deltaTime > 0)
            fpsText.Text = MathF.Ceiling(1 / deltaTime).ToString();
    }
}

/// <summary>Developer aid: draws a unit normal at each corner of its object's polygon.</summary>
public sealed class NormalsVisualizer : Component
{
    private const float LineWidth = 0.03f;

    private Polygon? CurMeshFilter;
    private Node? lines;
    private object? shown;

    protected override void OnStart()
    {
        CurMeshFilter = Node.Get<Polygon>();
        lines = new Node("Normals").Into(this);
    }

    protected override void OnContacts()
    {
        if (CurMeshFilter is not { } mesh || mesh.Contours == shown)
            return;
        shown = mesh.Contours;
        lines!.DestroyChildren();
        foreach (var contour in mesh.Contours)
        {
            for (int i = 0; i < contour.Count; i++)
            {
                var (before, after) = (contour[(i + contour.Count - 1) % contour.Count], contour[(i + 1) % contour.Count]);
                var along = Vector2.Normalize(after - before);
                new Line(LineWidth).OnNode().Into(lines).SetPoints(contour[i], contour[i] + new Vector2(along.Y, -along.X));
            }
        }
    }
}

/// <summary>Marks an object whose pictures are kept for comparing compression settings. It does nothing.</summary>
public sealed class TestCompression : Component;
