namespace PipFlock.Engine;

/// <summary>Looks straight down at the ground from its node's position: +x is right on the screen and +z is up.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Stage.Find<Camera>();

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>The vertical opening of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Shown where nothing is drawn.</summary>
    public Color Background { get; set; } = Renderer.Backdrop;

    /// <summary>Screen units per world unit at a height above the ground.</summary>
    public float ScaleAt(float height) => Screen.Height / 2f
        / (Orthographic ? OrthographicSize : Math.Max(0.01f, Node.Position.Y - height) * float.TanPi(FieldOfView / 360));

    public Vector2 WorldToScreen(Vector3 point) => Screen.Center + (point - Node.Position).XZ() * ScaleAt(point.Y);

    /// <summary>Where the ray through a screen point meets the level plane at a height.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float height = 0) =>
        (Node.Position.XZ() + (point - Screen.Center) / ScaleAt(height)).OnGround(height);

    /// <summary>The highest collider under a screen point, among the layers whose bits are set in the mask.</summary>
    public Collider? Pick(Vector2 point, int layerMask = ~0) => Stage.FindAll<Collider>()
        .Where(collider => collider.IsRunning && (layerMask >> collider.Layer & 1) != 0
            && collider.Contains(ScreenToWorld(point, collider.Node.Position.Y)))
        .MaxBy(collider => collider.Node.Position.Y);
}
