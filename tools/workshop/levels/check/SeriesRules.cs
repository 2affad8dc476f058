namespace PipFlock.Workshop.Levels;

/// <summary>What a shipped level must keep to beyond being playable, which <see cref="LevelCheck"/> sees to.</summary>
internal static class SeriesRules
{
    public static IEnumerable<string> Problems(Slot slot, LevelInfo level)
    {
        foreach (var element in Element.All.Where(element => element.IsIn(level)))
        {
            if (slot.IsFirstSeries ? element != Element.Box : slot.Number < element.Debut)
                yield return $"{element} comes before its tutorial";
        }

        if (!slot.IsFirstSeries && Element.All.FirstOrDefault(element => element.Debut == slot.Number) is { } introduced)
        {
            if (!introduced.IsIn(level))
                yield return $"its tutorial is about {introduced}, which it lacks";
            if (!level.stopStreak)
                yield return "without stopStreak the weekend's bombs end its tutorial";
        }

        if (!slot.IsFirstSeries && level.difficulty != slot.Difficulty)
            yield return $"the curve has it {slot.Difficulty}";
        var counts = LevelData.From(level);
        foreach (var goal in GoalTable.All.Where(goal => goal.Type.IsPlainColor() && counts[goal.Kind] > 0))
        {
            if (!level.AvailableColors.Contains(goal.Type))
                yield return $"{goal.Kind} asks for a colour that never arrives";
        }
    }

    /// <summary>Adds to each level's problems where it repeats an earlier one.</summary>
    public static void NoteRepeats(IEnumerable<Inspection> inOrder)
    {
        Dictionary<string, Slot> seen = [];
        Inspection? previous = null;
        foreach (var current in inOrder.Where(inspection => inspection.Level is not null))
        {
            var bare = current.Level!.Copy();
            (bare.moves, bare.difficulty) = (0, LevelDifficulty.Normal);
            string boardAndGoals = LevelFile.Write(bare);
            if (!seen.TryAdd(boardAndGoals, current.Slot))
                current.Problems.Add($"it has the board and the goals of {seen[boardAndGoals]}");
            if (previous?.Slot.Index == current.Slot.Index - 1
                && Figure.OutlineOf(previous.Level!).SequenceEqual(Figure.OutlineOf(bare)))
                current.Problems.Add($"it has the outline of {previous.Slot}");
            previous = current;
        }
    }
}
