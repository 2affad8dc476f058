/*
 * Stacks one card per league, lowest at the bottom, and slides a marker with the player's avatar
 * between them. Build makes the rungs and attaches the ladder to its column; ShowLeague then sets
 * the heading, each rung's badges and the marker for a given league. ShowPromotion starts from
 * that finished state, rewinds part of it to the league below and animates the step up. Cards and
 * marker take their height from the league index times AVATAR_INDICATOR_STEP, which keeps them
 * aligned.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using static PipFlock.Events.Contestants.LeaguesManager;

namespace PipFlock.Events.Contestants;

/// <summary>The six leagues from the bottom up, with the player's place among them, for a cream surface.</summary>
public sealed class LeagueLadder : Component
{
    /// <summary>
    /// Exceeds RungHeight by 18, which is the gap between cards. League 3, for example, stands at
    /// height 588.
    /// </summary>
    public const float AVATAR_INDICATOR_STEP = 196;

    /// <summary>How long the step up of a promotion takes.</summary>
    public const float StepSeconds = 1;

    private const float Width = Popup.ContentWidth;
    private const float RungHeight = 178;
    /// <summary>
    /// Shared by the lock, the check and the marker's avatar. They don't collide because the
    /// player's own rung shows neither badge.
    /// </summary>
    private const float BadgeX = Width / 2 - 96;
    private const float Swell = 1.125f;

    private static readonly BubbleShape GiftBubble = new(Drop: 84, Cell: 128);

    private readonly Label PercentageText = Kit.Label("", Theme.Inked(42)).Named("Percentage");
    private readonly Rung[] rungs;

    /// <summary>The highlight and the player's avatar; at height 0 they are on the lowest rung.</summary>
    private readonly Node marker = new("Marker",
        Kit.Picture(new RoundedArt(46, Stroke: 10), Width + 20, RungHeight + 20).Tinted(Tone.Green.Body).Named("Highlight"),
        PlayerAvatarController.Create(132, showsLevel: true).At(BadgeX, 6).Bobbing(6));

    /// <summary>
    /// The index of a rung in the array is its league number, and the other methods rely on that.
    /// Each press handler captures its own league, so a gift opens the bubble of its own rung.
    /// </summary>
    private LeagueLadder() =>
        rungs = [.. Enumerable.Range(0, LEAGUES_COUNT).Select(league => new Rung(league, () => ShowGiftInfo(league)))];

    /// <param name="timer">Stands beside the heading.</param>
    public static LeagueLadder Build(Node? timer = null)
    {
        var ladder = new LeagueLadder();
        // Raised by half a step, so that height 0 is the middle of the lowest slot and not the
        // edge of the box.
        var foot = new Node("Rungs").Pin(Edge.Bottom, 0, AVATAR_INDICATOR_STEP / 2)
            .Add([.. ladder.rungs.Select(rung => rung.Card), ladder.marker]);
        var heading = timer is null
            ? Kit.Row(0, ladder.PercentageText)
            : Kit.Row(40, ladder.PercentageText.Sized(600, 56), timer);
        var steps = Kit.Box("Steps", Width, LEAGUES_COUNT * AVATAR_INDICATOR_STEP, foot);
        return Kit.Column(12, heading, steps).Named("Ladder").Attach(ladder);
    }

    /// <summary>
    /// With current at 2, leagues 0 and 1 get a check, 3 to 5 a lock, and 2 neither. Pass
    /// moveMarker as false to refresh the badges after a claim without touching the marker.
    /// </summary>
    public void ShowLeague(int current, bool moveMarker = true)
    {
        ShowPercentage(current);
        foreach (var (league, rung) in rungs.Index())
        {
            rung.Lock.Show(league > current);
            rung.Check.Show(league < current);
            // Gifts appear only in the second scheme and only while unclaimed. The flag is read
            // here alone, so a claimed gift stays visible until the next call.
            rung.Gift.Show(IsV2 && !GetLeagueGiftClaimed(league));
        }

        if (moveMarker)
            marker.At(0, current * AVATAR_INDICATOR_STEP);
    }

    /// <summary>Moves the player from the league below up to this one.</summary>
    public void ShowPromotion(int league)
    {
        // League 0 has nothing below it; the clamp keeps the index valid, and the marker then
        // starts and ends on the same rung.
        int previous = Math.Max(0, league - 1);
        ShowLeague(league);
        // Must follow ShowLeague, which has just written the new league's percentage, shown this
        // check and placed the marker at its goal. These lines put all three back to the moment
        // before the promotion.
        ShowPercentage(previous);
        var check = rungs[previous].Check.Hide();
        UtilsVibrate.Vibrate();
        marker.At(0, previous * AVATAR_INDICATOR_STEP);
        marker.MoveLocalYTo(league * AVATAR_INDICATOR_STEP, StepSeconds).Eased(Ease.InBack).OnComplete(() =>
        {
            // The emblem only swells, so nothing happens at its peak. The percentage changes at
            // its peak, half a second after the marker lands.
            SwellOnce(rungs[league].Emblem, () => { });
            SwellOnce(PercentageText, () => ShowPercentage(league));
            check.Show().Scaled(0).ScaleTo(1, 1);
            UtilsVibrate.Vibrate();
        });
    }

    public void ShowGiftInfo(int GiftIndex) => RewardBubble.Show(rungs[GiftIndex].Gift.Node, GiftBubble,
        [.. RewardItems(GiftIndex).Select(item => LeaguePanels.Cell(item, GiftBubble.Cell - 12))]);

    /// <summary>
    /// Grows to 1.125 in half a second, runs atPeak at the largest size, then shrinks back in
    /// another half second.
    /// </summary>
    private static void SwellOnce(SceneObject thing, Action atPeak) => thing.Sequence()
        .Then(thing.ScaleTo(Swell, 0.5f).Eased(Ease.InQuad))
        .Call(atPeak)
        .Then(thing.ScaleTo(1, 0.5f).Eased(Ease.OutQuad));

    private void ShowPercentage(int league) =>
        PercentageText.Text = Texts.Format("Leagues_Percentage", TopPlayersPercentages[league]);

    private sealed class Rung
    {
        public Rung(int league, Action onGift)
        {
            var tone = Tone.From(GetLeagueColor(league));
            Emblem = Kit.Picture(GetLeagueIcon(league), 176).Pin(Edge.Left, 112, 8);
            // Stands 138 left of the badge, since an unclaimed gift can show beside a check or a
            // lock.
            Gift = Kit.Pressable($"Gift{league}", Kit.Box("", 124, 124, Kit.Picture("icons/gift", 116).Swaying()), onGift)
                .At(BadgeX - 138, 4);
            Check = Kit.Picture("icons/check-badge", 100).Named("Check").At(BadgeX, 4);

            // In the first scheme a league opens at an experience level, which its lock names.
            Lock = Kit.Picture("icons/lock", 100).Named("Lock").At(BadgeX, IsV2 ? 4 : 22).Add(
                IsV2 ? null : Kit.Tag(Texts.Format("Leagues_Level", league * LevelsPerLeague), out _, 164).At(0, -66));
            Card = Kit.Slab(tone, Width, RungHeight, 38).Named(LeaguesNames[league]).At(0, league * AVATAR_INDICATOR_STEP).Add(
                Kit.Picture("fx/glow", 230).Pin(Edge.Left, 112, 6), Emblem,
                Kit.Label(GetLeagueName(league, WithSuffix: false), Theme.Outlined(54, tone).Left(), 280).Pin(Edge.Left, 352, 4),
                Gift, Check, Lock);
        }

        public Sprite Card { get; }
        public Sprite Emblem { get; }
        public Sprite Lock { get; }
        public Sprite Check { get; }
        public Button Gift { get; }
    }
}
