/*
 * Tries the channel edition's exit dialog and its payment and archive panels, and checks that the
 * same ExitBtnChecker does nothing in the default edition. Input goes in as keys and taps, and
 * results are read from the screen, the quit request and the log.
 */
using Qorra;

namespace PipFlock.Tests.Services;

public sealed class ChannelScreenTests
{
    [Fact]
    public void TheBackKeyAsksOnceAndLeavesOnlyWhenTold()
    {
        using var game = Harness.ChannelTest();
        Stage.Add(new ExitBtnChecker());

        game.PressKey(Key.Escape);
        Assert.Single(game.FindAll("ChannelExit"));
        game.Tap("Stay");
        Assert.False(game.Shows("ChannelExit") || game.Run.QuitRequested);

        // Home has to raise the same dialog as Escape.
        game.PressKey(Key.Home);
        game.Tap("Leave");
        Assert.True(game.Run.QuitRequested);
    }

    [Fact]
    public void TheBackKeyNeverReachesTheChannelInTheDefaultEdition()
    {
        using var game = Harness.Services();
        Stage.Add(new ExitBtnChecker());
        // Without an SDK instance, the key press below must neither open the dialog nor log a
        // channel call.
        Assert.False(QorraSdk.HasInstance);

        game.PressKey(Key.Escape);

        Assert.False(game.Shows("ChannelExit") || game.Logged("[CHANNEL]"));
    }

    [Fact]
    public void ThePayPanelCountsPaymentsAndGifts()
    {
        using var game = Harness.ChannelTest();
        game.Tap("Tab2");

        game.Tap("Pay5");
        game.Tap("ChannelPayment/Close");
        Assert.Equal(("0", false), (game.TextOf("Coins"), game.Logged("ConfirmDelivery")));

        game.Tap("Pay1");
        game.Tap("ChannelPayment/Pay");
        // The order closed unpaid delivered nothing, and this one is already local-2.
        Assert.Equal(("1", true), (game.TextOf("Coins"), game.Logged("ConfirmDelivery local-2")));

        game.Tap("GiftCode");
        game.Type("PIP");
        game.Tap("Exchange");
        game.Step(2);
        // 1 from the payment plus 10 from the gift code.
        Assert.Equal("11", game.TextOf("Coins"));
    }

    [Fact]
    public void TheOtherPanelReadsBackItsArchive()
    {
        using var game = Harness.ChannelTest();
        game.Tap("Tab3");

        game.Tap("Setarchive");
        game.Tap("Getarchive");
        game.Step(2);

        Assert.True(game.Logged("archived data存档的游戏数据/Game data to be archived"));
    }
}
