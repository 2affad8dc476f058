namespace PipFlock.Widgets;

/// <summary>Ready-made motions. Those ending in "ing" play by themselves whenever their object is shown.</summary>
public static class Motion
{
    private const string Playing = "Playing";

    public static T SpringingIn<T>(this T thing, float duration = 0.32f) where T : SceneObject => thing.Animated(
        new Clip(duration)
            .Track(scale => thing.Scaled(scale), Ease.OutBack, (0, 0.72f), (duration, 1))
            .Track(alpha => thing.Faded(alpha), Ease.OutQuad, (0, 0), (duration * 0.3f, 1)));

    public static T FadingIn<T>(this T thing, float duration = 0.16f) where T : SceneObject =>
        thing.Animated(new Clip(duration).Track(alpha => thing.Faded(alpha), (0, 0), (duration, 1)));

    public static T Pulsing<T>(this T thing, float peak = 1.06f, float period = 1.2f) where T : SceneObject =>
        thing.Looping(period, scale => thing.Scaled(scale), 1, peak);

    /// <summary>Rocks to both sides by an angle in degrees.</summary>
    public static T Swaying<T>(this T thing, float degrees = 4, float period = 2.4f) where T : SceneObject =>
        thing.Looping(period, angle => thing.Turned(angle), -degrees, degrees);

    /// <summary>Floats up and down. It shifts the pivot, so the object can still be placed, laid out and moved.</summary>
    public static T Bobbing<T>(this T thing, float height = 14, float period = 2.2f) where T : SceneObject
    {
        var (node, rest) = (thing.Node, thing.Node.Pivot);
        return thing.Looping(period, lift => node.Pivot = rest with { Y = rest.Y - lift / Math.Max(1, node.Size.Y) }, 0, height);
    }

    public static T Spinning<T>(this T thing, float period = 14) where T : SceneObject =>
        thing.Animated(
            new Clip(period) { Loops = true }.Track(angle => thing.Turned(angle), Ease.Linear, (0, 0), (period, -360)));

    /// <summary>A quick swell back to normal size, as when a counter is hit.</summary>
    public static Tween Bump(this SceneObject thing, float peak = 1.25f) => thing.Scaled(peak).ScaleTo(1, 0.25f);

    /// <summary>Counts a label from one number to another.</summary>
    public static Tween Roll(this Label label, int from, int to, float duration = 0.6f, Func<int, string>? format = null) =>
        label.Tween(0, 1, duration, t =>
        {
            int shown = (int)Math.Round(double.Lerp(from, to, t));
            label.Text = format?.Invoke(shown) ?? shown.ToString();
        });

    /// <summary>Plays a clip from its start whenever the object is shown.</summary>
    public static T Animated<T>(this T thing, Clip clip) where T : SceneObject =>
        thing.Add(new Animator(Playing).State(Playing, clip));

    private static T Looping<T>(this T thing, float period, Action<float> apply, float from, float to) where T : SceneObject =>
        thing.Animated(new Clip(period) { Loops = true }.Track(apply, (0, from), (period / 2, to), (period, from)));
}
