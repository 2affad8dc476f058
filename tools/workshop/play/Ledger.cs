using PipFlock.Economy;

namespace PipFlock.Workshop;

/// <summary>
/// Keeps its own books of the coins and the boosters, from the changes that the game reports to analytics, and compares them
/// with the saved balances. They run on over restarts, so a change that was not saved shows too.
/// </summary>
internal sealed class Ledger
{
    /// <summary>Two claims pay without a report: a finished room's daily coins, and a place in the champions league.</summary>
    private static readonly int[] UnreportedClaims = [2, 5, 50, 100, 200];

    private readonly Harness game;
    private readonly Dictionary<GameItemType, int> books;

    public Ledger(Harness game)
    {
        this.game = game;
        game.Tracked.ForEach(sent => Events.Count(sent.Name));
        game.Tracked.Clear();
        books = Saved().ToDictionary();
    }

    /// <summary>How often each analytics event has been sent.</summary>
    public Tally Events { get; } = new();

    /// <summary>How many gains have been booked.</summary>
    public int Gains { get; private set; }

    /// <param name="tapped">The control that was tapped since the last check, if any.</param>
    /// <exception cref="GameFaultException">A balance is not the sum of its changes, or is out of its bounds.</exception>
    public void Check(Node? tapped = null)
    {
        game.Tracked.ForEach(Book);
        game.Tracked.Clear();
        if (tapped?.Name == "Claim" && UnreportedClaims.Contains(game.Balances.Coins - books[GameItemType.Coin]))
            Add(GameItemType.Coin, game.Balances.Coins - books[GameItemType.Coin]);

        foreach (var (item, balance) in Saved())
        {
            if (balance != books[item] || balance < 0)
                throw new GameFaultException($"The balance of {item} is {balance}, and its changes add up to {books[item]}.");
        }

        if (Prefs.GetInt(LivesButton.LivesKey) is < 0 or > LivesButton.MaxLives || game.Renovation.Paint < 0)
            throw new GameFaultException($"The player has {Prefs.GetInt(LivesButton.LivesKey)} lives and {game.Renovation.Paint} paint.");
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
        Gains += change > 0 ? 1 : 0;
    }
}
