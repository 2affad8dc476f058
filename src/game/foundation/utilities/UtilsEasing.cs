/*
 * Forwards each call to the curve of the same name in Ease, so the formulas live there and nothing
 * is stored here. No method checks or clamps t; callers keep it within 0 to 1. At 0.5, EaseInQuad
 * gives 0.25, EaseOutQuad 0.75 and EaseInOutQuad 0.5.
 */
namespace PipFlock.Foundation;

/// <summary>The polynomial easing curves, for t from 0 to 1.</summary>
public static class UtilsEasing
{
    public static float EaseInQuad(float t) => Ease.InQuad.At(t);
    public static float EaseOutQuad(float t) => Ease.OutQuad.At(t);
    public static float EaseInOutQuad(float t) => Ease.InOutQuad.At(t);
    public static float EaseInCubic(float t) => Ease.InCubic.At(t);
    public static float EaseOutCubic(float t) => Ease.OutCubic.At(t);
    public static float EaseInOutCubic(float t) => Ease.InOutCubic.At(t);
    public static float EaseInQuart(float t) => Ease.InQuart.At(t);
    public static float EaseOutQuart(float t) => Ease.OutQuart.At(t);
    public static float EaseInOutQuart(float t) => Ease.InOutQuart.At(t);
    public static float EaseInQuint(float t) => Ease.InQuint.At(t);
    public static float EaseOutQuint(float t) => Ease.OutQuint.At(t);
    public static float EaseInOutQuint(float t) => Ease.InOutQuint.At(t);
}
