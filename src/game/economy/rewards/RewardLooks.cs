namespace PipFlock.Economy;

/// <summary>The pictures and amount texts of rewards, the same wherever one is shown.</summary>
public static class RewardLooks
{
    private const int MinutesPerHour = 60;

    /// <summary>The picture of a kind; an unlimited booster shares that of the plain one.</summary>
    public static string? Icon(this RewardType type) => type switch
    {
        RewardType.Coins => "icons/coin",
        RewardType.Boom or RewardType.Boom_inf => "icons/bomb",
        RewardType.Rocket or RewardType.Rocket_inf => "icons/rocket",
        RewardType.Shuffle or RewardType.Shuffle_inf => "icons/shuffle",
        RewardType.XP => "icons/xp",
        RewardType.Paint => "icons/paint",
        RewardType.Lives_inf => "icons/heart-infinite",
        RewardType.Skipits => "icons/skip-it",
        RewardType.Coins_Piggy => "icons/piggy-coin",
        _ => null,
    };

    public static bool IsBooster(this RewardType type) => type is RewardType.Boom or RewardType.Rocket or RewardType.Shuffle;

    public static bool IsUnlimitedBooster(this RewardType type) =>
        type is RewardType.Boom_inf or RewardType.Rocket_inf or RewardType.Shuffle_inf;

    /// <summary>Whether the amount counts minutes.</summary>
    public static bool IsTimed(this RewardType type) => type == RewardType.Lives_inf || type.IsUnlimitedBooster();

    public static string FormatValue(int Value, bool IsTimeValue) =>
        !IsTimeValue ? $"{Value}" : Value < MinutesPerHour ? $"{Value}m" : $"{Value / MinutesPerHour}h";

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
