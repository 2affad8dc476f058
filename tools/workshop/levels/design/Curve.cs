namespace PipFlock.Workshop.Levels;

/// <summary>What the curve asks of one level.</summary>
/// <param name="Outlines">Its choice of outlines, none of which the levels around it have.</param>
/// <param name="Elements">The one that it is about comes first.</param>
/// <param name="Theme">Its colours and goals, if it has no element.</param>
/// <param name="Length">The moves that a usual win should take.</param>
internal sealed record Brief(Slot Slot, IReadOnlyList<Figure> Outlines, IReadOnlyList<Element> Elements, Palette Theme, int Length);

/// <summary>Plans all designed levels in order, so that each differs from those before it.</summary>
internal sealed class Curve
{
    private const int Seed = 1;
    private const int OutlinesPerLevel = 3;
    private const int FirstBoxLevel = 31;

    /// <summary>After its debut an element has some levels to itself, and then leads some more with a partner.</summary>
    private const int SoloRun = 4, LeadingRun = 9;

    /// <summary>Short and long levels take turns. The count shares no factor with the beat of the hard levels.</summary>
    private static readonly int[] Lengths = [14, 18, 12, 20, 15, 9, 17, 22, 13, 16, 19];

    private readonly Dice dice = new(Seed);
    private readonly Rota<Figure> outlines;
    private readonly Rota<Palette> themes;
    private readonly Rota<Element> leads, partners;

    private Curve() => (outlines, themes, leads, partners) = (new(dice), new(dice), new(dice), new(dice));

    public static Dictionary<Slot, Brief> Plan()
    {
        var curve = new Curve();
        return Slot.All.Where(slot => !slot.IsHandMade).ToDictionary(slot => slot, curve.BriefFor);
    }

    private Brief BriefFor(Slot slot)
    {
        // Boards grow through the first series, whose camera makes tall ones small.
        var (mostRoom, mostRows) = slot.IsFirstSeries ? (36 + slot.Number / 3, 8) : (int.MaxValue, LevelCheck.MaxRows);
        var elements = slot.IsFirstSeries ? BoxesFor(slot.Number) : ElementsFor(slot);
        int leastRoom = 24 + 7 * elements.Count;
        var taken = Slot.All.Where(other => other.IsHandMade && Math.Abs(other.Index - slot.Index) <= 2)
            .Select(other => other.Read()).ToList();
        var choice = Figure.Outlines.Where(outline => outline.Room >= leastRoom && outline.Room <= mostRoom
            && outline.Height <= mostRows && !taken.Exists(level => Figure.OutlineOf(level).SequenceEqual(outline.Rows))).ToList();
        return new Brief(slot, [.. Enumerable.Range(0, OutlinesPerLevel).Select(_ => outlines.Next(choice))], elements,
            elements.Count == 0 ? themes.Next(Palette.Themes) : Palette.Themes[0], LengthOf(slot));
    }

    private static int LengthOf(Slot slot)
    {
        int length = Lengths[slot.Index % Lengths.Length];
        return slot.Difficulty != LevelDifficulty.Normal ? Math.Max(18, length + 4)
            : slot.Pace == Pace.Easy || slot.IsFirstSeries ? Math.Min(length, 16)
            : length;
    }

    private static List<Element> BoxesFor(int number) =>
        number >= FirstBoxLevel && (number - FirstBoxLevel) % 7 is 0 or 2 or 5 ? [Element.Box] : [];

    private List<Element> ElementsFor(Slot slot)
    {
        var known = Element.All.Where(element => element.Debut < slot.Number).ToList();
        if (known.Count == 0)
            return [];
        int age = slot.Number - known[^1].Debut;
        if (age <= SoloRun)
            return [known[^1]];

        // Levels of colours alone are a rest, and are needed more while there are few elements.
        if (slot.Number % Math.Min(known.Count + 1, 17) == 0 && slot.Difficulty == LevelDifficulty.Normal)
            return [];
        List<Element> elements = [age <= LeadingRun || slot.Number % 5 == 0 ? known[^1] : leads.Next(known)];
        int wanted = age <= LeadingRun ? 2
            : slot.Pace == Pace.Easy ? dice.Pick([1, 1, 2])
            : slot.Pace == Pace.Normal ? dice.Pick([1, 2, 2, 2, 3])
            : dice.Pick([2, 3]);
        wanted = Math.Clamp(wanted, elements[0].HasGoal ? 1 : 2, known.Count / 2 + 1);
        while (elements.Count < wanted && known.FindAll(element => element.GoesWith(elements)) is { Count: > 0 } fitting)
            elements.Add(partners.Next(fitting));
        return elements;
    }

    /// <summary>Deals things so that none comes again soon: each is drawn from the third that has waited longest.</summary>
    private sealed class Rota<T>(Dice dice) where T : notnull
    {
        private readonly Dictionary<T, int> lastDealt = [];
        private int turn;

        public T Next(IReadOnlyList<T> choice)
        {
            var next = dice.Pick([.. choice.OrderBy(lastDealt.GetValueOrDefault).Take(choice.Count / 3 + 1)]);
            lastDealt[next] = ++turn;
            return next;
        }
    }
}
