/*
 * Holds one prize as a type and an amount, and pays it into whichever store keeps that type. Grant
 * calls Credit and then plays the coin show, which Credit alone leaves out. Coins, boosters and
 * the unlimited kinds go through EconomyManager; the others go to their own manager, data record
 * or ticket store. ToChestReward turns the prize into the form that the views draw.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>One prize that can credit itself.</summary>
/// <param name="RewardValue">The amount; minutes for the unlimited kinds.</param>
public sealed record CollectionRewardItem(CollectionRewardItem.CollectionRewardType RewardType, int RewardValue)
{
    /// <summary>
    /// ToChestReward casts these by number to RewardType, and OwedPrize writes them to the settings
    /// store as numbers, so renumbering a kind would change what is drawn and what an already
    /// stored prize pays.
    /// </summary>
    public enum CollectionRewardType
    {
        Coins = 0,
        Bomb = 1,
        Rocket = 2,
        Shuffle = 3,
        ExperiencePoints = 4,
        Paints = 5,
        UnlimitedLives = 6,
        SkipIts = 7,
        UnlimitedBombs = 8,
        UnlimitedRockets = 9,
        UnlimitedShuffles = 10,
        PiggyBankCoins = 11,
    }

    private static EconomyManager Economy => EconomyManager.Required;

    public RewardLayer.ChestReward ToChestReward() => new((RewardType)RewardType, RewardValue);

    /// <summary>Credits the prize; coins also fly to the top bar.</summary>
    public void Grant(PlacementType placement)
    {
        // The credit comes first because CoinShower refreshes the coin labels, which should
        // already read the new balance.
        Credit(placement);
        if (RewardType == CollectionRewardType.Coins)
            CoinShower.Play();
    }

    /// <summary>Credits the prize without a show. One that belongs to a feature which is switched off is skipped.</summary>
    public void Credit(PlacementType placement, string? subPlacement = null)
    {
        // A kind without a case here is passed over silently, so a new one needs its own.
        switch (RewardType)
        {
            case CollectionRewardType.Coins:
                Economy.SetCoins(RewardValue, 0, CurrencyUsed.Non, null, placement, null, subPlacement);
                break;
            case CollectionRewardType.Bomb:
                Economy.SetBoom(RewardValue, 0, CurrencyUsed.Non, null, placement, null, subPlacement);
                break;
            case CollectionRewardType.Rocket:
                Economy.SetRocket(RewardValue, 0, CurrencyUsed.Non, null, placement, null, subPlacement);
                break;
            case CollectionRewardType.Shuffle:
                Economy.SetShuffle(RewardValue, 0, CurrencyUsed.Non, null, placement, null, subPlacement);
                break;
            case CollectionRewardType.ExperiencePoints:
                // Without a LeaguesManager nothing is credited; the piggy bank case works the same
                // way.
                LeaguesManager.Instance?.AddExperiencePoints(RewardValue, noEffect: false);
                break;
            case CollectionRewardType.Paints:
                // The paint is added first, since ShowAndReportPaint adds none to the record and
                // shows the total that it finds there.
                DataManager.Get<RRenData>().AddPaint(RewardValue, both: false);
                ShowAndReportPaint(placement, subPlacement);
                break;
            case CollectionRewardType.UnlimitedLives:
                Economy.SetInfinitLives(RewardValue);
                LivesButton.Instance?.UpdateStats();
                break;
            case CollectionRewardType.SkipIts:
                SkipItTickets.Add(RewardValue);
                break;
            case CollectionRewardType.UnlimitedBombs:
                Economy.SetInfinitBoom(RewardValue);
                break;
            case CollectionRewardType.UnlimitedRockets:
                Economy.SetInfinitRocket(RewardValue);
                break;
            case CollectionRewardType.UnlimitedShuffles:
                Economy.SetInfinitShuffl(RewardValue);
                break;
            case CollectionRewardType.PiggyBankCoins:
                PiggyBankManager.Instance?.UpdatePiggyBankCoins(RewardValue);
                break;
        }
    }

    /// <summary>What follows the adding of this much paint to the renovation record.</summary>
    internal void ShowAndReportPaint(PlacementType placement, string? subPlacement)
    {
        if (TopBar.Instance is { } bar)
            bar.PaintNavText.Text = $"{DataManager.Get<RRenData>().Paint}";
        Economy.SetPaints(RewardValue, 0, CurrencyUsed.Non, null, placement, null, subPlacement, balance: 0);
    }
}
