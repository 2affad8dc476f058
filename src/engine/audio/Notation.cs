using System.Globalization;

namespace PipFlock.Engine;

/// <summary>A note on a grid of steps. It glides from one key to the other, in semitones with middle C at 60.</summary>
public readonly record struct Note(int Step, int Steps, int Key, int EndKey, float Velocity);

/// <summary>
/// Reads a line of music. Each word takes one step: "C5" or "F#4" a note, "C4+E4" a chord, "C4>G4" a glide, "C5@.5" a
/// softer note, "-" holds the last and "." rests. "$name" plays a phrase, "word*4" repeats, and "|" is a bar line.
/// </summary>
public sealed class Notation
{
    private const int DeepestPhrase = 8;

    private readonly List<Note> notes = [];
    private readonly SoundRecipe recipe;
    private int firstHeld;

    public Notation(string text, SoundRecipe recipe)
    {
        this.recipe = recipe;
        Read(text, depth: 0);
    }

    public IReadOnlyList<Note> Notes => notes;

    public int Steps { get; private set; }

    public static int Key(string name)
    {
        int semitone = name.Length < 2 ? -1 : "C D EF G A B".IndexOf(name[0]);
        int? accidental = semitone < 0 ? null : name[1..^1] switch { "" => 0, "#" => 1, "b" => -1, _ => null };
        if (accidental is null || !char.IsAsciiDigit(name[^1]))
            throw new FormatException($"'{name}' is not a note");
        return 12 * (name[^1] - '0' + 1) + semitone + accidental.Value;
    }

    private void Read(string text, int depth)
    {
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] repeated = word.Split('*', 2);
            int times = repeated.Length == 1 ? 1 : int.Parse(repeated[1], CultureInfo.InvariantCulture);
            for (int i = 0; i < times; i++)
                ReadWord(repeated[0], depth);
        }
    }

    private void ReadWord(string word, int depth)
    {
        switch (word)
        {
            case "|":
                if (recipe.Bar > 0 && Steps % recipe.Bar != 0)
                    throw new FormatException($"The bar line after step {Steps} does not end a bar of {recipe.Bar}");
                return;
            case ['$', .. var name]:
                if (depth == DeepestPhrase || !recipe.Phrases.TryGetValue(name, out string? phrase))
                    throw new FormatException($"The phrase '{name}' is unknown or contains itself");
                Read(phrase, depth + 1);
                return;
            case "-":
                for (int i = firstHeld; i < notes.Count; i++)
                    notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
                break;
            case ".":
                firstHeld = notes.Count;
                break;
            default:
                firstHeld = notes.Count;
                ReadChord(word);
                break;
        }

        Steps++;
    }

    private void ReadChord(string word)
    {
        string[] marked = word.Split('@', 2);
        float velocity = marked.Length == 1 ? 1 : float.Parse(marked[1], CultureInfo.InvariantCulture);
        foreach (string note in marked[0].Split('+'))
        {
            string[] ends = note.Split('>', 2);
            notes.Add(new Note(Steps, 1, Key(ends[0]), Key(ends[^1]), velocity));
        }
    }
}
