/*
 * Scales its object down on press and back on release, and adds a click sound and an optional
 * pulse when the button fires. The scaling comes from the pointer handlers, the sound and pulse
 * from a listener that OnStart adds and OnDestroy clears.
 */
namespace PipFlock.Foundation;

/// <summary>Press feedback: the object squashes under the pointer, and its button clicks and pulses, unless disabled.</summary>
public sealed class Clicking : Component, IPressHandler
{
    private const float PressTime = 0.2f;
    private const float ReleaseTime = 0.3f;

    private Tween? squash;

    public bool haveHaptic { get; init; } = true;
    public float ScaleLess { get; set; } = 0.9f;
    public float scale { get; set; } = 1;
    public bool useVectors { get; init; }
    public Vector3 ScaleLessV { get; init; }
    public Vector3 scaleV { get; init; }
    public Button? Button { get; set; }
    public bool HasListener { get; private set; }

    void IPressHandler.OnPointerDown(Vector2 position)
    {
        // An object without a button squashes too; only a button that is present and not
        // interactable refuses.
        if (Button is not { Interactable: false })
            Squash(useVectors ? ScaleLessV : new Vector3(ScaleLess), PressTime);
    }

    void IPressHandler.OnPointerUp(Vector2 position)
    {
        // With no squash so far there is nothing to undo.
        if (squash is not null)
            Squash(useVectors ? scaleV : new Vector3(scale), ReleaseTime);
    }

    protected override void OnStart()
    {
        Button ??= Node.Get<Button>();
        Button?.AddListener(GiveFeedback);
        HasListener = Button is not null;
    }

    protected override void OnDestroy()
    {
        if (!HasListener || !Button.IsAlive())
            return;
        Button.RemoveAllListeners();
        HasListener = false;
    }

    private void Squash(Vector3 to, float duration)
    {
        // Press and release share one tween, so a quick tap never leaves two pulling at the scale.
        squash?.Kill();
        squash = this.ScaleTo(to, duration).Eased(Ease.OutBack).RealTime();
    }

    private void GiveFeedback()
    {
        if (!Enabled)
            return;
        GameAudioManager.Instance?.PlayClick(0);
        if (haveHaptic)
            UtilsVibrate.Vibrate(HapticKind.LightImpact);
    }
}
