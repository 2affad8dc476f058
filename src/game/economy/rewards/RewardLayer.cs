namespace PipFlock.Economy;

/// <summary>
/// Presents the menu's rewards. It credits nothing but what a doubling video adds: the rest is the caller's business,
/// usually in its finish action. A list of rewards ends at its first <see cref="RewardType.Unknown"/> entry.
/// </summary>
public sealed partial class RewardLayer : SingletonMB<RewardLayer>
{
    private const int BoxCells = 7;
    private const int ListCells = 5;

    /// <summary>The open popups, the topmost last. Callers queue, so there is seldom more than one.</summary>
    private readonly List<RewardPopup> popups = [];

    /// <summary>Where a single reward flies when collected; it stays until another target replaces it.</summary>
    private Node? targetOneReward;

    public RewardPopup? popUp => popups.LastOrDefault();

    /// <summary>A chest has landed and begun to bounce. Until the first one has, none opens.</summary>
    internal bool chessJump { get; set; }

    /// <summary>The picture of a kind; an unlimited booster shares that of the plain one.</summary>
    public static string? GetSprite(RewardType type) => type switch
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

    /// <param name="StartPosition">Where the gift jumps in from; the middle of the screen when absent.</param>
    /// <param name="rv">Offers a video that doubles every cell.</param>
    /// <param name="skin">Which of the type's pictures to show.</param>
    public void ShowGift(
        GiftType type, Node? StartPosition, float Scale, IEnumerable<ChestReward> rewards, bool rv, Action? onFinish,
        int skin = 0) =>
        Open(Texts.Get("Reward_Gift"), onFinish).SetGift(type.Art(skin), StartPosition, Scale, Filled(rewards, BoxCells), rv);

    /// <inheritdoc cref="ShowGift"/>
    public void ShowChest(
        ChestType type, Node? start, float Scale, IEnumerable<ChestReward> rewards, bool rv, Action? OnFinish, int skin = 0) =>
        Open(Texts.Get("Reward_Chest"), OnFinish).SetChest(type.Art(skin), start, Scale, Filled(rewards, BoxCells), rv);

    public void ShowActiveRewards(IEnumerable<ChestReward> rewards, Action? OnFinish, string HeaderString = "") =>
        Open(HeaderString, OnFinish).SetList(Filled(rewards, ListCells));

    /// <param name="collect">
    /// Waits for the collect button; otherwise the popup collects itself after <paramref name="delayAnim"/>.
    /// </param>
    public void ShowActiveReward(
        ChestReward Reward_0, Node? target, Action? OnFinish, float delayAnim, Node? Start, float scale, bool collect,
        string HeaderString = "")
    {
        targetOneReward = target ?? targetOneReward;
        Open(HeaderString, OnFinish).SetSingle(Reward_0, Start, scale, collectAfter: collect ? null : delayAnim);
    }

    public void OpenGift() => popUp?.OpenBox();

    public void OpenChest()
    {
        if (chessJump)
            popUp?.OpenBox();
    }

    private static List<ChestReward> Filled(IEnumerable<ChestReward> rewards, int most) =>
        [.. rewards.TakeWhile(reward => reward.Type != RewardType.Unknown).Take(most)];

    private RewardPopup Open(string header, Action? onFinish)
    {
        popups.Add(new RewardPopup(this, header, onFinish).Into(this));
        return popups[^1];
    }

    /// <summary>One reward as it is shown.</summary>
    /// <param name="Value">The amount; minutes for the unlimited kinds.</param>
    public sealed record ChestReward(RewardType Type = RewardType.Unknown, int Value = 0)
    {
        public CollectionRewardItem ToItem() => new((CollectionRewardItem.CollectionRewardType)Type, Value);
    }
}
