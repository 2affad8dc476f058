namespace Game.Scripts.Data;

/// <summary>Level progress and counters.</summary>
public sealed class GameData : BaseData
{
    /// <summary>Levels won.</summary>
    public int Level;

    public int PiggyBankCoins;
    public int BroughtPiggyBanks;
    public int CollectiblesCount;

    /// <summary>A lower number is a better rank.</summary>
    public int RankLeaderboard;

    public int Energy = ABTestManager.EnergySystemConfig.InitialValue;

    /// <summary>Levels won in the second level set.</summary>
    public int DotsLevels;

    public int SkipIt;

    /// <summary>The number of the level that the player is at: the one in play, or the next to start.</summary>
    public static int NextLevel => DataManager.Get<GameData>().Level + 1;

    public override void Merge(BaseData other)
    {
        var copy = (GameData)other;
        Level = Math.Max(Level, copy.Level);
        PiggyBankCoins = Math.Max(PiggyBankCoins, copy.PiggyBankCoins);
        BroughtPiggyBanks = Math.Max(BroughtPiggyBanks, copy.BroughtPiggyBanks);
        CollectiblesCount = Math.Max(CollectiblesCount, copy.CollectiblesCount);
        RankLeaderboard = Math.Min(RankLeaderboard, copy.RankLeaderboard);
        Energy = Math.Max(Energy, copy.Energy);
        DotsLevels = Math.Max(DotsLevels, copy.DotsLevels);
        SkipIt = Math.Max(SkipIt, copy.SkipIt);
    }
}
