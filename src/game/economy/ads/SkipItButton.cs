/*
 * Swaps a video button's icon for a ticket and plays the tearing when the ticket is spent. Refresh
 * polls the ticket state while the component is enabled; SkipItNow disables the button and starts
 * the tweens, and Mend puts everything back. The button's enabled state doubles as the sign that
 * no tear is running.
 */
namespace PipFlock.Economy;

/// <summary>On a rewarded-video button: shows a ticket in place of the video icon while a ticket would be used.</summary>
public sealed class SkipItButton : Component
{
    private const float CheckInterval = 0.1f;
    private const float TearAngle = -6.5f;
    /// <summary>
    /// The left piece fills 0.32 of the picture and the right one 0.68, so together they make a
    /// whole ticket.
    /// </summary>
    private const float TearAt = 0.32f;

    private readonly Button button;
    private readonly Sprite old;
    private readonly Node ticket;
    private readonly Sprite SkipItImage;
    private readonly Sprite SkipItAd1;
    private readonly Sprite SkipItAd2;
    private readonly Label SkipItLess;

    internal SkipItButton(FaceButton face)
    {
        (button, old) = (face.Button, face.Icon);
        float size = old.Node.Size.Y * 1.2f;
        SkipItImage = Kit.Picture("icons/skip-it", size);
        SkipItAd1 = Piece(size, FillMode.FromLeft, TearAt);
        SkipItAd2 = Piece(size, FillMode.FromRight, 1 - TearAt);
        SkipItLess = Kit.Label("-1", Theme.Outlined(48, Tone.Orange), size).Hide();
        ticket = new Node("SkipIt", SkipItAd1, SkipItAd2, SkipItImage, SkipItLess).Into(old).Hide();
    }

    /// <summary>Tears the ticket; the button rests until the skip is over.</summary>
    public void SkipItNow()
    {
        button.Enabled = false;
        SkipItImage.FadeTo(0, 0.3f);
        SkipItAd1.MoveLocalXTo(-8, 0.5f).Eased(Ease.InBack);
        SkipItAd2.TurnTo(TearAngle, 0.5f).Eased(Ease.InBack);
        SkipItLess.Show().At(-20, 20).MoveLocalTo(new Vector3(-60, 60, 0), 0.8f);
        GameAudioManager.Instance?.PlaySwapEvent();
        // The longest tween above takes 0.8 seconds, so the tear is over before Mend runs at 1
        // second.
        After(AdsGameManager.SkipSeconds, Mend);
    }

    public void TrackShowingButton() => Analytics.ToPublisher("rv_show");

    protected override void OnEnable()
    {
        Refresh();
        Every(CheckInterval, Refresh);
    }

    protected override void OnDisable()
    {
        // Mending here as well keeps a button that is hidden in mid-tear from coming back torn and
        // disabled.
        Cancel(Refresh);
        Mend();
    }

    private static Sprite Piece(float size, FillMode side, float share) =>
        new Sprite("icons/skip-it") { FillMode = side, FillAmount = share }.OnNode("Piece").Sized(size, size);

    private void Refresh()
    {
        // Skipped during a tear: spending the last ticket makes WouldBeUsed false, which would
        // hide the ticket before its animation ends.
        if (button.Enabled)
            old.Enabled = !ticket.Show(SkipItTickets.WouldBeUsed).ActiveSelf;
    }

    private void Mend()
    {
        foreach (var part in ticket.Children)
        {
            // A tween left running would move the part away again after the reset below.
            part.KillTweens();
            part.At(0, 0).Turned(0).Faded(1);
        }

        SkipItLess.Hide();
        button.Enabled = true;
    }
}
