using PipFlock.Economy;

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
        if (sent.Data is ItemTransactionParameters { item.itemName: GameItemType item } deal && books.ContainsKey(item))
            Add(item, (int)(deal.transactionType == TransactionType.In ? deal.nbUnits : -deal.nbUnits));
        else if (sent.Name.EndsWith("_bought", StringComparison.Ordinal))
            Add(GameItemType.Coin, -(int)sent["price"]!);
    }

    private void Add(GameItemType item, int change)
    {
        books[item] += change;
        gains += change > 0 ? 1 : 0;
    }
}
