namespace PipFlock.Workshop.Levels;

/// <summary>The elements that lie on cells. Their goals are counted from the board.</summary>
internal static class LayerRecipes
{
    public static void Water(Draft draft)
    {
        Cover(draft, draft.Find(2, 9), PlayerType.Water);
        draft.Level.Water = true;
    }

    public static void Ice(Draft draft) => Cover(draft, draft.Find(8, 26), PlayerType.Ice);

    /// <summary>Every cluster grows by itself, so there are few.</summary>
    public static void Clouds(Draft draft)
    {
        Cover(draft, draft.Find(14, draft.Spots.Count * 3 / 5, figure => Draft.Clusters(figure).Count <= 4), PlayerType.Cloud);
        draft.Level.Cloud = true;
    }

    public static void Goo(Draft draft)
    {
        Cover(draft, draft.Find(8, 24, figure => Draft.Clusters(figure).Count <= 3), PlayerType.Grass);
        draft.Level.Goo = true;
    }

    /// <summary>Switches that touch form a group, which is the only way for a player to tell the groups apart.</summary>
    public static void Switches(Draft draft)
    {
        var figure = draft.Find(6, 20, figure => Draft.Clusters(figure).TrueForAll(group => group.Count is >= 2 and <= 9));
        foreach (var (number, group) in Draft.Clusters(figure).Index())
            group.ForEach(at => draft.Lay(at, new TileData(PlayerType.Switch, TileWaterValue: number)));
    }

    private static void Cover(Draft draft, List<Spot> figure, PlayerType kind) =>
        figure.ForEach(at => draft.Lay(at, new TileData(kind)));
}
