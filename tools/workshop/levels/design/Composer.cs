namespace PipFlock.Workshop.Levels;

/// <summary>Puts a board and its goals together from the ingredients that a brief calls for.</summary>
internal static class Composer
{
    private const int MostGoalsWithElements = 3;

    /// <summary>The weekday track counts green pieces.</summary>
    private const float GreenChance = 0.7f;

    /// <summary>Beside an element's goal, colours are finished first.</summary>
    private const double SideGoalShare = 0.7;

    private static readonly Quota AnyColor =
        new(GoalKind.Any_Balls, (level, count) => level.Any_Balls = count, Least: 50, Most: 400, Step: 10);

    private static readonly Dictionary<PlayerColor, Action<LevelInfo, int>> ColorGoals = new()
    {
        [PlayerColor.Red] = (level, count) => level.r_Balls = count,
        [PlayerColor.Green] = (level, count) => level.g_Balls = count,
        [PlayerColor.Blue] = (level, count) => level.b_Balls = count,
        [PlayerColor.Yellow] = (level, count) => level.y_Balls = count,
        [PlayerColor.Purple] = (level, count) => level.p_Balls = count,
    };

    /// <exception cref="MisfitException">The ingredients drawn do not go together.</exception>
    public static Draft Compose(Brief brief, Figure outline, Dice dice)
    {
        var elements = brief.Elements;
        int elementGoals = elements.Count(element => element.HasGoal);
        var palette = elements.Count == 0 ? brief.Theme : dice.Pick([.. Palette.Backdrops.Where(Suits)]);
        var draft = new Draft(outline, DrawColors(palette.Colors, dice), dice);
        draft.Level.difficulty = brief.Slot.IsFirstSeries ? LevelDifficulty.Normal : brief.Slot.Difficulty;
        draft.Level.AvailableColors.AddRange(
            draft.Colors.SelectMany((color, i) => Enumerable.Repeat(color.ToType(), palette.Weights[i])));

        foreach (var (index, element) in elements.Index())
        {
            draft.Room = elements.Count == 1 ? 1 : index == 0 ? 0.85 : 0.6;
            (brief.Slot.IsFirstSeries ? BlockerRecipes.SimpleBoxes : element.Place)(draft);
        }

        // A beetle hatches in any colour, and might set a clover off before the first move.
        if (draft.SpotsOf(PlayerType.Clover).Any(clover => draft.SpotsOf(PlayerType.Doll).Any(clover.IsBeside)))
            throw new MisfitException("a beetle stands beside a clover");

        int colorGoals = elementGoals > 0 ? Math.Min(palette.Goals, MostGoalsWithElements - elementGoals) : palette.Goals;
        bool areSideGoals = elementGoals > 0 && !brief.Slot.IsFirstSeries;
        foreach (var color in draft.Colors.Take(colorGoals))
            draft.Ask(Tamed(areSideGoals ? QuotaOf(color) with { Share = SideGoalShare } : QuotaOf(color), brief.Slot), firstGuess: 30);
        if (palette.CountsAny)
            draft.Ask(Tamed(AnyColor, brief.Slot), firstGuess: 120);
        Painter.Paint(draft);
        return draft;

        bool Suits(Palette backdrop) => backdrop.Goals + elementGoals > 0
            && (backdrop.Colors > 3 || brief.Slot.Difficulty == LevelDifficulty.Normal)
            && elements.All(element => backdrop.Colors >= element.Colors.Least && backdrop.Colors <= element.Colors.Most);
    }

    /// <summary>The bot makes far more of a board of few colours than a newcomer does, so the first series' counts grow slowly.</summary>
    private static Quota Tamed(Quota quota, Slot slot) => slot is { IsFirstSeries: true, Difficulty: LevelDifficulty.Normal }
        ? quota with { Most = quota.Most * (slot.Number + 40) / 200 }
        : quota;

    private static Quota QuotaOf(PlayerColor color) =>
        new(GoalTable.Of(color.ToType())!.Value, ColorGoals[color], Least: 10, Most: 150, Step: 5);

    private static List<PlayerColor> DrawColors(int count, Dice dice)
    {
        List<PlayerColor> colors = [.. PieceKinds.Colors];
        dice.Shuffle(colors);
        colors = colors[..count];
        if (!colors.Contains(PlayerColor.Green) && dice.Chance(GreenChance))
            colors[dice.Range(0, count)] = PlayerColor.Green;
        return colors;
    }
}
