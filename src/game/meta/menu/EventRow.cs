/*
 * Builds one event's card and switches it between counting down and ready to claim. The
 * constructor attaches the row to a hidden card and starts it in the countdown state; EventsTab
 * then calls SetReady with what it knows of waiting rewards, and again on each update. The event
 * itself shows the card while it is on.
 */
namespace PipFlock.Meta;

/// <summary>A live event's card on the events page, with either its countdown or a call to claim. It starts hidden.</summary>
public sealed class EventRow : Component
{
    // The rows, in the order in which the page lists them.
    public const int Quests = 0;
    /// <summary>
    /// EventsTab sorts its rows by these numbers and uses them as unique keys: adding a second row
    /// under the same number throws.
    /// </summary>
    public const int Wheel = 1;
    public const int CloudConquest = 2;
    public const int RocketRush = 3;
    public const int GreenGalore = 4;
    public const int BlitzBattle = 5;
    public const int TrophyTournament = 6;
    public const int Race = 7;

    private const string rewardSprite = "icons/gift";
    private const string no_rewardSprite = "icons/arrow-right";

    private readonly Sprite RewardsIndicator_Event = Kit.Picture(null, 84).Named("Mark");
    private readonly Node ClaimText_Event =
        Kit.Tag(Texts.Get("Events_Claim"), out _, 200, tone: Tone.Green).Named("Claim").Pulsing();
    private readonly Node Alert_Event = Kit.Bud(54).Pin(Edge.TopRight, -18, -14);
    private readonly Node timer;

    internal EventRow(string name, string title, string description, Art icon, Tone tone, Action onPress)
    {
        Icon = Kit.Picture(icon, 164).Named("Icon");
        timer = Kit.Tag("", out var timerText, 200, "icons/clock").Named("Timer");
        TimerText = timerText;
        var card = Kit.Slab(tone, 1000, 216, gloss: false).Hide().Add(
            this,
            Kit.Well(184, 184, Color.White.WithAlpha(0.35f)).Pin(Edge.Left, 110).Add(Icon),
            Kit.Label(title, Theme.Outlined(52, tone).Left() with { Wraps = false }, 520).Named("Title").Pin(Edge.Left, 484, 52),
            Kit.Label(description, Theme.Outlined(33, tone).Left(), 510, lines: 2).Pin(Edge.Left, 481, -34),
            new Node("State",
                Kit.Well(116, 116, tone.Deep.WithAlpha(0.35f), 58).At(0, 34).Add(RewardsIndicator_Event),
                timer.At(8, -62),
                ClaimText_Event.At(0, -62)).Pin(Edge.Right, -130),
            Alert_Event);
        Kit.Pressable(name, card, onPress);
        // The parts are all built visible, so this call is what hides the claim tag and the alert.
        SetReady(false);
    }

    public Sprite Icon { get; }

    /// <summary>
    /// EventsTab writes here only while the row is not ready and the new text is not empty.
    /// </summary>
    public Label TimerText { get; }

    internal void SetReady(bool ready)
    {
        RewardsIndicator_Event.Art = ready ? rewardSprite : no_rewardSprite;
        ClaimText_Event.Show(ready);
        Alert_Event.Show(ready);
        // The timer and the claim tag share one spot under the mark, so exactly one of them may be
        // shown.
        timer.Show(!ready);
    }
}
