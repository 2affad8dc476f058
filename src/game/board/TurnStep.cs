namespace PipFlock.Board;

/// <summary>One kind of element's step of the end-of-turn sequence.</summary>
/// <param name="Name">Logged as the step begins.</param>
/// <param name="Act">True when it started something, which sends the sequence back to its start afterwards.</param>
/// <param name="IsDone">Reads the step's done flag on the board.</param>
public sealed record TurnStep(string Name, Func<bool> Act, Func<bool> IsDone)
{
    public const float UsualLimit = 3;

    /// <summary>Seconds after which the sequence stops waiting for the step.</summary>
    public float Limit { get; init; } = UsualLimit;

    /// <summary>Logged at each look that finds the step still running.</summary>
    public string? Waiting { get; init; }

    /// <summary>The step is over only when pieces have stopped falling too.</summary>
    public bool AwaitsGravity { get; init; } = true;

    /// <summary>Gravity is let go when the step is done, and waited for if the step acted.</summary>
    public bool ReleasesGravity { get; init; }

    /// <summary>Runs only after a move of the player's, and not again when the sequence restarts.</summary>
    public bool OncePerPlayedTurn { get; init; }
}
