/*
 * Tests the menu's gifts: the gift meter, the chest and the gift box. A test saves the waiting
 * points or chests in Prefs, opens the menu and lets its queue of turns pay them. Popups of the
 * test's own, added with Turn.Popup, show whether the queue waits, goes on or is held up. Balances
 * are compared as coins, bombs, rockets and shuffles, in that order.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Tests.Economy;

public sealed class GiftTests
{
    [Fact]
    public void AWinAddsOnePointToTheMeter()
    {
        using var game = Quiet.Menu(progress: () => Prefs.SetInt("Give1Gift", 1));
        game.WaitUntil(() => Quiet.QueueIsEmpty);
        // Enters the menu a second time, where a point that had not been used up would bring the
        // meter to 2/10.
        game.ReenterMenu();
        Assert.Equal(("1/10", (1000, 0, 0, 0)), (game.TextOf("GiftMeter/Tag"), game.Balances));
    }

    [Fact]
    public void AFullMeterOpensAfterARestartDuringTheLastPointsFlight()
    {
        using var game = Quiet.Menu(progress: () => Prefs.SetInt("GiftPoints", 9));
        // Set only once the menu is open, so the tenth point sets off at the next entry and the
        // restart cuts its flight short.
        Prefs.SetInt("Give1Gift", 1);
        game.ReenterMenu();
        game.Restart();
        game.CollectReward();
        // The gift survives the restart: 30 coins on top of 1000, and the meter starts again from
        // 0.
        Assert.Equal((1030, 0), (game.Balances.Coins, Prefs.GetInt("GiftPoints")));
    }

    [Theory]
    [InlineData(19, 3, 0, 0)]
    [InlineData(20, 1, 3, 0)]
    [InlineData(39, 0, 1, 3)]
    public void TheTenthPointPaysOneGiftWhateverIsQueuedMeanwhile(int level, int bombs, int rockets, int shuffles)
    {
        using var game = Quiet.Menu(level, () =>
        {
            Prefs.SetInt("GiftPoints", 9);
            Prefs.SetInt("Give1Gift", 1);
        });
        // Adds six popups, half a second apart, while the point is on its way; each ends as soon
        // as it begins. None may cause the gift to be lost or paid twice.
        for (int i = 0; i < 6; i++)
        {
            game.Wait(0.5);
            Turn.Popup(turn => turn.End());
        }

        game.CollectReward();
        game.Wait(2.3);
        // One gift is 30 coins, so 1060 would mean it was paid twice.
        Assert.Equal(((1030, bombs, rockets, shuffles), true), (game.Balances, Quiet.QueueIsEmpty));
        game.ReenterMenu();
        Assert.Equal("0/10", game.TextOf("GiftMeter/Tag"));
    }

    [Theory]
    [InlineData(11, "Bomb Coins")]
    [InlineData(21, "Bomb Coins Rocket")]
    public void TheChestOpensOnceForFreeAndOnceForAVideo(int level, string cards)
    {
        using var game = Quiet.Menu(level, () => Prefs.SetInt("ChestNumber", 2));
        int laterTurns = 0;
        game.WaitUntil(() => game.Shows("ChestWindow"));
        game.DoubleTap("ChestWindow/Open");
        // This turn never ends itself. It counts how often it is begun, and it keeps the queue
        // from being empty at the end of the test.
        Turn.Popup(_ => laterTurns++);
        Assert.Equal(cards.Split(' '), game.Find("ChestWindow/Cards").Children.Select(card => card.Name).Order());
        // The content is paid on opening, before the window is closed.
        Assert.Equal((1030, 3), (game.Balances.Coins, game.Balances.Bombs));

        game.WatchVideo("OpenAgain");
        // Both buttons are dead while the second opening runs, so it can be neither repeated nor
        // left halfway.
        Assert.False(game.CanTap("OpenAgain") || game.CanTap("ChestWindow/Exit"));
        game.Wait(4.1);
        Assert.Equal((1060, 4), (game.Balances.Coins, game.Balances.Bombs));
        // The waiting turn began once, after the window had gone, and the counter on screen agrees
        // with the saved coins.
        Assert.Equal((1, 0, "1060"), (laterTurns, Prefs.GetInt("ChestNumber"), game.TextOf("TopBar/Coins")));
        Assert.False(game.Shows("ChestWindow") || Quiet.QueueIsEmpty);
    }

    /// <summary>On the onboarding map a waiting chest is paid as the tenth stage's gift, in place of the chest window.</summary>
    [Theory]
    [InlineData(83, "RewardPopup", 1)]
    [InlineData(0, "ChestWindow", 3)]
    public void AWaitingChestPaysOnceAndTheQueueGoesOn(int lastMapLevel, string payer, int bombs)
    {
        // A later section stands in place of the quiet configuration's own.
        using var game = Quiet.Menu(21, () => Prefs.SetInt("ChestNumber", 3),
            $$"""
            "GlobalConfig2": { "NoSagaStart": {{lastMapLevel}} },
            """);
        game.WaitUntil(() => game.Shows(payer));
        bool laterBegun = false, windowAfter = false;
        Turn.Popup(turn =>
        {
            laterBegun = true;
            turn.End();
        });
        if (payer == "ChestWindow")
        {
            game.DoubleTap("ChestWindow/Open");
            // Waits for the opening to finish before tapping Exit.
            game.Wait(ChestManager.OpeningSeconds + 0.1);
            game.Tap("ChestWindow/Exit");
        }
        else
        {
            game.CollectReward();
        }

        // Looks for the chest window on every check rather than once at the end, so even a brief
        // second showing before the later popup is noticed.
        game.WaitUntil(() =>
        {
            windowAfter |= game.Shows("ChestWindow");
            return laterBegun;
        }, 10, "the popup added meanwhile has its turn");
        Assert.Equal((false, (1030, bombs, 3, 0), 0), (windowAfter, game.Balances, Prefs.GetInt("ChestNumber")));
    }

    [Fact]
    public void LaterChestsDealThreeDifferentCardsOfAllFourKinds()
    {
        using var game = Quiet.Menu(30);
        HashSet<string> seen = [];
        for (int i = 0; i < 12; i++)
        {
            ChestManager.Required.ResetValues();
            ChestManager.Required.GiveReward(PlacementType.FreeChest, null);
            // Takes the last three transactions as this chest's deal; two equal cards would shrink
            // the set below 3.
            var dealt = game.Transactions().TakeLast(3).Select(sent => $"{sent.item}").ToHashSet();
            Assert.Equal(3, dealt.Count);
            seen.UnionWith(dealt);
        }

        // One deal has three cards, so the fourth kind can only turn up across several chests.
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void TheGiftBoxStaysOwedUntilOpenedAndLeavesTheChestAndOtherTurnsAlone()
    {
        using var game = Quiet.Menu();
        OwedPrize.GiftBox();
        // Restarts with the box unopened, so it can only appear if the debt was saved.
        game.Restart();
        game.WaitUntil(() => game.ShowsText("Gift box!"));
        game.Tap("ChestWindow/Open");
        game.Tap("ChestWindow/Exit");
        Assert.True(Quiet.QueueIsEmpty && OwedPrize.All().Count == 0);

        Prefs.SetInt("ChestNumber", 1);
        // Opens the box inside a turn that does not end itself. Closing the box must leave that
        // turn open and the waiting chest uncounted, so ChestNumber stays at 1.
        var other = Turn.Popup(_ => ChestManager.Required.OpenChestNow(ChestManager.GiftBox));
        game.Tap("ChestWindow/Open");
        game.Tap("ChestWindow/Exit");
        Assert.Equal((true, 1), (other.IsOpen, Prefs.GetInt("ChestNumber")));
    }
}
