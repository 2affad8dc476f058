/*
 * Defines the two weekly rewards, pays them and draws them. Contents turns the amounts into pairs
 * of icon and text, which both the bubble's summary and the claim popup show, while Grant reads
 * the amounts directly. The popup itself pays nothing: its button only runs onClaim, so Grant is
 * left to the caller.
 */
using PipFlock.Economy;

namespace PipFlock.Events.Daily;

/// <summary>What completing so many of the week's quests pays.</summary>
/// <param name="Boosters">This many bombs, and as many rockets.</param>
/// <param name="Picture">The stem of its gift's or chest's pictures.</param>
internal sealed record WeeklyQuestReward(int Quests, int Coins, int Boosters, int HoursWithoutAds, string Picture)
{
    public static WeeklyQuestReward First { get; } =
        new(QuestsUtils.FIRST_REWARDS_GROUP_QUESTS_COUNT, 100, 1, 0, "rewards/gift-normal");

    public static WeeklyQuestReward Gold { get; } = new(QuestsUtils.WEEKLY_QUESTS_COUNT, 300, 3, 2, "rewards/chest-normal");

    private IEnumerable<(string Icon, string Amount)> Contents
    {
        // Grant does not go through this list. A new kind of prize has to be added in both places,
        // or it is shown without being paid or paid without being shown.
        get
        {
            yield return ("icons/coin", $"{Coins}");
            yield return ("icons/bomb", $"x{Boosters}");
            yield return ("icons/rocket", $"x{Boosters}");
            if (HoursWithoutAds > 0)
                yield return ("icons/no-ads", $"{HoursWithoutAds}h");
        }
    }

    public void Grant()
    {
        var economy = EconomyManager.Required;
        economy.SetCoinsNoTrack(Coins);
        economy.SetBoomNoTracking(Boosters);
        economy.SetRocketNoTracking(Boosters);
        // The end is counted from the moment of granting, so Gold's two hours start with the
        // claim. First has zero hours and leaves the stored instant as it is.
        if (HoursWithoutAds > 0)
            Prefs.SetInstant(ShopManager.LimitedNoAdsKey, Clock.Now.AddHours(HoursWithoutAds));
        CoinShower.Play();
    }

    /// <summary>The contents in a tight row, for a bubble.</summary>
    public Node BuildSummary() => Kit.Row(0,
    [
        .. Contents.Select(item => Kit.Box("Item", 82, 100,
            Kit.Picture(item.Icon, 76).At(0, 10), Kit.Label(item.Amount, Theme.Outlined(34), 90).At(0, -30))),
    ]);

    public Popup BuildPanel(string name, Tone tone, Action onClaim) => Kit.Popup(name, Texts.Get("Quests_WellDone"), tone, null,
        Kit.Box("Prize", Popup.ContentWidth, 400,
            Kit.Rays(520),
            Kit.Box("Box", 380, 380, Kit.Picture($"{Picture}-base", 380), Kit.Picture($"{Picture}-top", 380)).Bobbing(),
            Kit.Sparkles(560, 340),
            Kit.Confetti()),
        Kit.Label(Texts.Format("Quests_RewardFor", Quests), Theme.Inked(44)),
        Kit.Row(22, [.. Contents.Select(item => Kit.Cell(item.Icon, item.Amount, 176))]),
        Kit.Space(4),
        Kit.Button("Claim", Texts.Get("Reward_Collect"), onClaim, width: 440)).Hide();
}
