using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Economy;

/// <summary>Remembers of which boosters the player has had the first, larger, free gift.</summary>
internal static class FirstBoosters
{
    private const int HandfulCount = 3;

    /// <summary>The larger gift, which is noted as given.</summary>
    public static CollectionRewardItem Handful(Kind booster)
    {
        Prefs.SetInt(KeyOf(booster), 1);
        return new(booster, HandfulCount);
    }

    public static CollectionRewardItem HandfulOrOne(Kind booster) =>
        Prefs.GetInt(KeyOf(booster)) == 0 ? Handful(booster) : new(booster, 1);

    private static string KeyOf(Kind booster) => booster switch
    {
        Kind.Bomb => "FirstBombCounter",
        Kind.Rocket => "FirstRocketCounter",
        _ => "FirstColorCounter",
    };
}
