namespace PipFlock.Engine;

/// <summary>A repeatable random stream (SplitMix64): one seed gives the same numbers on every machine.</summary>
public sealed class Dice(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>The stream for everything that decides an outcome.</summary>
    public static Dice Rules => Run.Current.RulesDice;

    /// <summary>The stream for looks and sounds, kept apart so that a new sparkle never changes a board.</summary>
    public static Dice Decor => Run.Current.DecorDice;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)0xFFFFFF;

    /// <summary>
    /// An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; min when there is none.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>A number between the bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => probability > 0 && Value <= probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = 0; i < items.Count - 1; i++)
        {
            int other = Range(i, items.Count);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>Scrambles a number; equal inputs give equal results.</summary>
    internal static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }

    internal ulong Next() => Mix(state += 0x9E3779B97F4A7C15);
}
