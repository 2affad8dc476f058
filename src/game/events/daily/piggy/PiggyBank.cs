using PipFlock.Economy;

namespace PipFlock.Events.Daily;

/// <summary>The piggy bank's books, which the menu and the level-won screen both keep.</summary>
public static class PiggyBank
{
    public const int MAXIMUM_PIGGY_BANK_UPGRADES = 5;

    private const int RV_PIGGY_BANK_CAPACITY = 200;

    /// <summary>A bank has been started and not broken yet.</summary>
    public static Stored<bool> IsPiggyBankActive { get; } = Stored.Flag("IsPiggyBankActive");

    public static Stored<bool> IsNotFirstPiggyBank { get; } = Stored.Flag("IsNotFirstPiggyBank");

    /// <summary>How many credits have ever met a full bank.</summary>
    public static Stored<int> PiggyBankExcessCoins { get; } = Stored.Number("PiggyBankExcessCoins");

    public static PiggyBankConfig Config => ABTestManager.PiggyBankConfig;

    /// <summary>The edition without purchases, where a small bank is broken by a video.</summary>
    public static bool IsChineseApp => !BrakkaVelm.Sdk.PurchasesEnabled;

    public static int Coins => Record.PiggyBankCoins;

    public static int BanksBroken => Record.BroughtPiggyBanks;

    public static int Capacity =>
        IsChineseApp ? RV_PIGGY_BANK_CAPACITY
        : Config.DynamicCap ? Math.Min(Config.BaseCapacity + Config.DeltaCapacity * BanksBroken, Config.DynamicMaximumCapacity)
        : Config.PiggyBankMaximumCapacity;

    public static int BreakableCapacity => IsChineseApp ? RV_PIGGY_BANK_CAPACITY : Config.PiggyBankBreakableCapacity;

    public static bool IsFull => Coins >= Capacity;

    public static bool IsBreakable => IsFull || (!Config.BreakableWhenMaxedOnly && Coins >= BreakableCapacity);

    /// <summary>Which of the bank's looks to show.</summary>
    public static int Upgrade => Config.PiggyBankUpgrades ? Math.Min(BanksBroken, MAXIMUM_PIGGY_BANK_UPGRADES) : 0;

    private static GameData Record => DataManager.Get<GameData>();

    /// <summary>What the bank would hold after a change.</summary>
    public static int CoinsAfter(int delta) => Math.Max(0, Math.Min(Coins + delta, Capacity));

    public static void Add(int delta)
    {
        Record.PiggyBankCoins = CoinsAfter(delta);
        Record.Save();
    }

    public static void Start()
    {
        Add(-Coins);
        IsPiggyBankActive.Value = true;
    }

    /// <summary>Pays the bank's coins into the balance, and gives how many they were.</summary>
    public static int Break(string? localCurrency, float unitCost, bool byVideo)
    {
        int coins = Coins;
        Record.BroughtPiggyBanks++;
        Add(-coins);
        (IsPiggyBankActive.Value, IsNotFirstPiggyBank.Value) = (false, true);
        if (byVideo)
            EconomyManager.Required.SetCoins(coins, 0, CurrencyUsed.Non, null,
                PlacementType.PiggyBank, null, nameof(PlacementType.RV));
        else
            EconomyManager.Required.SetCoins(coins, unitCost, CurrencyUsed.iap, localCurrency, PlacementType.PiggyBank);
        return coins;
    }

    /// <summary>Sends an analytics event about this bank.</summary>
    internal static void Track(string name, params (string, object?)[] properties) => Analytics.ToDefault(name,
        [("current_level", GameData.NextLevel), ("piggy_bank_instance_id", $"{BrakkaVelm.Sdk.UserId}_{BanksBroken}"), .. properties]);
}
