/*
 * Photographs the channel's test scene, the menu under the channel's configuration, and the
 * toasts. In the test scene one game runs through all the pictures, so each group of taps starts
 * from the screen that the last one left, and their order matters.
 */
using Qorra;

namespace PipFlock.Workshop.Shots;

internal static class ChannelShots
{
    [Shots("channel")]
    public static void TestScene(Studio studio)
    {
        using var game = Harness.ChannelTest();
        Shoot("login");
        Shoot("exit", "LoginPanel/Exit");
        // Stay has to come first, as it answers the exit question left open by the picture before.
        Shoot("ads", "Stay", "Tab1", "Showbanner");
        Shoot("video", "Hidebanner", "Reward");
        Shoot("payment", "VideoAd/Close", "Tab2", "Pay5");
        Shoot("pay", "ChannelPayment/Pay");
        Shoot("other", "Tab3");
        Shoot("more-games", "Mutualpush");

        void Shoot(string state, params string[] taps)
        {
            foreach (string control in taps)
                game.Tap(control);
            game.Wait(0.8);
            studio.Shoot(game, state);
        }
    }

    [Shots("channel")]
    public static void Menu(Studio studio)
    {
        using var game = Harness.Menu(setup: new Setup { Config = Harness.Content.ReadText("config/channel.json")! });
        game.DismissQueuedPopups();
        game.Wait(0.8);
        studio.Shoot(game, "menu");
        // Escape on the resting menu brings up the exit question; a queued popup would be in its
        // way, hence the dismissal above.
        game.PressKey(Key.Escape);
        game.Wait(0.8);
        studio.Shoot(game, "menu-exit");
    }

    [Shots("toast")]
    public static void Toasts(Studio studio)
    {
        foreach (bool custom in new[] { true, false })
        {
            using var game = Harness.Services();
            Stage.Add(Kit.Backdrop("menu/background"));
            // Without a custom template the toast falls back on the look built into the SDK.
            if (!custom)
                QorraSdk.Instance.CustomToastTemplate = null;
            QorraSdk.Instance.ShowToast("Your progress is saved.", blocksRaycasts: false, duration: 2);
            game.Wait(0.5);
            studio.Shoot(game, custom ? "custom" : "sdk");
        }
    }
}
