/*
 * Draws the stamp card and plays the celebration of a full one. The constructor lays stamps over
 * matching slots, both placed by Slots, and ShowStamps sets how many are visible. BuildCelebration
 * puts a card of its own into a hidden overlay with a clip that runs Prepare, then a stamper jump
 * and Press for each stamp, then Finish. Prepare undoes what the last run left, so one overlay can
 * be shown repeatedly.
 */
namespace PipFlock.Events.Daily;

/// <summary>The card of seven stamps that earns a gift box.</summary>
internal sealed class StampCard : Component
{
    // The card's picture is 840 x 244, with its slots in a zigzag.
    private const float Zoom = Popup.ContentWidth / 840;
    private const float StampSize = 104 * Zoom;
    private const float StampSeconds = 0.3f;

    private readonly Sprite[] stamps =
        [.. Slots().Select(at => Kit.Picture("quests/stamp", StampSize).Named("Stamp").At(at.X, at.Y))];

    public StampCard()
    {
        var slots = Slots().Select(at => Kit.Picture("quests/stamp-slot", StampSize).At(at.X, at.Y)).ToArray();
        slots[^1].Add(Kit.Picture("icons/gift", StampSize * 0.8f).Swaying(7));
        Kit.Picture("quests/card", Popup.ContentWidth, 244 * Zoom).Named("StampCard").Add(this).Add(slots).Add(stamps);
    }

    /// <summary>A hidden screen that, each time it is shown, stamps a card full and then presents the gift.</summary>
    public static Node BuildCelebration(Tone tone, Action onStamp, Action onFull)
    {
        var card = new StampCard().At(0, 200).Scaled(1.18f);
        var stamper = Kit.Picture("quests/stamper", 170).PivotAt(Edge.Bottom).Into(card);
        var gift = new Node("Gift", Kit.Rays(760), Kit.Picture("rewards/box-1-base", 440),
            Kit.Picture("rewards/box-1-top", 440), Kit.Confetti())
            .At(0, -330).SpringingIn();
        // Stamp i starts its jump at (i + 1) * 0.3 s. With seven stamps the last jump starts at
        // 2.1 s and lands at 2.37 s, so Finish at 2.7 s follows the last press.
        float end = (QuestsManager.STAMPS_COUNT + 2) * StampSeconds;
        var clip = new Clip(end + StampSeconds).CallOut(0, Prepare).CallOut(end, Finish);
        for (int i = 0; i < card.stamps.Length; i++)
        {
            // A local of the loop body, so each callback keeps its own stamp. Indexing the array
            // inside the callback would use the value i has after the loop.
            var stamp = card.stamps[i];
            clip.CallOut((i + 1) * StampSeconds, () => stamper
                .JumpTo(stamp.Node.LocalPosition - new Vector3(0, 30, 0), 110, 1, StampSeconds * 0.9f, local: true)
                .OnComplete(() => Press(stamp)));
        }

        return Kit.Overlay("StampCardPanel",
            new Plain(Theme.Dim).OnNode("Shade").Fill().FadingIn(),
            Kit.Ribbon(Texts.Get("Quests_CardFull"), out _, tone).At(0, 640).SpringingIn(), gift, card).Animated(clip).Hide();

        void Prepare()
        {
            card.ShowStamps(0);
            gift.Hide();
            stamper.At(-Popup.ContentWidth / 2, 60).Show();
        }

        void Press(Sprite stamp)
        {
            stamp.Show().Bump(1.4f);
            onStamp();
        }

        void Finish()
        {
            stamper.Hide();
            gift.Show();
            onFull();
        }
    }

    public void ShowStamps(int count)
    {
        foreach (var (index, stamp) in stamps.Index())
            stamp.Show(index < count);
    }

    /// <summary>
    /// Index 3 is the centre, which suits seven slots: before Zoom, x runs from -318 to 318.
    /// </summary>
    private static IEnumerable<Vector2> Slots() =>
        Enumerable.Range(0, QuestsManager.STAMPS_COUNT).Select(i => new Vector2(106 * (i - 3), i % 2 == 0 ? -18 : 26) * Zoom);
}
