/*
 * Builds a wheel and turns it to a segment that the caller has already chosen. ShowSegments fills
 * the disc, SpinTo starts the tween, Tick moves the flipper as the tween updates, and Stop ends
 * the turn, whether the tween completes or a caller cuts it short. The tween held in spin doubles
 * as the busy flag, so both endings share one clean-up and report once.
 */
namespace PipFlock.Events.Daily;

/// <summary>The wheel on its stand. Segment i lies under the flipper when the disc is turned by 22.5 + 45 i degrees.</summary>
internal sealed class WheelView : Component
{
    private const float SEGMENT_ANGLE = 45;
    private const float FULL_SPIN_ANGLE = 360;
    private const float DURATION_PER_FULL_SPIN = 1;
    private const float TICK_THRESHOLD_ANGLE = 40;
    private const float FlipperReleaseAngle = 10;
    private const float FlipperLeverage = -15;
    private const int FullTurns = 4;
    private const float Diameter = 800;

    private readonly Sprite Wheel = Kit.Picture("wheel/disc", Diameter).Named("Disc").Turned(AngleOf(0));
    private readonly Sprite WheelFlipper =
        Kit.Picture("wheel/flipper", 112, 140).Named("Flipper").PivotAt(new(0.5f, 0.675f)).At(0, 380);
    private readonly LightsCompositionController LightsComposition;
    private Tween? spin;
    private Action? onStop;
    private float SpinAngle;

    public WheelView()
    {
        var lights = Kit.Picture("wheel/lights-0", Diameter).Named("Lights");
        LightsComposition = lights.Node.Attach(new LightsCompositionController(lights));
        var machine = new Node("Machine",
            Kit.Picture("wheel/stand", 600, 300).At(0, -440),
            Wheel, Kit.Picture("wheel/rim", Diameter), lights, Kit.Picture("wheel/hub", 150), WheelFlipper);
        Kit.Box("Wheel", Popup.ContentWidth, 1000, this, machine.At(0, 76).Scaled(0.98f));
    }

    public bool IsTurning => spin is not null;

    public void ShowSegments(IEnumerable<WheelSegment> segments)
    {
        Wheel.Node.DestroyChildren();
        foreach (var (index, segment) in segments.Index())
        {
            // Turning the content back by AngleOf(index) cancels the disc's own turn, so a segment
            // stands upright when it lies under the flipper.
            Wheel.Add(new Node($"Segment{index}",
                Kit.Picture(segment.Icon, 128).At(0, 254),
                Kit.Label(segment.Amount, Theme.Outlined(46), 130).Named("Amount").At(0, 160)).Turned(-AngleOf(index)));
        }
    }

    public void SpinTo(int segment, Action onStop)
    {
        // A play of 11.25 degrees either way rests the wheel 11.25 to 33.75 degrees into a
        // segment, clear of both flipper thresholds.
        const float Play = SEGMENT_ANGLE / 4;
        this.onStop = onStop;
        // Segment 2 gives 1440 + 112.5 = 1552.5 degrees before the play, which takes about 4.3
        // seconds.
        SpinAngle = FullTurns * FULL_SPIN_ANGLE + AngleOf(segment) + Dice.Decor.Range(-Play, Play);
        LightsComposition.StartLightsComposition();
        spin = Wheel.Turned(AngleOf(0)).TurnTo(SpinAngle, SpinAngle / FULL_SPIN_ANGLE * DURATION_PER_FULL_SPIN)
            .OnUpdate(Tick).OnComplete(Stop);
    }

    /// <summary>Puts a turning wheel where it was going to stop.</summary>
    public void Stop()
    {
        if (spin is null)
            return;
        spin.Kill();
        // Cleared before onStop runs, so the callback finds IsTurning false and a second Stop
        // returns early.
        spin = null;
        Wheel.Turned(SpinAngle);
        WheelFlipper.Turned(0);
        LightsComposition.StopLightsComposition();
        onStop?.Invoke();
    }

    private static float AngleOf(int segment) => (segment + 0.5f) * SEGMENT_ANGLE;

    /// <summary>The peg between two segments pushes the flipper aside, and it snaps back with a click.</summary>
    private void Tick()
    {
        float angle = Wheel.Node.LocalAngles.Z % SEGMENT_ANGLE;
        if (angle > TICK_THRESHOLD_ANGLE)
        {
            // Between 40 and 45 degrees the flipper goes from 0 to -75, then holds its last angle
            // until the next segment passes 10.
            WheelFlipper.Turned((angle - TICK_THRESHOLD_ANGLE) * FlipperLeverage);
        }
        else if (angle > FlipperReleaseAngle && WheelFlipper.Node.LocalAngles.Z != 0)
        {
            // Setting the flipper to 0 makes the test above fail until the next push, which limits
            // each push to one click.
            WheelFlipper.Turned(0);
            GameAudioManager.Instance?.PlayLeaderboardScrollEvent();
            UtilsVibrate.Vibrate();
        }
    }
}
