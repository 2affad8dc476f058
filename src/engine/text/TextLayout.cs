/*
 * Fits text into a box for painting and measuring. The constructor splits it into shaped words
 * once, then breaks them into lines at ever smaller sizes until width and line count fit; if the
 * smallest size fails too, Cut shortens the lines. Word widths are in units of the font size and
 * so hold at every size, while Room and MaxLines depend on FontSize.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PipFlock.Engine;

/// <summary>A word, a space or a line break, in one colour.</summary>
internal readonly record struct Word(string Text, Color Color, ShapedText Shaped);

/// <summary>A text broken into lines at the largest size at which it fits a box. Positions have y down.</summary>
internal sealed partial class TextLayout
{
    public const float LineHeight = 1.22f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.04f;

    private readonly TextStyle style;
    private readonly Vector2 box;

    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        (this.style, this.box) = (style, box);
        var words = Split(text, style);
        for (float scale = 1; ; scale -= ShrinkStep)
        {
            // With a MinScale of 0.5 the scale falls from 1 through 0.96 to 0.52 and then 0.48,
            // which is raised to 0.5, so the smallest size itself is tried before anything is cut.
            FontSize = style.Size * Math.Max(scale, style.MinScale);
            Lines = Break(words);
            if (Lines.Count <= MaxLines && Lines.TrueForAll(line => WidthOf(line) <= Room))
                return;
            if (scale <= style.MinScale)
                break;
        }

        Cut();
    }

    public float FontSize { get; }
    public List<List<Word>> Lines { get; }
    public bool IsCut { get; private set; }

    /// <summary>The width of a line, in units of the font size.</summary>
    private float Room => (box.X - 2 * Inset(style) * FontSize / style.Size) / FontSize;

    /// <summary>The first line needs only the height of its letters; the space between lines is not part of it.</summary>
    private int MaxLines => (int)MathF.Floor((box.Y / FontSize - 0.98f) / LineHeight) + 1;

    /// <summary>The space kept free on each side for the outline.</summary>
    public static float Inset(TextStyle style) => style.Outline.A > 0 ? 0.1f * style.Size : 0;

    /// <summary>
    /// A line break has no width, so text of several lines is measured as one.
    /// </summary>
    public static float Measure(string text, TextStyle style) => WidthOf(Split(text, style)) * style.Size;

    public float StartOf(List<Word> line)
    {
        float spare = (Room - WidthOf(line)) * FontSize;
        return (box.X - Room * FontSize) / 2
            + style.Align switch { TextAlign.Left => 0, TextAlign.Right => spare, _ => spare / 2 };
    }

    /// <summary>
    /// Centres the capitals: a single baseline lies 0.357 font sizes below the middle, two lie at
    /// -0.253 and 0.967.
    /// </summary>
    public float BaselineOf(int row) => box.Y / 2 + FontSize * (CapHeight / 2 + LineHeight * (row - (Lines.Count - 1) / 2f));

    /// <summary>
    /// The capturing group makes Split return the separators as pieces too.
    /// </summary>
    [GeneratedRegex(@"(<color=#[0-9a-fA-F]{6,8}>|</color>|\n| )")]
    private static partial Regex Separators();

    private static float WidthOf(List<Word> line) => line.Sum(word => word.Shaped.Width);

    private static Word Shape(string text, Color color, TextStyle style) =>
        new(text, color, text == "\n" ? default : Run.Current.State<Typeface>().Shape(text, style.Heavy));

    private static List<Word> Split(string text, TextStyle style)
    {
        List<Word> words = [];
        var color = style.Color;
        foreach (string piece in Separators().Split(text).Where(piece => piece.Length > 0))
        {
            // A closing tag returns to the style's colour, not to an enclosing tag's. A tag whose
            // colour cannot be parsed stays as a word.
            if (style.Tags && piece == "</color>")
                color = style.Color;
            else if (style.Tags && piece.StartsWith("<color=", StringComparison.Ordinal)
                && Color.TryParse(piece[7..^1], out var tagged))
                color = tagged;
            else
                words.Add(Shape(piece, color, style));
        }

        return words;
    }

    private List<List<Word>> Break(List<Word> words)
    {
        List<List<Word>> lines = [[]];
        foreach (var word in words)
        {
            var line = lines[^1];
            if (word.Text == "\n")
            {
                lines.Add([]);
                continue;
            }

            line.Add(word);
            int space = line.FindLastIndex(other => other.Text == " ");
            // Only spaces are places to break, so a word in two colours stays whole. With a Room
            // of 3, "aa" and "bb" 2 wide and a space of 0.5, the line reaches 4.5: "bb" moves down
            // and the space goes. Breaking at a space at index 0 would leave an empty line.
            if (style.Wraps && word.Text != " " && space > 0 && WidthOf(line) > Room)
            {
                lines.Add(line[(space + 1)..]);
                line.RemoveRange(space, line.Count - space);
            }
        }

        return lines;
    }

    private void Cut()
    {
        // MaxLines can be 0 in a low box, yet one line stays.
        int kept = Math.Clamp(MaxLines, 1, Lines.Count);
        bool dropped = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        var ellipsis = Shape("…", style.Color, style);
        foreach (var line in Lines.Where(line => WidthOf(line) > Room || (dropped && line == Lines[^1])))
        {
            IsCut = true;
            while (line.Count > 0 && WidthOf(line) + ellipsis.Shaped.Width > Room)
            {
                // Drops a whole text element, so that a surrogate pair or an accented letter is
                // not split.
                string shorter = line[^1].Text[..StringInfo.ParseCombiningCharacters(line[^1].Text)[^1]];
                if (shorter.Length == 0)
                    line.RemoveAt(line.Count - 1);
                else
                    line[^1] = Shape(shorter, line[^1].Color, style);
            }

            line.Add(ellipsis);
        }
    }
}
