namespace PipFlock.Elements;

/// <summary>Endless gentle motion of a node, each out of step with its neighbours.</summary>
/// <param name="period">Seconds for one swing there and back.</param>
public sealed class Sway(float period) : Component
{
    private readonly float phase = Dice.Decor.Value;

    /// <summary>How much taller and narrower it gets, as a share of its size.</summary>
    public float Breath { get; init; }

    /// <summary>How much larger it gets, as a share of its size.</summary>
    public float Swell { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Tilt { get; init; }

    /// <summary>How far it strays from its parent's middle.</summary>
    public Vector3 Drift { get; init; }

    protected override void OnUpdate()
    {
        float swing = float.SinPi(2 * (float)((Clock.Time / period + phase) % 1));
        if (Breath != 0 || Swell != 0)
            Node.LocalScale = new Vector3(1 + (Swell - Breath) * swing, 1, 1 + (Swell + Breath) * swing);
        if (Tilt != 0)
            Node.LocalAngles = new Vector3(0, Tilt * swing, 0);
        if (Drift != Vector3.Zero)
            Node.LocalPosition = Drift * swing;
    }
}
