/*
 * Stress-tests the queue of owed prizes by tapping popup buttons at random, with pauses and
 * restarts in between, until the queue is empty. The setup action stores the player's progress and
 * two owed prizes; the loop then draws its taps and waits from a seeded dice. At the end the
 * recorded transactions are counted to show that nothing was lost or paid twice.
 */
using PipFlock.Economy;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Tests.Economy;

public sealed class HammerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomDoubleTapsAndRestartsPayEachPrizeOnceAndEmptyTheQueue(int seed)
    {
        using var game = Quiet.Menu(102, () =>
        {
            foreach (string key in (string[])["Give1Gift", "ChestNumber", "firstLunch", "ShowSkipItOffer"])
                Prefs.SetInt(key, 1);
            Prefs.SetInt("GiftPoints", 9);
            Prefs.Delete("FreeSkipIt");
            OwedPrize.InChest(new(new(Kind.Coins, 77)), PlacementType.BlitzBattle, ChestType.BlitzBattle);
            OwedPrize.GiftBox();
        });
        var dice = new Dice(seed);
        // The limit of 400 rounds ends a run whose queue never empties, so that it fails in the
        // assertion below instead of hanging.
        for (int tap = 0; tap < 400 && !Quiet.QueueIsEmpty; tap++)
        {
            var buttons = game.ActiveNodes.Where(node => node.Get<Button>() is not null && IsInAPopup(node)
                && game.CanTap(node)).ToList();
            if (buttons.Count > 0)
            {
                var button = dice.Pick(buttons);
                game.Tap(button);
                game.Tap(button);
            }

            game.Wait(dice.Range(0f, 1.5f));
            if (dice.Chance(0.04f))
                game.Restart();
        }

        Assert.True(Quiet.QueueIsEmpty);
        // Single fails on none as well as on two, so it catches a lost prize and a doubled one.
        Assert.Single(game.Transactions(), sent => Equals(sent.placement, PlacementType.BlitzBattle));

        // The gift, the chest and the gift box each give one free handout: three items, none of them for a video.
        Assert.Equal(9, game.Transactions()
            .Count(sent => Equals(sent.placement, PlacementType.FreeChest) && sent.subPlacement is null));

        static bool IsInAPopup(Node node) => node.GetInParents<Canvas>()!.SortOrder >= Layers.Popup;
    }
}
