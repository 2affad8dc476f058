namespace PipFlock.Services;

/// <summary>What a level tells analytics about itself when it starts and when it ends.</summary>
public sealed record LevelFacts
{
    /// <summary>The level's mode, reported by name.</summary>
    public Enum? Mode { get; init; }

    public int MovesLeft { get; init; }

    public int MovesUsed { get; init; }

    /// <summary>The sum of the six ball goals (any colour and the five colours). Element goals do not count.</summary>
    public int BallGoalsLeft { get; init; }

    public int ExtraMoveOffersTaken { get; init; }

    public int ExtraMoveOffersByVideo { get; init; }

    /// <summary>Null in a scene without a booster bar, for which no finished record is sent.</summary>
    public BoosterFacts? Boosters { get; init; }
}

/// <summary>What the player used in one level.</summary>
public sealed record BoosterFacts(int Used, int Bombs, int Rockets, int Shuffles, int CoinsSpent);

public enum GameEndReasonType
{
    /// <summary>A win.</summary>
    Other = 0,
    OutOfMoves = 1,
    OutOfTime = 2,
}
