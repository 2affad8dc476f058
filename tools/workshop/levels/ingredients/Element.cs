namespace PipFlock.Workshop.Levels;

/// <summary>What an element competes for: two of one family in a level are the most.</summary>
internal enum Family { Layer, Blocker, Visitor }

/// <summary>An element as the designer knows it.</summary>
/// <param name="Debut">The level of the second series that introduces it.</param>
/// <param name="Kinds">The tiles by which a level shows that it has the element.</param>
/// <param name="Place">Lays it out on a draft, with its goal.</param>
internal sealed record Element(int Debut, Family Family, PlayerType[] Kinds, Action<Draft> Place)
{
    public static Element Box { get; } = new(86, Family.Blocker, [PlayerType.Box, PlayerType.Box2], BlockerRecipes.Boxes);

    /// <summary>In the order of their debuts.</summary>
    public static IReadOnlyList<Element> All { get; } =
    [
        new(11, Family.Layer, [PlayerType.Water], LayerRecipes.Water),
        new(25, Family.Visitor, [PlayerType.Pearl], VisitorRecipes.Pearls),
        new(36, Family.Layer, [PlayerType.Ice], LayerRecipes.Ice),
        new(61, Family.Layer, [PlayerType.Cloud], LayerRecipes.Clouds) { Spreads = true },
        Box,
        new(111, Family.Visitor, [PlayerType.Joker], VisitorRecipes.Jokers) { Colors = (4, 5) },
        new(161, Family.Blocker, [PlayerType.OneSideBlock], BlockerRecipes.OneSideBlocks),
        new(211, Family.Blocker, [PlayerType.PaintBall], BlockerRecipes.PaintBalls) { HasGoal = false, Spreads = true },
        new(261, Family.Layer, [PlayerType.Switch], LayerRecipes.Switches),
        new(311, Family.Visitor, [PlayerType.Clover], VisitorRecipes.Clovers) { Colors = (4, 5) },
        new(361, Family.Visitor, [PlayerType.LayeredBomb], VisitorRecipes.LayeredBombs),
        new(411, Family.Layer, [PlayerType.Grass], LayerRecipes.Goo) { Spreads = true },
        new(461, Family.Visitor, [PlayerType.Sheep], VisitorRecipes.Sheep) { Colors = (4, 5) },
        new(511, Family.Visitor, [PlayerType.Sponge], VisitorRecipes.Gems) { Colors = (3, 4) },
        new(561, Family.Visitor, [PlayerType.Doll], VisitorRecipes.Beetles),
        new(611, Family.Blocker, [PlayerType.Tube], BlockerRecipes.WeakWalls) { HasGoal = false },
        new(686, Family.Visitor, [PlayerType.Bull], VisitorRecipes.Bulls) { Colors = (4, 5) },
        new(761, Family.Visitor, [PlayerType.Owl], VisitorRecipes.Owls) { Colors = (4, 5) },
    ];

    /// <summary>The numbers of colours with which it plays well.</summary>
    public (int Least, int Most) Colors { get; init; } = (3, 5);

    public bool HasGoal { get; init; } = true;

    /// <summary>It takes ground when it is left alone. One such is enough for a level.</summary>
    public bool Spreads { get; init; }

    public bool GoesWith(IReadOnlyList<Element> others) =>
        !others.Contains(this) && others.Count(other => other.Family == Family) < 2
        && !(Spreads && others.Any(other => other.Spreads));

    public bool IsIn(LevelInfo level) =>
        level.Tiles.Concat(level.Waters).Select(tile => tile.ColorTileType).Concat(level.AvailableColors).Any(Kinds.Contains);

    public override string ToString() => Kinds[0].ToString();
}
