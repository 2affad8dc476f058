namespace PipFlock.Workshop.Levels;

/// <summary>Colours the pieces that a draft starts with, the same on the left and on the right.</summary>
internal static class Painter
{
    public static void Paint(Draft draft)
    {
        var dice = draft.Dice;
        List<PlayerColor> colors = [.. draft.Colors];
        dice.Shuffle(colors);

        // A woven board opens with long links, and a kaleidoscope is for the player to read.
        var colorOf = dice.Range(0, 5) switch
        {
            0 => Kaleidoscope(draft, colors),
            1 => Emblem(draft),
            _ => Weave(dice.Pick(Patterns.Weaves).Band, colors),
        };
        foreach (var at in draft.Spots.Where(draft.IsUnpainted))
        {
            var shunned = draft.SpotsOf(PlayerType.Clover).Where(at.IsBeside).Select(clover => draft.PieceAt(clover).ColorVariation);
            var color = colors.Prepend(colorOf(at)).Except(shunned).DefaultIfEmpty(colors[0]).First();
            draft.Put(at, new TileData(color.ToType()));
        }
    }

    private static Func<Spot, PlayerColor> Weave(Func<Spot, int> band, List<PlayerColor> colors) =>
        at => colors[band(at) % colors.Count];

    private static Func<Spot, PlayerColor> Kaleidoscope(Draft draft, List<PlayerColor> colors)
    {
        var quarter = draft.Spots.Select(at => (at.Side, at.End)).Distinct().ToDictionary(key => key, _ => draft.Dice.Pick(colors));
        return at => quarter[(at.Side, at.End)];
    }

    /// <summary>A figure in the first colour, which is a goal if any is, on a ground of the others.</summary>
    private static Func<Spot, PlayerColor> Emblem(Draft draft)
    {
        draft.Room = 1;
        var figure = draft.Find(4, 20, figure => figure.Count >= draft.Spots.Count(draft.IsFree) / 5);
        var ground = Weave(draft.Dice.Pick(Patterns.Weaves).Band, [.. draft.Colors.Skip(1)]);
        return at => figure.Contains(at) ? draft.Colors[0] : ground(at);
    }
}
