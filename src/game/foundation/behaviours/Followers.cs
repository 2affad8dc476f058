namespace PipFlock.Foundation;

// Components that place their object.

/// <summary>Moves its object under another when it starts, keeping its place in the world.</summary>
public sealed class MoveToParent(Node target) : Component
{
    protected override void OnStart() => Node.SetParent(target, keepWorldPlace: true);
}

public sealed class FollowTarget : Component
{
    public Node? target { get; set; }

    protected override void OnUpdate()
    {
        if (target.IsAlive())
            Node.Position = target.Position;
    }
}

/// <summary>Follows another object as a child would, without being one.</summary>
public sealed class FakeChild(Node parentTransform, bool attemptChildScale = false) : Component
{
    private Vector3 offset;
    private Quaternion turn;
    private Vector3 relativeScale;

    protected override void OnStart()
    {
        offset = parentTransform.ToLocal(Node.Position);
        turn = Quaternion.Inverse(parentTransform.Rotation) * Node.Rotation;
        relativeScale = Node.LocalScale / parentTransform.WorldScale;
    }

    protected override void OnUpdate()
    {
        Node.Position = parentTransform.ToWorld(offset);
        Node.Rotation = parentTransform.Rotation * turn;
        if (attemptChildScale)
            Node.LocalScale = relativeScale * parentTransform.WorldScale;
    }
}

/// <summary>
/// Keeps its object facing the camera. The camera looks straight down, so that is flat and upright, however the parent turns.
/// </summary>
public sealed class LookAtMainCamera : Component
{
    private Camera? MainCamera;

    protected override void OnStart() => MainCamera = Camera.Main;

    protected override void OnUpdate()
    {
        if (MainCamera.IsAlive())
            Node.Rotation = Quaternion.Identity;
    }
}

/// <summary>Moves its rectangle clear of a notch, on a screen that has one.</summary>
public sealed class SafeAreaUIAdjust : Component
{
    private const float NotchHeight = 50;

    protected override void OnStart()
    {
        if (Run.Host.SafeArea.Height != Screen.Height)
            Node.AnchoredPosition -= Vector2.UnitY * NotchHeight;
    }
}

/// <summary>Fixes the height that its object takes in a layout, just after it starts.</summary>
public sealed class LayoutElementWH(int fixH = 1200) : Component
{
    public void FixWH() => Node.Size = Node.Size with { Y = fixH };

    protected override void OnStart() => After(0.01f, FixWH);
}
