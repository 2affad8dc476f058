/*
 * Computes easing curves from one formula per family. In holds the ease-in form, and At derives
 * the others from it: out is the same curve turned about its centre, in-out joins a half-size copy
 * of each.
 */
namespace PipFlock.Engine;

/// <summary>Easing curves, in families of three: in, out, and in-out.</summary>
public enum Ease
{
    /// <summary>
    /// The order is part of the logic, as At works on the numbers: OutCubic is 4, so 4 % 3 = 1
    /// means out, and 4 - 1 = 3 is InCubic. A new family must come as a three before Linear.
    /// </summary>
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Linear,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The curve's value for t from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        // InExpo alone would give about 0.001 at 0, so the ends are set here.
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        int form = (int)ease % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// InBack and InElastic leave the range from 0 to 1; InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => -float.Exp2(10 * (t - 1)) * float.SinPi((10 * t - 10.75f) * 2 / 3),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        // Parabolas that meet at height 1: at x = 2 the second gives 0.25 + 0.75, the third 0.0625
        // + 0.9375.
        float x = t * 2.75f;
        var (middle, floor) =
            x switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return (x - middle) * (x - middle) + floor;
    }
}
