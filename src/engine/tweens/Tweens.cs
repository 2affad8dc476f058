namespace PipFlock.Engine;

/// <summary>
/// Starts tweens. Those that move, scale, turn or fade take a node or any component of it; their target is the node.
/// </summary>
public static class Tweens
{
    /// <summary>Runs a number from one value to another, for as long as the owner lives.</summary>
    public static Tween Tween(this SceneObject owner, float from, float to, float duration, Action<float> apply) =>
        new NumberTween(owner, () => from, to, duration, apply);

    /// <summary>Runs a number from what it is when the tween begins.</summary>
    public static Tween TweenFrom(this SceneObject owner, Func<float> read, float to, float duration, Action<float> apply) =>
        new NumberTween(owner, read, to, duration, apply);

    public static Sequence Sequence(this SceneObject owner) => new(owner);

    /// <summary>
    /// Kills the tweens of an object and of its node; with <paramref name="complete"/> they jump to their ends first.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false)
    {
        foreach (var tween in target.Run.Tweens.On(target))
        {
            if (complete)
                tween.Complete();
            tween.Kill();
        }

        if (target != target.Node)
            target.Node.KillTweens(complete);
    }

    public static bool IsTweening(this SceneObject target) => target.Run.Tweens.On(target.Node).Count > 0;

    public static Tween MoveTo(this SceneObject thing, Vector3 position, float duration) =>
        To(thing, Channel.Position, position, duration);

    public static Tween MoveXTo(this SceneObject thing, float x, float duration) =>
        Along(thing, Channel.Position, 0, x, duration);

    public static Tween MoveYTo(this SceneObject thing, float y, float duration) =>
        Along(thing, Channel.Position, 1, y, duration);

    public static Tween MoveZTo(this SceneObject thing, float z, float duration) =>
        Along(thing, Channel.Position, 2, z, duration);

    public static Tween MoveLocalTo(this SceneObject thing, Vector3 position, float duration) =>
        To(thing, Channel.LocalPosition, position, duration);

    public static Tween MoveLocalXTo(this SceneObject thing, float x, float duration) =>
        Along(thing, Channel.LocalPosition, 0, x, duration);

    public static Tween MoveLocalYTo(this SceneObject thing, float y, float duration) =>
        Along(thing, Channel.LocalPosition, 1, y, duration);

    public static Tween MoveLocalZTo(this SceneObject thing, float z, float duration) =>
        Along(thing, Channel.LocalPosition, 2, z, duration);

    public static Tween MoveLocalBy(this SceneObject thing, Vector3 shift, float duration) =>
        new NodeTween(thing.Node, Channel.LocalPosition, duration, (from, t) => from + shift * t) { Span = _ => shift.Length() };

    public static Tween MoveAnchoredTo(this SceneObject thing, Vector2 position, float duration) =>
        To(thing, Channel.AnchoredPosition, position.OnCanvas(), duration);

    public static Tween ResizeTo(this SceneObject thing, Vector2 size, float duration) =>
        To(thing, Channel.Size, size.OnCanvas(), duration);

