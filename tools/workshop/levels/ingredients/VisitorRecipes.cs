/*
 * Puts an element's first pieces on a draft level and registers the goal to collect more of it. A
 * recipe has the draft find a group of spots, fills them through Place, sets a board limit or
 * other spawn settings where the element needs them, and asks for a quota. Placing comes before
 * asking, because the number placed goes into the quota and sometimes into the board limit. The
 * recipes keep no state of their own; what they change is in the Draft and its Level.
 */
namespace PipFlock.Workshop.Levels;

/// <summary>The elements of which some stand on the board at the start, and more arrive until their goal is met.</summary>
internal static class VisitorRecipes
{
    private const int LargestGoal = 40;

    public static void Pearls(Draft draft)
    {
        int placed = Place(draft, draft.Find(2, 7, figure => HangHigh(draft, figure)), _ => new TileData(PlayerType.Pearl));
        // The limit follows the number placed within narrow bounds: two pearls give 3, six give 4.
        draft.Level.maxSpecialItemsOnBoard = Math.Clamp(placed, 3, 4);
        Ask(draft, GoalKind.SpecialItems, (level, count) => level.SpecialItem = count, placed);
    }

    public static void Owls(Draft draft)
    {
        int placed = Place(draft, draft.Find(2, 6, figure => HangHigh(draft, figure)), _ => new TileData(PlayerType.Owl));
        Ask(draft, GoalKind.Owls, (level, count) => level.Owls = count, placed);
    }

    public static void Jokers(Draft draft)
    {
        int placed = Place(draft, draft.Find(4, 9), _ => new TileData(PlayerType.Joker));
        draft.Level.AvailableColors.Add(PlayerType.Joker);
        draft.Level.maxJokersOnBoard = draft.Dice.Range(3, 6);
        // Goes round the Ask helper below, because jokers need a higher ceiling and a first guess
        // that does not depend on the number placed.
        draft.Ask(new Quota(GoalKind.Joker, (level, count) => level.Joker = count, placed, Most: 70, Step: 5), firstGuess: 25);
    }

    public static void LayeredBombs(Draft draft)
    {
        int placed = Place(draft, draft.Find(3, 10), _ => new TileData(PlayerType.LayeredBomb));
        draft.Level.maxLayredBombOnBoard = Math.Clamp(placed, 3, 5);
        Ask(draft, GoalKind.NestingDots, (level, count) => level.NestingDos = count, placed);
    }

    /// <summary>The painter keeps a clover's colour away from it, or it would go off before the first move.</summary>
    public static void Clovers(Draft draft)
    {
        int placed = Place(draft, draft.Find(3, 8, StandApart), at => new TileData(PlayerType.Clover, ColorOf(draft, at)));
        draft.Level.maxHexaOnBoard = draft.Dice.Range(2, 4);
        Ask(draft, GoalKind.Hexa, (level, count) => level.Hexa = count, placed);
    }

    public static void Gems(Draft draft)
    {
        // One offset serves the whole figure, so spots of the same ring share a value. With an
        // offset of 2, rings 0, 1 and 2 get the values 3, 1 and 2.
        int lanes = draft.Dice.Range(0, 3);
        int placed = Place(draft, draft.Find(3, 9),
            at => new TileData(PlayerType.Sponge, ColorOf(draft, at), TileValue: 1 + (lanes + at.Ring) % 3));
        Ask(draft, GoalKind.Gems, (level, count) => level.Gems = count, placed);
    }

    public static void Beetles(Draft draft)
    {
        int placed = Place(draft, draft.Find(3, 8, StandApart), _ => new TileData(PlayerType.Doll));
        Ask(draft, GoalKind.Bugs, (level, count) => level.Bugs = count, placed);
    }

    public static void Sheep(Draft draft)
    {
        int placed = Place(draft, draft.Find(3, 8, StandApart), _ => new TileData(PlayerType.Sheep));
        (draft.Level.ForceSpawnPairs, draft.Level.maxPairsOnBoard) = (true, draft.Dice.Range(3, 5));
        Ask(draft, GoalKind.Pairs, (level, count) => level.Pairs = count, placed, step: 2);
    }

    /// <summary>Mirrored bulls would share a row and charge at once, so they stand opposite each other through the middle.</summary>
    public static void Bulls(Draft draft)
    {
        // The opposite spot must be free as well, since it is filled below without another check.
        var places = draft.Spots.Where(at => at.IsLeft && at.Side <= 1 && at.Z != at.Top && draft.IsFree(at)
            && draft.IsFree(at.Mirrored.Flipped)).ToList();
        // DistinctBy keeps the first spot of each key, so the shuffle decides which spots survive.
        draft.Dice.Shuffle(places);
        var leftHalf = places.DistinctBy(at => at.End).DistinctBy(at => at.X).ToList();
        // Each bull on the left brings its opposite, so the number placed is even, in keeping with
        // the goal's step of 2.
        int placed = Place(draft, [.. leftHalf, .. leftHalf.Select(at => at.Mirrored.Flipped)], _ => new TileData(PlayerType.Bull));
        if (placed == 0)
            throw new MisfitException("no room for bulls");
        (draft.Level.ForceSpawnBulls, draft.Level.maxBullsOnBoard) = (true, draft.Dice.Range(3, 5));
        Ask(draft, GoalKind.Bulls, (level, count) => level.Bulls = count, placed, step: 2);
    }

    public static bool StandApart(List<Spot> figure) => !figure.Exists(at => figure.Exists(at.IsBeside));

    private static bool HangHigh(Draft draft, List<Spot> figure) => figure.TrueForAll(at => at.Z >= at.Top && !draft.IsFloor(at));

    /// <summary>
    /// Colours run in diagonals: with four colours, Z 5 and Side 2 give index 3. The draft needs at
    /// least one colour, or the remainder divides by zero.
    /// </summary>
    private static PlayerColor ColorOf(Draft draft, Spot at) => draft.Colors[(at.Z + at.Side) % draft.Colors.Count];

    private static int Place(Draft draft, List<Spot> figure, Func<Spot, TileData> piece)
    {
        figure.ForEach(at => draft.Put(at, piece(at)));
        return figure.Count;
    }

    /// <summary>
    /// The first guess lies six above the number placed, so 5 pieces start the search at 11.
    /// </summary>
    private static void Ask(Draft draft, GoalKind goal, Action<LevelInfo, int> set, int placed, int step = 1) =>
        draft.Ask(new Quota(goal, set, placed, LargestGoal, step), firstGuess: placed + 6);
}
