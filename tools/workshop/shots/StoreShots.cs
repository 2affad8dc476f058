/*
 * Walks through the shop and the offers that the menu puts up, and shoots each stop. The shop
 * tours start from the same quiet menu at level 87 and differ in the config sections they add,
 * while the offers need a start of their own with prepared progress. Each tour is one chain of
 * taps, so a step relies on the popup before it having been closed.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class StoreShots
{
    [Shots("store")]
    public static void Page(Studio studio)
    {
        using var game = Menu();
        game.OpenPage(MenuPages.Shop);
        game.Wait(1);
        studio.Shoot(game, "page");
        game.Tap("mega/Buy");
        game.Wait(0.5);
        studio.Shoot(game, "sheet");
        game.Tap("CancelPurchase");
        game.ScrollTo("MoreOffers");
        game.Tap("MoreOffers");
        game.Wait(0.5);
        foreach (string card in (string[])["beginnerspackage", "legendary", "coin8000"])
        {
            game.ScrollTo(card);
            studio.Shoot(game, $"expanded-{card}");
        }
    }

    [Shots("store")]
    public static void Editions(Studio studio)
    {
        // The block disposes of this game before the offline one starts.
        using (var game = Menu(""" "Publisher": { "Purchases": false } """))
        {
            game.OpenPage(MenuPages.Shop);
            game.Wait(1);
            studio.Shoot(game, "without-purchases");
            game.WatchVideo("beginnerspackage/Watch");
            game.Wait(3);
            studio.Shoot(game, "daily-lock");
            game.ScrollTo("LargePack");
            studio.Shoot(game, "booster-packs");
        }

        using var offline = Menu(""" "Store": { "Offline": true } """);
        offline.OpenPage(MenuPages.Shop);
        studio.Shoot(offline, "no-prices");
        offline.Tap("mega/Buy");
        offline.Wait(0.6);
        studio.Shoot(offline, "no-internet");
    }

    [Shots("offer")]
    public static void Offers(Studio studio)
    {
        using var game = Harness.Menu(102, new Setup
        {
            Config = Harness.QuietConfig(""" "Survey": { "Host": "survey.invalid" }, "Publisher": { "Locale": "en-GB" } """),
            Progress = () =>
            {
                // These values decide which offers queue up, and the calls below expect them in a
                // fixed order. The last purchase is put 20 days back for the welcome-back shot.
                Prefs.SetBool("firstLunch", true);
                Prefs.SetBool("FreeSkipIt", false);
                Prefs.SetBool(SkipItTickets.OfferKey, true);
                Prefs.SetInstant(ShopManager.PurchaseTimeKey, Clock.Now.AddDays(-20));
            },
        });
        ShootAndLeave("free-skip-its", "FreeSkipIts/Collect");
        ShootAndLeave("skip-its", "SkipItOffer/Close");
        ShootAndLeave("bundle", "BundleOffer/Close");
        ShootAndLeave("survey", "Survey/Close");
        game.Wait(0.5);
        studio.Shoot(game, "welcome-back");
        game.ScrollTo("skipit_1");
        studio.Shoot(game, "skip-it-section");
        // A life is taken first, so that the popup is opened with one life fewer.
        LivesButton.Required.LessLive();
        MenuManager.Required.ShowNoLives();
        game.Wait(0.6);
        studio.Shoot(game, "ticket-button");
        game.Tap("LifeVideo");
        game.Wait(0.55);
        studio.Shoot(game, "ticket-torn");

        // Waiting for the button, not for a set time, ties each shot to its own popup; the tap
        // then makes way for the next.
        void ShootAndLeave(string name, string button)
        {
            game.WaitUntil(() => game.CanTap(button));
            game.Wait(0.8);
            studio.Shoot(game, name);
            game.Tap(button);
        }
    }

    /// <summary>
    /// Sections are JSON members without outer braces, such as "Store": { "Offline": true }; by
    /// default none are added.
    /// </summary>
    internal static Harness Menu(string sections = "") => Harness.Menu(87, new Setup { Config = Harness.QuietConfig(sections) });
}