    public static Tween ScaleTo(this SceneObject thing, float scale, float duration) =>
        thing.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this SceneObject thing, Vector3 scale, float duration) =>
        To(thing, Channel.Scale, scale, duration);

    /// <summary>Turns to local angles in degrees, taken as they stand: 720 is two full turns from 0.</summary>
    public static Tween RotateTo(this SceneObject thing, Vector3 angles, float duration) =>
        To(thing, Channel.Angles, angles, duration);

    public static Tween RotateBy(this SceneObject thing, Vector3 angles, float duration) =>
        new NodeTween(thing.Node, Channel.Angles, duration, (from, t) => from + angles * t) { Span = _ => angles.Length() };

    /// <summary>Turns an interface node to an angle, anticlockwise.</summary>
    public static Tween TurnTo(this SceneObject thing, float degrees, float duration) =>
        Along(thing, Channel.Angles, 2, degrees, duration);

    /// <summary>Fades the node and everything under it.</summary>
    public static Tween FadeTo(this SceneObject thing, float alpha, float duration) =>
        Along(thing, Channel.Alpha, 0, alpha, duration);

    /// <summary>Hops to a position in equal arcs that rise along <paramref name="up"/>, by default +y.</summary>
    public static Tween JumpTo(
        this SceneObject thing, Vector3 position, float height, int jumps, float duration, bool local = false,
        Vector3? up = null) =>
        new NodeTween(thing.Node, local ? Channel.LocalPosition : Channel.Position, duration, (from, t) =>
        {
            float arc = t is <= 0 or >= 1 ? 0 : t * jumps % 1;
            return Vector3.Lerp(from, position, t) + (up ?? Vector3.UnitY) * (4 * height * arc * (1 - arc));
        }).Eased(Ease.Linear);

    /// <summary>Goes from where it is through the points at an even pace, on a Catmull-Rom curve or in straight lines.</summary>
    public static Tween FollowPath(
        this SceneObject thing, IReadOnlyList<Vector3> points, float duration, bool curved = true, bool local = false)
    {
        Route? route = null;
        return new NodeTween(
            thing.Node, local ? Channel.LocalPosition : Channel.Position, duration, (from, t) => From(from).At(t))
        {
            Span = from => From(from).Length,
        };

        Route From(Vector3 start) => route ??= new Route(points[0] == start ? points : [start, .. points], curved);
    }

    /// <summary>Kicks the scale out by an amount and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings to the other side.</param>
    public static Tween PunchScale(
        this SceneObject thing, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(thing, Channel.Scale, punch, duration, vibrato, elasticity);

    public static Tween PunchPosition(
        this SceneObject thing, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(thing, Channel.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(
        this SceneObject thing, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(thing, Channel.Angles, punch, duration, vibrato, elasticity);

    /// <summary>Jitters by up to an amount on each axis, dying down to where it was.</summary>
    public static Tween ShakePosition(this SceneObject thing, Vector3 strength, float duration, int vibrato = 10) =>
        Shake(thing, Channel.LocalPosition, strength, duration, vibrato);

    public static Tween ShakeScale(this SceneObject thing, Vector3 strength, float duration, int vibrato = 10) =>
        Shake(thing, Channel.Scale, strength, duration, vibrato);

    public static Tween ShakeRotation(this SceneObject thing, Vector3 strength, float duration, int vibrato = 10) =>
        Shake(thing, Channel.Angles, strength, duration, vibrato);

    private static NodeTween To(SceneObject thing, Channel channel, Vector3 to, float duration) =>
        new(thing.Node, channel, duration, (from, t) => t == 1 ? to : Vector3.Lerp(from, to, t))
        {
            Span = from => Vector3.Distance(from, to),
        };

    /// <summary>Changes one axis and leaves the other two to whoever else moves them.</summary>
    private static NodeTween Along(SceneObject thing, Channel channel, int axis, float to, float duration) =>
        new(thing.Node, channel, duration, (from, t) => channel.Read(thing.Node).WithElement(axis, float.Lerp(from[axis], to, t)))
        {
            Span = from => Math.Abs(to - from[axis]),
        };

    private static Tween Punch(
        SceneObject thing, Channel channel, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Swing(thing, channel, duration, vibrato, swing => swing % 2 == 0 ? punch : -punch * elasticity);

    private static Tween Shake(SceneObject thing, Channel channel, Vector3 strength, float duration, int vibrato)
    {
        var dice = Dice.Decor;
        return Swing(thing, channel, duration, vibrato, swing =>
            strength * new Vector3(swing % 2 == 0 ? 1 : -1, dice.Range(-1f, 1f), dice.Range(-1f, 1f)));
    }

    /// <summary>Passes through ever smaller offsets from the starting value and comes back to it.</summary>
    private static Tween Swing(SceneObject thing, Channel channel, float duration, int vibrato, Func<int, Vector3> offset)
    {
        int legs = Math.Max(2, (int)(vibrato * duration));
        var stops = new Vector3[legs + 1];
        for (int i = 1; i < legs; i++)
            stops[i] = offset(i - 1) * (1 - (i - 1f) / legs);
        return new NodeTween(thing.Node, channel, duration, (from, t) =>
        {
            int leg = Math.Clamp((int)(t * legs), 0, legs - 1);
            return from + Vector3.Lerp(stops[leg], stops[leg + 1], Ease.OutQuad.At(t * legs - leg));
        }).Eased(Ease.Linear);
    }
}
