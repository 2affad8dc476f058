namespace PipFlock.Events.Daily;

/// <summary>The half-circle gauge of the win streak, with a needle that trembles on the dot reached.</summary>
internal sealed class StreakGauge : Component
{
    public const int MostDots = 5;

    private const float DotAngle = 36;
    private const float Tremble = 11.7f;

    private readonly Sprite fill;
    private readonly Sprite pin;

    public StreakGauge(float width)
    {
        // The pictures are 600 x 350, with the needle's pivot 115 below the middle.
        float zoom = width / 600;
        fill = Kit.Picture(null, width, 350 * zoom).Named("Fill");
        pin = Kit.Picture("bonuses/needle", 360 * zoom, 80 * zoom).Named("Needle").At(0, -115 * zoom);
        Kit.Picture("bonuses/gauge", width, 350 * zoom).Named("Gauge").Add(this, fill, pin);
    }

    public void ShowValue(int dots)
    {
        dots = Math.Clamp(dots, 0, MostDots);
        float angle = Math.Max(DotAngle * (dots - 0.5f), 0);
        fill.Art = dots == 0 ? null : Art.Svg($"bonuses/gauge-fill-{dots}");
        pin.KillTweens();
        pin.Turned(-angle);
        if (dots > 0)
            pin.TurnTo(-Math.Min(angle + Tremble, 180), 1).Eased(Ease.InOutSine).Yoyo();
    }
}
