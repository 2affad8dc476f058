namespace PipFlock.Engine;

/// <summary>What the owner of a <see cref="Run"/> decides for it.</summary>
public sealed record RunOptions(DataFolder Data, ContentLibrary Content)
{
    /// <summary>Seeds both random streams.</summary>
    public int Seed { get; init; }

    /// <summary>The source of the date and the time of day.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public Host Host { get; init; } = new();
}
