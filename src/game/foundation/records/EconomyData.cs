/*
 * Stores the coin and booster counts, and merges copies by keeping the higher of each: 120 and 80
 * coins give 120, not 200.
 */
namespace Game.Scripts.Data;

/// <summary>The balances. Change them through the economy manager.</summary>
public sealed class EconomyData : BaseData
{
    public int Coins;
    public int Boom;
    public int Rocket;
    public int Shuffle;

    public override void Merge(BaseData other)
    {
        var copy = (EconomyData)other;
        Coins = Math.Max(Coins, copy.Coins);
        Boom = Math.Max(Boom, copy.Boom);
        Rocket = Math.Max(Rocket, copy.Rocket);
        Shuffle = Math.Max(Shuffle, copy.Shuffle);
    }
}
