namespace PipFlock.Engine;

internal interface ISampleSource
{
    /// <summary>How much of it goes to the reverb.</summary>
    float Room { get; }

    /// <summary>Overwrites both channels with the next block; false when that block was the last.</summary>
    bool Read(Span<float> left, Span<float> right);
}
