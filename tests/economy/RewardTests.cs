/*
 * Checks how rewards are credited, how they are written on screen and how their popups open,
 * double and close. The test class is created anew for each test case, so each one gets its own
 * menu in the game field, and Dispose ends it. There are two paths: popups opened directly on
 * Layer only show their prizes and credit just what a video adds, while an OwedPrize is queued,
 * stored across restarts and credited when it is collected.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using Cell = PipFlock.Economy.RewardLayer.ChestReward;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Tests.Economy;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// Shared by the prize tests, whose balances follow from it: one payment gives 1030 coins and 3
    /// bombs, two give 1060 and 6.
    /// </summary>
    private static readonly CollectionReward Bundle =
        new([new(Kind.Coins, 30), new(Kind.Bomb, 3)], CollectionReward.BundleType.Chest, 1);

    private readonly Harness game = Quiet.Menu();

    private static RewardLayer Layer => RewardLayer.Required;

    /// <summary>
    /// Needs an open popup, as popUp is null once the last one has been collected.
    /// </summary>
    private static IEnumerable<string> Shown => Layer.popUp!.rewards.Select(cell => cell.Shown);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABundleCreditsEveryKindAndSkipsThoseOfFeaturesThatAreOff()
    {
        int paint = DataManager.Get<RRenData>().Paint;
        // Each kind gets 10 plus its own enum number, so no two amounts are equal and a mix-up
        // would show. Coins, with number 0, add 10 and make 1010; the amount 14 appears in no
        // balance below. The order is reversed so that the result cannot depend on it.
        var items = Enum.GetValues<Kind>().Reverse().Select(kind => new CollectionRewardItem(kind, 10 + (int)kind));
        new CollectionReward([.. items], CollectionReward.BundleType.Gift, 0).Grant(PlacementType.Leagues);

        var economy = EconomyManager.Required;
        Assert.Equal((1010, 11, 12, 13), game.Balances);
        Assert.Equal((paint + 15, 17), (DataManager.Get<RRenData>().Paint, SkipItTickets.Count));
        // The unlimited periods are granted in minutes and read back in seconds, hence the factor
        // 60.
        Assert.Equal(
            [16 * 60, 18 * 60, 19 * 60, 20 * 60],
            (int[])[economy.GetInfinitLivesSec(), economy.GetInfinitBoomSec(), economy.GetInfinitRocketSec(),
                economy.GetInfinitSufflSec()]);
        // Ten kinds are credited above, but only five transactions are reported under this
        // placement.
        Assert.Equal(5, game.Transactions().Count(sent => Equals(sent.placement, PlacementType.Leagues)));
    }

    [Fact]
    public void TheViewerWritesAmountsAndListsABundleUntilAnyTap()
    {
        var view = CollectionRewardVisualizer.Build();
        Stage.Add(Kit.Overlay("Page", view));
        CollectionRewardItem[] items = [new(Kind.UnlimitedLives, 30), new(Kind.UnlimitedBombs, 90), new(Kind.Bomb, 3),
            new(Kind.Paints, 500)];
        // Hours are rounded down, so 90 minutes read as +1h.
        Assert.Equal(["+30m", "+1h", "x3", "+500"], items.Select(item => view.VisualizeReward(new(item)).Text));

        view.VisualizeReward(new([.. items, items[0]], CollectionReward.BundleType.Gift, 0));
        game.Tap("Page/Bundle");
        Assert.Equal(new Vector2(480, 272), game.Find("RewardsBubble").Size);
        // The tap lands in a corner, away from the bubble, because a tap anywhere must close it.
        game.TapAt(new Vector2(20, 20));
        Assert.False(game.Shows("RewardsBubble"));
    }

    /// <summary>
    /// A step below the current index 5 is done, one above it is locked, and step 5 itself is
    /// current. Once completed, step 5 shows the checkmark too and hides its reward. The names in
    /// parts must keep the order of the array in the assertion, as the filter does.
    /// </summary>
    [Theory]
    [InlineData(3, false, "Checkmark")]
    [InlineData(5, false, "Current RewardView")]
    [InlineData(5, true, "Checkmark Current")]
    [InlineData(7, false, "Lock RewardView")]
    public void ATrackStepIsDoneCurrentOrLocked(int index, bool completed, string parts)
    {
        var step = CollectionRewardController.Build(700, Tone.Green);
        Stage.Add(Kit.Overlay("Track", step));
        step.UpdateReward(index, 5, Bundle, completed);
        Assert.Equal(parts.Split(' '), ((string[])["Checkmark", "Current", "Lock", "RewardView"])
            .Where(part => game.Shows($"Track/{part}")));
    }

    [Fact]
    public void AGiftFromBeyondTheEdgeJumpsWithinTheScreenAndItsCellsFlyWithTheirWholeAmounts()
    {
        // The start lies beyond the edge of the screen, so the gift would be out of sight if it
        // really set out from there.
        var start = Stage.Add(new Node("Start").At(3000, 1900));
        Layer.ShowGift(GiftType.Normal, start, 1, [new(RewardType.XP, 200)], rv: false, null);
        // The centre is checked in each of 80 frames, so a single frame outside fails the test. It
        // is moved left by one unit so that a centre right on the edge still passes.
        for (int frame = 0; frame < 80; frame++, game.Step())
            Assert.True(Screen.Bounds.Contains(game.Find("RewardPopup/Box/Body").ScreenRect.Center - Vector2.UnitX));
        game.Tap("RewardPopup/Open");
        game.Wait(0.8);
        game.Tap("RewardPopup/Collect");
        Assert.Contains("200", game.ShownTexts);
    }

    [Fact]
    public void TheVideoDoublesEveryCellOnceAndCreditsOnlyTheExtra()
    {
        // Only the first three cells are expected to show: the empty one and the bomb cell after
        // it are left out, and no bombs are credited either.
        Cell[] cells = [new(RewardType.Coins, 30), new(RewardType.Rocket, 1), new(RewardType.Lives_inf, 60), new(),
            new(RewardType.Boom, 9)];
        Layer.ShowGift(GiftType.Normal, null, 1, cells, rv: true, null);
        game.Tap("RewardPopup/Open");
        game.Wait(2);
        Assert.Equal(["30", "", "1h"], Shown);
        game.WatchVideo("Double");
        // Completes the video a second time; the coins must stay at 60 and not become 120.
        Layer.DidWatchRV(true);
        game.Wait(1.1);
        Assert.Equal(["60", "x2", "2h"], Shown);
        // Only the added half is credited: 30 coins, one rocket and an hour of unlimited lives.
        // The range below allows for the seconds that have passed since.
        Assert.Equal((1030, 0, 1, 0), game.Balances);
        Assert.InRange(EconomyManager.Required.GetInfinitLivesSec(), 3590, 3600);
        Assert.Equal((PlacementType.FreeChest, "RV"),
            (game.Transactions().Last().placement, game.Transactions().Last().subPlacement));
    }

    [Fact]
    public void AFinishActionRunsOnceAndOnlyForItsOwnPopup()
    {
        int finished = 0;
        Layer.ShowActiveReward(new(RewardType.Coins, 1), null, () => finished++, 1, null, 1, collect: false);
        game.Wait(1.1);
        // The second popup comes without a finish action, so collecting it must neither run the
        // first popup's action nor swallow it.
        Layer.ShowActiveRewards([new(RewardType.Paint, 2)], null);
        game.DoubleTap("RewardPopup/Collect");
        // One more collect after the double tap must not run the action again.
        Layer.CollectRewards();
        Assert.Equal((1, false), (finished, game.Shows("RewardPopup")));
    }

    [Fact]
    public void APopupThatOpensDuringTheVideoTakesNothingFromTheOneBelow()
    {
        var finished = new List<string>();
        Layer.ShowGift(GiftType.Normal, null, 1, [new(RewardType.Coins, 30)], rv: true, () => finished.Add("gift"));
        game.Tap("RewardPopup/Open");
        game.Tap("Double");
        Layer.ShowActiveRewards([new(RewardType.Coins, 500)], () => finished.Add("list"));
        game.Tap("RewardPopup/Collect");
        game.Tap("RewardPopup/Collect");
        // The upper popup finishes first. The 30 coins are the extra from the gift's video; the
        // 500 of the list are only shown, so they do not count.
        Assert.Equal(("list gift", 1030), (string.Join(' ', finished), game.Balances.Coins));
    }

    [Fact]
    public void TheFirstChestOpensOnlyAfterItHasLanded()
    {
        Layer.ShowChest(ChestType.Normal, null, 1, [], rv: false, null);
        // The chest is still on its way, so this call must be ignored.
        Layer.OpenChest();
        Assert.False(game.Shows("RewardPopup/Collect"));
        game.CollectReward();
        Assert.Null(Layer.popUp);
    }

    [Fact]
    public void PrizesQueuedInARowAreEachPaidOnce()
    {
        OwedPrize.InChest(Bundle, PlacementType.EpisodeRace, ChestType.EpisodeRace).Queue();
        OwedPrize.InGift(Bundle, PlacementType.GreenGalore, GiftType.GreenGalore).Queue();
        game.CollectReward();
        // A turn that ends at once, queued behind the prizes, must not keep the queue from running
        // empty.
        Turn.Popup(turn => turn.End());
        game.CollectReward();
        Assert.Equal(((1060, 6, 0, 0), true), (game.Balances, Quiet.QueueIsEmpty));
        // The restart shows that no paid prize is still stored and offered again.
        game.Restart();
        Assert.True(Quiet.QueueIsEmpty);
    }

    [Fact]
    public void AnUncollectedPrizeIsOfferedAgainUntilItIsGranted()
    {
        var prize = OwedPrize.InChest(Bundle, PlacementType.CloudConquest, ChestType.CloudConquest);
        prize.Queue();
        game.Wait(1);
        // The prize is left uncollected twice, by entering the menu again and by a restart. It
        // must come back both times, the second time with the chest of its own kind.
        game.ReenterMenu();
        game.WaitUntil(() => game.Shows("RewardPopup"));
        game.Restart();
        game.WaitUntil(() => game.Shows("RewardPopup/chest-cloud-1-base"));
        game.CollectReward();
        // The prize has been paid already, so granting it through the old object must add nothing.
        prize.Grant();
        Assert.Equal(((1030, 3, 0, 0), true), (game.Balances, Quiet.QueueIsEmpty));
        Assert.Equal(PlacementType.CloudConquest, game.Transactions().Last().placement);
    }

    /// <summary>
    /// The first text is JSON that breaks off; the second is valid but holds a null and an entry
    /// without content.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("[null, {}]")]
    public void DamagedOwedPrizesDoNotBlockTheMenu(string stored)
    {
        Prefs.SetString("OwedPrizes", stored);
        game.ReenterMenu();
        Assert.True(Quiet.QueueIsEmpty);
    }
}
