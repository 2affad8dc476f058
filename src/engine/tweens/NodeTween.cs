/*
 * Drives a node's property through a Channel, or a plain number through a callback. The base Tween
 * calls Begin once, after the delay, to store the starting value; Distance and Apply rely on it
 * and must not run earlier. Later passes and rewinds reuse that value, so they do not pick up
 * where the property stands by then.
 */
namespace PipFlock.Engine;

/// <summary>A property of a node that tweens can drive, seen as a vector.</summary>
internal sealed record Channel(Func<Node, Vector3> Read, Action<Node, Vector3> Write)
{
    public static readonly Channel Position = new(node => node.Position, (node, value) => node.Position = value);
    public static readonly Channel LocalPosition = new(node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    public static readonly Channel Scale = new(node => node.LocalScale, (node, value) => node.LocalScale = value);
    public static readonly Channel Angles = new(node => node.LocalAngles, (node, value) => node.LocalAngles = value);
    /// <summary>
    /// The number fills all three components, so that a curve can treat it like any other vector;
    /// only X is written back.
    /// </summary>
    public static readonly Channel Alpha = new(node => new Vector3(node.Alpha), (node, value) => node.Alpha = value.X);
    public static readonly Channel Size = new(node => node.Size.OnCanvas(), (node, value) => node.Size = value.XY());

    public static readonly Channel AnchoredPosition =
        new(node => node.AnchoredPosition.OnCanvas(), (node, value) => node.AnchoredPosition = value.XY());
}

/// <param name="curve">The value for a starting value and a progress.</param>
internal sealed class NodeTween(Node node, Channel channel, float duration, Func<Vector3, float, Vector3> curve)
    : Tween(node, duration, Ease.OutQuad)
{
    private Vector3 from;

    /// <summary>The distance covered from a starting value.</summary>
    public Func<Vector3, float>? Span { get; init; }

    /// <summary>
    /// BySpeed divides this by the given duration: a span of 6 at a speed of 3 takes 2 seconds.
    /// Without a Span the distance counts as 1.
    /// </summary>
    private protected override float Distance => Span?.Invoke(from) ?? 1;

    private protected override void Begin() => from = channel.Read(node);

    private protected override void Apply(float progress) => channel.Write(node, curve(from, progress));
}

internal sealed class NumberTween(SceneObject owner, Func<float> read, float to, float duration, Action<float> apply)
    : Tween(owner, duration, Ease.OutQuad)
{
    private float from;

    /// <summary>
    /// Zero when the number is already there, which makes a tween by speed finish at once.
    /// </summary>
    private protected override float Distance => Math.Abs(to - from);

    private protected override void Begin() => from = read();

    /// <summary>
    /// Lerp does not clamp, so an ease such as OutBack carries the number past its target for a
    /// while.
    /// </summary>
    private protected override void Apply(float progress) => apply(float.Lerp(from, to, progress));
}
