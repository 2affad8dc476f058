namespace PipFlock.Economy;

/// <summary>How the kinds of reward group, and the pictures of their chests and gifts.</summary>
public static class RewardLooks
{
    public static bool IsBooster(this RewardType type) => type is RewardType.Boom or RewardType.Rocket or RewardType.Shuffle;

    public static bool IsUnlimitedBooster(this RewardType type) =>
        type is RewardType.Boom_inf or RewardType.Rocket_inf or RewardType.Shuffle_inf;

    /// <summary>Whether the amount counts minutes.</summary>
    public static bool IsTimed(this RewardType type) => type == RewardType.Lives_inf || type.IsUnlimitedBooster();

    /// <summary>The stem of a chest's pictures, to which "-base", "-top" and "-open" are added.</summary>
    public static string Art(this ChestType type, int skin) => type switch
    {
        ChestType.CloudConquest => Skinned("chest-cloud", skin, 2),
        ChestType.RocketRush => Skinned("chest-rocket", skin, 2),
        ChestType.EpisodeRace => Skinned("chest-race", skin, 2),
        ChestType.BlitzBattle => "rewards/chest-blitz",
        _ => "rewards/chest-normal",
    };

    /// <summary>The stem of a gift's pictures, to which "-base" and "-top" are added.</summary>
    public static string Art(this GiftType type, int skin) => type switch
    {
        GiftType.GreenGalore => Skinned("gift-green", skin, 2),
        GiftType.TrophyTournament => Skinned("gift-trophy", skin, 3),
        _ => "rewards/gift-normal",
    };

    /// <summary>Any index without art of its own takes the last skin.</summary>
    private static string Skinned(string family, int skin, int last) =>
        $"rewards/{family}-{(skin >= 0 && skin < last ? skin : last)}";
}
