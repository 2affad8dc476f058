using PipFlock.Economy;
using PipFlock.Services;
using static PipFlock.Platform.BrakkaVelm.AnalyticsProvider;

namespace PipFlock.Workshop;

/// <summary>
/// Keeps its own books of the coins and the boosters, from the changes that the game reports to analytics, and compares them
/// with the saved balances. They run on over restarts, so a change that was not saved shows too.
/// </summary>
internal sealed class Ledger
{
    /// <summary>The buttons that pay without a report: the coins that each may pay, and as many bombs as rockets.</summary>
    private static readonly Dictionary<string, (int[] Coins, int Boosters)> Unreported = new()
    {
        ["Menu/Claim"] = ([2], 0),
        ["Champions/Claim"] = ([200, 100, 50, 5], 0),
        ["QuestsReward/Claim"] = ([100], 1),
        ["QuestsGoldReward/Claim"] = ([300], 3),
    };

    /// <summary>The events that go to the publisher's own analytics alone.</summary>
    private static readonly HashSet<string> PublisherOnly =
    [
        "level_end_balance", "level_auto_reshuffle", "near_miss", "near_win", "player_skin", "player_buy_skin", "tab_opened",
        "Room Task Buy", "leagues_rank_up", "leagues_level_up", "Weekly_Race", "blitz_battle_started", "blitz_battle_ended",
        "trophy_tournament_started", "trophy_tournament_ended", "cloud_conquest_phase_started", "cloud_conquest_phase_won",
        "cloud_conquest_phase_failed", "quests_popup_opened", "quests_reward_collected", "quests_gold_reward_collected",
        "daily_quests_stamps_completed", "spinning_wheel_spinned", "spinning_wheel_panel_opened",
        "piggy_bank_saga_button_pressed", "green_galore_progress_reset", "green_galore_reward_claimed",
        "rocket_rush_progress_reset", "rocket_rush_reward_claimed", "shop_opened", "shop_buy_button_pressed", "rv_show",
        "Draw Level Start", "Draw Level End",
    ];

    /// <summary>The events that go to the default providers.</summary>
    private static readonly HashSet<string> ToDefault =
    [
        "episode_race_finish", "piggy_bank_started", "piggy_bank_purchased", "piggy_bank_credited", "stars_earned",
        "iap_context", "avatar_customization_opened",
    ];

    private readonly Harness game;
    private readonly Dictionary<GameItemType, int> books;
    private int gains;

    public Ledger(Harness game)
    {
        this.game = game;
        game.Tracked.ForEach(sent => Events.Count(sent.Name));
        game.Tracked.Clear();
        books = Saved().ToDictionary();
    }

    /// <summary>How often each analytics event has been sent.</summary>
    public Tally Events { get; } = new();

    /// <summary>How many gains have been booked, and prizes promised.</summary>
    public int Gains => gains + Prefs.GetInt(OwedPrize.LastIdKey);

    /// <param name="tapped">The name of the control that was tapped since the last check, if any.</param>
    /// <exception cref="GameFaultException">A balance is not the sum of its changes, or is out of its bounds.</exception>
    public void Check(string? tapped = null)
    {
        game.Tracked.ForEach(Book);
        game.Tracked.Clear();
        int surplus = game.Balances.Coins - books[GameItemType.Coin];
        if (tapped is not null && Unreported.TryGetValue(tapped, out var pay) && pay.Coins.Contains(surplus))
        {
            Add(GameItemType.Coin, surplus);
            Add(GameItemType.BoosterBoom, pay.Boosters);
            Add(GameItemType.BoosterRocket, pay.Boosters);
        }

        foreach (var (item, balance) in Saved())
        {
            if (balance != books[item] || balance < 0)
                throw new GameFaultException($"The balance of {item} is {balance}, and its changes add up to {books[item]}.");
        }

        var (lives, paint) = (Prefs.GetInt(LivesButton.LivesKey), game.Renovation.Paint);
        if (lives is < 0 or > LivesButton.MaxLives || paint < 0)
            throw new GameFaultException($"The player has {lives} lives and {paint} paint.");
    }

    private (GameItemType, int)[] Saved()
    {
        var (coins, bombs, rockets, shuffles) = game.Balances;
        return
        [
            (GameItemType.Coin, coins), (GameItemType.BoosterBoom, bombs),
            (GameItemType.BoosterRocket, rockets), (GameItemType.BoosterShuffle, shuffles),
        ];
    }

    private void Book(AnalyticsEvent sent)
    {
        Events.Count(sent.Name);
        if (ExpectedProviders(sent.Name) is (var expected, true)
            && !(expected is null ? sent.Providers is null : sent.Providers?.SequenceEqual(expected) == true))
            throw new GameFaultException($"\"{sent.Name}\" went to {Describe(sent.Providers)}, not to {Describe(expected)}.");
        if (sent.Data is ItemTransactionParameters { item.itemName: GameItemType item } deal && books.ContainsKey(item))
            Add(item, (int)(deal.transactionType == TransactionType.In ? deal.nbUnits : -deal.nbUnits));
        else if (sent.Name.EndsWith("_bought", StringComparison.Ordinal))
            Add(GameItemType.Coin, -(int)sent["price"]!);
    }

    /// <summary>The providers that an event goes to, null for the default ones, and whether the event is known.</summary>
    private static (BrakkaVelm.AnalyticsProvider[]? Providers, bool Known) ExpectedProviders(string name)
    {
        var tokens = Run.Current.Get<AttributionSettings>();
        if (name == tokens.PlayerQuality || name == "player_quality_test")
            return ([BrakkaAnalytics, Adjust], true);
        if (PublisherOnly.Contains(name))
            return ([BrakkaAnalytics], true);
        if (ToDefault.Contains(name) || name.EndsWith("_bought", StringComparison.Ordinal)
            || name.EndsWith("_changed", StringComparison.Ordinal))
            return (null, true);
        bool isToken = name.Length == 6 && name.All(letter => char.IsAsciiLetterLower(letter) || char.IsAsciiDigit(letter));
        return ([Adjust], isToken);
    }

    private static string Describe(IEnumerable<BrakkaVelm.AnalyticsProvider>? providers) =>
        providers is null ? "the default providers" : $"[{string.Join(", ", providers)}]";

    private void Add(GameItemType item, int change)
    {
        books[item] += change;
        gains += change > 0 ? 1 : 0;
    }
}
