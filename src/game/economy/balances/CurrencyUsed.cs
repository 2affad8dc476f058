namespace PipFlock.Economy;

/// <summary>What paid for a balance change.</summary>
public enum CurrencyUsed
{
    /// <summary>Nothing did; the report then carries no currency.</summary>
    Non = -1,

    /// <summary>A store purchase.</summary>
    iap = 0,

    Coin = 1,
}
