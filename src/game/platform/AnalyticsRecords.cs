/*
 * Plain data that game code fills in and the BrakkaVelm methods pass to the publisher SDK; nothing
 * here checks or converts a value.
 */
namespace PipFlock.Platform;

// Member names in this file are the ones that the analytics service receives.

public enum ItemType
{
    soft_currency,
    hard_currency,
    consumable,
    persistent,
    other,
}

public enum TransactionType
{
    /// <summary>
    /// In is the zero value, so a transaction that leaves its type unset counts as In.
    /// </summary>
    In,
    Out,
}

public sealed record FunnelStep(string funnel, string step, int index, IReadOnlyDictionary<string, object?>? context = null);

/// <summary>
/// Nullable fields left alone stay null, which keeps "not given" apart from a real 0; the plain
/// numbers cannot show that difference.
/// </summary>
public sealed class GameStartedParameters
{
    public string level = "";
    public int ordinal;
    public int loop;
    public string? levelDefinitionID;
    public int levelMoves;
    public int additionalMovesGranted;
    public float? numberOfObjectives;
    public Enum? gameMode;
    public Dictionary<string, object?> eventProperties = [];
}

public sealed class GameFinishedParameters
{
    public string level = "";
    public bool status;
    public float score;
    public string? levelDefinitionID;
    public Enum? gameEndReason;
    public int? movesUsed;
    public int? movesLeft;
    public int? objectivesLeft;
    public int? nbInGameBoostersUsed;
    public float softCurrencyUsed;
    public float hardCurrencyUsed;
    public int egpsUsed;
    public int egpsRvUsed;
    public Dictionary<string, object?> eventContextProperties = [];
}

public sealed record ItemTransactionInfo(Enum itemName, ItemType itemType);

/// <summary>
/// Only the item must be set for the code to compile; a forgotten unitCost, nbUnits or balance goes
/// out as 0.
/// </summary>
public sealed class ItemTransactionParameters
{
    public string? level;
    public string? level_definition_id;
    public required ItemTransactionInfo item;
    public TransactionType transactionType;
    public float unitCost;
    public float nbUnits;
    public float balance;
    public Enum? currencyUsed;
    public string? iapLocalCurrency;
    public Enum? placement;
    public string? placementId;
    public string? subPlacement;
}
