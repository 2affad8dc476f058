namespace PipFlock.Workshop.Levels;

/// <summary>What a shipped level must keep to beyond being playable, which <see cref="LevelCheck"/> sees to.</summary>
internal static class SeriesRules
{
    /// <summary>The triangle's tutorial is played on this level of the second series, which is also a level of its own.</summary>
    private const int TriangleLevel = 2;

    /// <summary>First-series numbers from which a draw level stands in for every fifth file.</summary>
    private const int DrawLevelPitch = 5;

    public static IEnumerable<string> Problems(Slot slot, LevelInfo level)
    {
        foreach (var element in Element.All.Where(element => element.IsIn(level)))
        {
            if (slot.IsFirstSeries ? element != Element.Box : slot.Number < element.Debut)
                yield return $"{element} comes before its tutorial";
            if (level.IsRandom)
                yield return $"with IsRandom its tiles are ignored, and no {element} ever arrives";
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
        if (!level.Dots && level.Waters.Exists(tile => tile.ColorTileType != PlayerType.Empty))
            yield return "its Waters are never laid, as Dots is off";

        // The game plays such a layer with no first pieces past its end, but a level of ours is drawn whole.
        if (level.Tiles.Count < level.Grid_Width * level.Grid_Height && !(level.IsRandom && level.Tiles.Count == 0))
            yield return $"its piece layer ends before the board's {level.Grid_Height} rows";

        var counts = LevelData.From(level);
        foreach (var goal in GoalTable.All.Where(goal => goal.Type.IsPlainColor() && counts[goal.Kind] > 0))
        {
            if (!level.AvailableColors.Contains(goal.Type))
                yield return $"{goal.Kind} asks for a colour that never arrives";
        }

        foreach (var tile in level.Tiles.Where(tile => tile.ColorVariation != PlayerColor.Original).Distinct())
        {
            if (!level.AvailableColors.Contains(tile.ColorVariation.ToType()))
                yield return $"its {tile.ColorTileType} of {tile.ColorVariation} waits for a colour that never arrives";
        }

        var lesson = slot is { IsFirstSeries: false, Number: TriangleLevel } ? Lessons.Triangle : slot.Lesson;
        foreach (string problem in lesson is { Cells.Length: > 0 } ? LessonProblems(lesson, level) : [])
            yield return problem;
    }

    /// <summary>Only the lit link can be drawn, so a board that does not hold it locks the level.</summary>
    private static IEnumerable<string> LessonProblems(Lesson lesson, LevelInfo level)
    {
        if (level.IsRandom)
            yield return "with IsRandom the lit link is not laid";
        if (lesson.Cells.Any(cell => cell.X >= level.Grid_Width || cell.Z >= level.Grid_Height))
        {
            yield return "the lit link runs off the board";
            yield break;
        }

        var lit = lesson.Cells.Select(cell => cell.X + level.Grid_Width * (level.Grid_Height - 1 - cell.Z)).ToList();
        var kinds = lit.Select(index => level.Tiles.ElementAtOrDefault(index)?.ColorTileType ?? PlayerType.Count).ToList();
        if (!kinds.TrueForAll(kind => kind.IsLinkable()))
            yield return "a lit cell holds no fixed piece that links";
        else if (kinds.Where(kind => kind.IsPlainColor()).Distinct().Count() > 1)
            yield return "the lit cells hold more than one colour";
        if (level.Dots && level.Waters.Count > 0 && lit.Exists(index => level.Waters[index].ColorTileType == PlayerType.Cloud))
            yield return "a lit cell lies under a cloud";

        // The shapes that dim one-side blocks never light them again.
        if (!lesson.Bright.Contains(PlayerType.OneSideBlock) && level.Tiles.Exists(tile => tile.ColorTileType == PlayerType.OneSideBlock))
            yield return "its one-side blocks stay dim after the tutorial";
    }

    /// <summary>Adds to each level's problems where it repeats an earlier one, or the outline of the one played before it.</summary>
    public static void NoteRepeats(IEnumerable<Inspection> inOrder)
    {
        Dictionary<string, Slot> seen = [];
        Dictionary<int, Inspection> byIndex = [];
        foreach (var current in inOrder.Where(inspection => inspection.Level is not null))
        {
            var bare = current.Level!.Copy();
            (bare.moves, bare.difficulty) = (0, LevelDifficulty.Normal);
            string boardAndGoals = LevelFile.Write(bare);
            if (!seen.TryAdd(boardAndGoals, current.Slot))
                current.Problems.Add($"it has the board and the goals of {seen[boardAndGoals]}");
            foreach (var previous in PlayedBefore(current.Slot).Select(byIndex.GetValueOrDefault).OfType<Inspection>())
            {
                if (Figure.OutlineOf(previous.Level!).SequenceEqual(Figure.OutlineOf(bare)))
                    current.Problems.Add($"it has the outline of {previous.Slot}");
            }

            byIndex[current.Slot.Index] = current;
        }
    }

    /// <summary>The files next before a level, and in the first series the one before a draw level that stands in between.</summary>
    private static IEnumerable<int> PlayedBefore(Slot slot)
    {
        yield return slot.Index - 1;
        if (slot.IsFirstSeries && slot.Number > DrawLevelPitch && slot.Number % DrawLevelPitch == 1)
            yield return slot.Index - 2;
    }
}
