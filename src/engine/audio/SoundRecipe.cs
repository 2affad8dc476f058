namespace PipFlock.Engine;

/// <summary>How one sound event is made, as written in content/sounds.</summary>
public sealed record SoundRecipe
{
    /// <summary>In dB. An effect is scaled until its loudest moment measures this; for music it is a plain gain.</summary>
    public float Level { get; init; } = -22;

    /// <summary>How much is sent to the reverb, from 0 to 1.</summary>
    public float Room { get; init; } = 0.15f;

    /// <summary>Seconds per step of the notation.</summary>
    public double Step { get; init; } = 0.06;

    /// <summary>Steps between bar lines; every bar is checked against it.</summary>
    public int Bar { get; init; }

    /// <summary>The share of a step by which every second step is late.</summary>
    public double Swing { get; init; }

    /// <summary>Music: repeats for ever and is synthesised as it plays.</summary>
    public bool Loop { get; init; }

    /// <summary>The instance parameter that picks the variant or the rung of the ladder, or brings in tracks of music.</summary>
    public string? Parameter { get; init; }

    /// <summary>The notes that the parameter values 1, 2, 3... move the sound to; the tracks are written for the first.</summary>
    public string? Ladder { get; init; }

    public IReadOnlyDictionary<string, string> Phrases { get; init; } = new Dictionary<string, string>();

    public IReadOnlyList<SoundTrack> Tracks { get; init; } = [];

    /// <summary>Further tracks by parameter value. A value that is not listed plays the lowest one.</summary>
    public IReadOnlyDictionary<int, SoundTrack[]> Variants { get; init; } = new Dictionary<int, SoundTrack[]>();

    /// <summary>The parameter values that sound different from one another.</summary>
    public IEnumerable<int> Choices => Ladder is not null ? Enumerable.Range(1, Rungs.Length) : Variants.Keys.DefaultIfEmpty();

    private string[] Rungs => Ladder?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>The one of <see cref="Choices"/> that a parameter value plays.</summary>
    public int Choose(float parameter)
    {
        int value = (int)MathF.Round(parameter);
        if (Ladder is not null)
            return Math.Clamp(value, 1, Rungs.Length);
        return Variants.ContainsKey(value) ? value : Choices.Min();
    }

    internal IEnumerable<SoundTrack> TracksOf(int choice) => Tracks.Concat(Variants.GetValueOrDefault(choice) ?? []);

    internal int SemitonesOf(int choice) => Ladder is null ? 0 : Notation.Key(Rungs[choice - 1]) - Notation.Key(Rungs[0]);
}

/// <summary>One instrument and what it plays, in <see cref="Notation"/>.</summary>
public sealed record SoundTrack(string Play, string Notes)
{
    public float Gain { get; init; } = 1;

    /// <summary>Music only: from -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>Music only: the track rests while the recipe's parameter is below this.</summary>
    public float From { get; init; } = float.MinValue;
}

public enum Waveform
{
    Sine,
    Saw,
    Noise,
}

/// <summary>One oscillator of an instrument. Times are in seconds, intervals in semitones, rates in Hz.</summary>
public sealed record InstrumentLayer
{
    public Waveform Wave { get; init; }

    /// <summary>Its frequency as a multiple of the note's. Noise is a band around that frequency.</summary>
    public float Ratio { get; init; } = 1;

    public float Gain { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time to die away by 60 dB; 0 holds the level.</summary>
    public float Decay { get; init; }

    /// <summary>The fade after the note's written end; with 0 a decaying layer rings on.</summary>
    public float Release { get; init; }

    /// <summary>How far off pitch the note starts; it settles with the time constant <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.02f;

    public float Vibrato { get; init; }

    /// <summary>The depth of the wobble in level, from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>The rate of both vibrato and tremolo.</summary>
    public float Rate { get; init; } = 5;

    /// <summary>A fixed frequency for the band filter of a saw or a noise, like the vowel of a voice.</summary>
    public float Formant { get; init; }

    /// <summary>How narrow the band is.</summary>
    public float Q { get; init; } = 1;

    /// <summary>Breaks noise into about this many crackles a second.</summary>
    public float Crackle { get; init; }
}
