/*
 * Photographs rewards being given: gift and chest popups, the small reward views, the gift meter
 * with its chests, and the ways to get lives. One list of sample items feeds the first two groups,
 * either as chest rewards or as collection rewards. Popups shows one reward at a time and collects
 * it before the next, while the other methods seed the state they need and then tap through the
 * menu.
 */
using PipFlock.Economy;
using PipFlock.Meta;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Workshop.Shots;

internal static class RewardShots
{
    /// <summary>
    /// The order matters, as the shots pick by position: the first three fill the gift, the last
    /// five the list, the first alone the single reward, and the first six the bundle.
    /// </summary>
    private static readonly CollectionRewardItem[] Items =
    [
        new(Kind.Coins, 200), new(Kind.Bomb, 2), new(Kind.Rocket, 1), new(Kind.UnlimitedLives, 60),
        new(Kind.Paints, 15), new(Kind.PiggyBankCoins, 500), new(Kind.UnlimitedBombs, 30), new(Kind.SkipIts, 3),
        new(Kind.Shuffle, 3), new(Kind.ExperiencePoints, 40), new(Kind.UnlimitedRockets, 120), new(Kind.UnlimitedShuffles, 15),
    ];

    [Shots("reward")]
    public static void Popups(Studio studio)
    {
        using var game = StoreShots.Menu();
        // ToList converts the items once, so the four showings below share the same rewards.
        var (layer, cells) = (RewardLayer.Required, Items.Select(item => item.ToChestReward()).ToList());
        layer.ShowGift(GiftType.Normal, null, 0.7f, cells.Take(3), rv: true, null);
        ShootBox("gift");
        layer.ShowChest(ChestType.CloudConquest, null, 0.3f, cells, rv: false, null, skin: 2);
        ShootBox("chest");
        layer.ShowActiveRewards(cells.Skip(7), null, "Your prize!");
        ShootAndCollect("list");
        layer.ShowActiveReward(cells[0], null, null, 0, null, 1, collect: true, "Your prize!");
        ShootAndCollect("single");

        // Takes two pictures for one reward: "gift" gives gift-closed and gift-open. Opening comes
        // between them, and collecting is left to ShootAndCollect.
        void ShootBox(string name)
        {
            game.Wait(1.6);
            studio.Shoot(game, $"{name}-closed");
            game.Tap("RewardPopup/Open");
            ShootAndCollect($"{name}-open");
        }

        void ShootAndCollect(string name)
        {
            game.Wait(2.2);
            studio.Shoot(game, name);
            game.Tap("RewardPopup/Collect");
            // Gives the collected reward time to leave before the next one is shown on the same
            // layer.
            game.Wait(3);
        }
    }

    [Shots("reward")]
    public static void Views(Studio studio)
    {
        using var game = StoreShots.Menu();
        var bundle = new CollectionReward([.. Items.Take(6)], CollectionReward.BundleType.Chest, 1);
        var steps = Kit.Column(0);
        for (int index = 0; index < 4; index++)
        {
            // The third row gets the bundle in place of its item, so that one step stands for
            // several rewards.
            CollectionRewardController.Build(Popup.ContentWidth, Tone.Orange, ChestType.RocketRush).Into(steps)
                .UpdateReward(index, 1, index == 2 ? bundle : new CollectionReward(Items[index]), IsCompleted: false);
        }

        var views = Items.Select(item => CollectionRewardVisualizer.Build().VisualizeReward(new(item))).ToArray();
        Stage.Add(Kit.Popup("Views", "Rewards", null, Kit.Grid(4, new Vector2(170, 136), 10, views), steps));
        game.Wait(1);
        studio.Shoot(game, "views");
        game.Tap("Views/Bundle");
        game.Wait(0.5);
        studio.Shoot(game, "bubble");
    }

    [Shots("gift")]
    public static void MeterAndChest(Studio studio)
    {
        using var game = Harness.Menu(91, new Setup
        {
            Config = Harness.QuietConfig(),
            Progress = () =>
            {
                // These three values make a chest and a gift point wait for the player, so
                // ChestWindow opens without a tap.
                Prefs.SetInt(Gift_Button.PointsKey, 5);
                Prefs.SetInt(Gift_Button.PointWaitingKey, 1);
                Prefs.SetInt(ChestManager.ChestsWaitingKey, 1);
            },
        });
        game.WaitUntil(() => game.Shows("ChestWindow"));
        game.Wait(1);
        studio.Shoot(game, "chest");
        game.Tap("ChestWindow/Open");
        game.Wait(3.3);
        studio.Shoot(game, "chest-cards");
        // Adds to the wait before it: 4.8 seconds after the chest was opened.
        game.Wait(1.5);
        studio.Shoot(game, "chest-again");
        // The window is closed first because the meter lies on the menu behind it.
        game.Tap("ChestWindow/Exit");
        game.Tap("GiftMeter");
        game.Wait(0.5);
        studio.Shoot(game, "meter");
        ChestManager.Required.OpenChestNow(ChestManager.GiftBox);
        game.Wait(1);
        studio.Shoot(game, "box");
        ChestManager.Required.OpenChestGoblin();
        ChestManager.Required.StartOpenChestGoblin();
        game.Wait(4.5);
        studio.Shoot(game, "second-chest");
    }

    [Shots("lives")]
    public static void Lives(Studio studio)
    {
        using var game = StoreShots.Menu(""" "Ads": { "Banner": true } """);
        // Takes the lives one by one down to none, so that Play leads to the offer of more lives
        // instead of a level.
        for (int life = 0; life < LivesButton.MaxLives; life++)
            LivesButton.Required.LessLive();
        game.Tap("Play");
        game.Wait(1);
        studio.Shoot(game, "none");
        game.Tap("LifeVideo");
        game.Wait(1.5);
        studio.Shoot(game, "video");
        game.Tap("CloseAd");
        game.Tap("Refill");
        game.Wait(0.9);
        studio.Shoot(game, "refill");
        // Granted only now, because unlimited lives would spoil the pictures of an empty counter
        // above.
        new CollectionRewardItem(Kind.UnlimitedLives, 125).Grant(PlacementType.FreeChest);
        BrakkaVelm.ShowBanner();
        Stage.Add(Kit.Popup("Free", "Free lives", null, FreeLivesPage.Build()));
        game.Wait(2);
        studio.Shoot(game, "unlimited-free-banner");
    }
}
