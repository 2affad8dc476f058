/*
 * Holds the default prices, rewards and offer settings of the coin economy, with the energy
 * system's values beside them. The classes marked as configuration sections can get other values
 * from the file, whereas EnergySystemConfig has no such mark and keeps what is written here.
 * Amounts are whole numbers, and no field is checked against another.
 */
namespace PipFlock.Foundation;

/// <summary>Prices and amounts, in coins.</summary>
[ConfigSection]
public sealed class EconomyConfig
{
    public int Gift = 30;
    public int Booster = 100;
    public int Lives = 100;
    public int SkinCommon = 200;
    public int SkinRare = 550;
    public int SkinEpic = 800;
    public int EpisodeRacePrize_1 = 150;
    public int EpisodeRacePrize_2 = 100;
    public int EpisodeRacePrize_3 = 50;
    /// <summary>
    /// Fourth and fifth place have no initialiser, so their prize is zero coins by default.
    /// </summary>
    public int EpisodeRacePrize_4;
    public int EpisodeRacePrize_5;
    /// <summary>
    /// The three tiers share one shape: a base, a limit on units and the coins of a unit. The unit
    /// is 5 in each of them, so by default they differ only in base and limit.
    /// </summary>
    public int BlueTierCoinsBase = 10;
    public int BlueTierCoinsMaximumUnits = 4;
    public int BlueTierCoinsUnit = 5;
    public int SilverTierCoinsBase = 25;
    public int SilverTierCoinsMaximumUnits = 6;
    public int SilverTierCoinsUnit = 5;
    public int GoldTierCoinsBase = 100;
    public int GoldTierCoinsMaximumUnits = 15;
    public int GoldTierCoinsUnit = 5;
    public int WeeklyLB_1 = 250;
    public int WeeklyLB_2 = 150;

    /// <summary>The coins that a fresh game starts with.</summary>
    public int SpeedCoins = 1000;

    public int Shop_NoAdCoins = 1250;
    public int Shop_yummy = 200;
    public int Shop_sweet = 400;
    public int Shop_tasty = 1000;
    public int Shop_divine = 1000;
    public int Shop_beginnerspackage = 250;
    public int Shop_master = 500;
    public int Shop_mega = 1250;
    public int Shop_super = 1500;
    public int Shop_legendary = 3750;
    public int Shop_giant = 10000;
    public int Shop_champion = 20000;
    /// <summary>
    /// The number in these names is not the amount. Each default is a quarter more: 250 for
    /// coin200, 625 for coin500, up to 10000 for coin8000.
    /// </summary>
    public int Shop_coin200 = 250;
    public int Shop_coin500 = 625;
    public int Shop_coin2000 = 2500;
    public int Shop_coin4000 = 5000;
    public int Shop_coin8000 = 10000;

    /// <summary>The rising prices of the out-of-moves offer.</summary>
    public int EGP_1 = 250;

    /// <summary>
    /// From the first price of 250 the steps are 150, 200, 200 and 400, so the order of the five
    /// fields matters when one is changed.
    /// </summary>
    public int EGP_2 = 400;
    public int EGP_3 = 600;
    public int EGP_4 = 800;
    public int EGP_5 = 1200;
}

/// <summary>The out-of-moves offer.</summary>
[ConfigSection]
public sealed class EGPConfig
{
    public bool EPGNoRV;
    public int EPGNoRVStart = 150;
}

/// <summary>Monetisation experiments.</summary>
[ConfigSection]
public sealed class MontizationTweaks
{
    public bool PlaneMode;
}

/// <summary>The dormant energy system. It is no section of the configuration file and always keeps these values.</summary>
public sealed class EnergySystemConfig
{
    public bool EnergySystem;
    public int InitialValue = 400;
    public int CostPerPlay = 15;
    public int CostPerPlayReduced = 10;
    public int PlayMoreDurationMinutes = 30;
    public int EnergyRVCooldownMinutes = 5;
    public int MaximumCap = 200;
    public int RVEnergyCount = 15;
    public int BuyEnergyCount = 200;
    /// <summary>
    /// At the defaults one unit of energy costs one coin, 200 for 200.
    /// </summary>
    public int BuyEnergyPrice = 200;
    /// <summary>
    /// Amount and interval form one rate. At 1 and 1, the 15 of CostPerPlay corresponds to fifteen
    /// minutes.
    /// </summary>
    public int AddEnergy = 1;
    public int MinutesToAddEnergy = 1;
    public int IAPEnergyAmount = 1000;
    public int GiftBoxEnergy = 15;
    public int DailyBlueTierReward = 15;
    public int DailySilverTierReward = 30;
    public int DailyGoldTierReward = 50;
}
