namespace PipFlock.Workshop.Levels;

/// <summary>Composes drafts of one level, fits their goals and moves by playing them, and keeps the first good one.</summary>
internal sealed class Designer(Slot slot, Playtest playtest)
{
    private const int ProbePlays = 4, UsualPlays = 30, HardPlays = 50, HandMadePlays = 100;

    /// <summary>After so many drafts a level does without its last element; after twice as many it may be short.</summary>
    private const int DraftsPerBrief = 30;

    private const int MostDrafts = 300;

    private readonly Dice dice = new(slot.Index);

    public LevelInfo SetMoves(LevelInfo handMade)
    {
        handMade.moves = Budget.Plenty;
        handMade.moves = Budget.ForHandMade(slot, playtest.PlayMany(handMade, HandMadePlays));
        return handMade;
    }

    /// <exception cref="MisfitException">No draft would do.</exception>
    public LevelInfo Design(Brief brief)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                var draft = Composer.Compose(brief, dice.Pick(brief.Outlines), dice);
                draft.Level.moves = Budget.Plenty;
                FitGoals(draft, brief.Length, isChoosy: attempt <= 2 * DraftsPerBrief);
                var plays = playtest.PlayMany(draft.Level, slot.Difficulty == LevelDifficulty.Normal ? UsualPlays : HardPlays);
                draft.Level.moves = Budget.For(slot.Pace, plays);
                return draft.Level;
            }
            catch (Exception error) when (error is MisfitException or BoardLockedException && attempt < MostDrafts)
            {
                if (attempt % DraftsPerBrief == 0 && brief.Elements.Count > 1)
                    brief = brief with { Elements = [.. brief.Elements.SkipLast(1)] };
            }
        }
    }

    /// <summary>Scales the free goals so that all of a level's goals are met at about the same time.</summary>
    private void FitGoals(Draft draft, int length, bool isChoosy)
    {
        var plays = Probe(draft);
        var boardGoals = Enum.GetValues<GoalKind>().Except(draft.Quotas.Select(quota => quota.Goal));
        int boardLength = plays.Select(play => boardGoals.Max(goal => play.MetAfter[(int)goal])).Median();

        // What the board itself asks for must neither drag on nor be over before the level has begun.
        if (boardLength > length + 5)
            throw new MisfitException("the board takes too long");
        if (boardLength > 0 && boardLength < length * (draft.Quotas.Count > 0 ? 0.42 : 0.65) && isChoosy)
            throw new MisfitException("the board is over too soon");
        if (boardLength > 0)
            length = Math.Clamp(length, boardLength, Math.Max(Budget.Least, boardLength * 8 / 5));

        // A rich opening makes a count grow more slowly than its moves, so one step falls short.
        if (Scale(draft, plays, length))
            Scale(draft, Probe(draft), length);
    }

    private List<Play> Probe(Draft draft) =>
    [
        .. Enumerable.Range(0, ProbePlays)
            .Select(_ => playtest.Play(draft.Level) is { Won: true } won ? won : throw new MisfitException("it drags on")),
    ];

    /// <summary>True when a count was far off.</summary>
    private static bool Scale(Draft draft, List<Play> plays, int length)
    {
        var counts = LevelData.From(draft.Level);
        bool farOff = false;
        foreach (var quota in draft.Quotas)
        {
            double factor = Math.Min(3, length * quota.Share / plays.Average(play => play.MetAfter[(int)quota.Goal]));
            int steps = (int)Math.Round(Math.Min(counts[quota.Goal] * factor, quota.Most) / quota.Step);
            quota.Set(draft.Level, quota.Step * Math.Max(steps, (quota.Least + quota.Step - 1) / quota.Step));
            farOff |= factor is < 0.7 or > 1.4;
        }

        EvenOutColors(draft);
        return farOff;
    }

    /// <summary>Colours that come equally often are asked for equally.</summary>
    private static void EvenOutColors(Draft draft)
    {
        var counts = LevelData.From(draft.Level);
        var byWeight = draft.Quotas.GroupBy(quota =>
            draft.Level.AvailableColors.Count(kind => kind.IsPlainColor() && GoalTable.Of(kind) == quota.Goal));
        foreach (var alike in byWeight.Where(group => group.Key > 0))
        {
            double mean = alike.Average(quota => counts[quota.Goal]);
            foreach (var quota in alike)
                quota.Set(draft.Level, quota.Step * (int)Math.Round(mean / quota.Step));
        }
    }
}
