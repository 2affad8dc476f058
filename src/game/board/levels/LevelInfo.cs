namespace PipFlock.Board;

public enum LevelDifficulty { Normal = 0, Hard = 1, Superhard = 2 }

public enum LevelMode { Normal = 0, Draw = 1, Dots = 2, collection_procedural = 3, MiniGame2 = 4, Snake = 5 }

/// <summary>One tile of a level's piece layer or background layer.</summary>
/// <param name="ColorVariation">The colour of a paint ball, a clover or a gem.</param>
/// <param name="DirectionVariation">The open side of a one-side block.</param>
/// <param name="TileValue">A paint ball's hit points, or a gem's lanes: 1 row, 2 column, 3 both.</param>
/// <param name="TileWaterValue">A switch's group.</param>
public sealed record TileData(
    PlayerType ColorTileType,
    PlayerColor ColorVariation = PlayerColor.Original,
    PlayerDirection DirectionVariation = PlayerDirection.Original,
    int TileValue = 0,
    int TileWaterValue = 0);

/// <summary>A level as it is authored. The fields' names and order are those of its file (see <see cref="LevelFile"/>).</summary>
public sealed class LevelInfo
{
    public int Grid_Width = 6;
    public int Grid_Height = 6;

    /// <summary>Read for the second series only.</summary>
    public LevelDifficulty difficulty;

    /// <summary>Every piece is drawn from <see cref="AvailableColors"/>, whatever the piece layer and the spawn rules.</summary>
    public bool IsRandom;

    /// <summary>Long links earn no rocket.</summary>
    public bool StopRocket;

    /// <summary>The background layer is laid.</summary>
    public bool Dots;

    public int moves = 10;

    // Goals. Those for clouds, water and goo are counted from the board, those for ice and switches from the layer.
    public int r_Balls, g_Balls, b_Balls, y_Balls, p_Balls, Any_Balls, Boxes;
    public bool Cloud, Water, Goo;
    public int SpecialItem, NestingDos, OneSideBlock, Joker, Hexa, Pairs, Bugs, Gems, Owls, Bulls;

    /// <summary>The weekend streak places no boosters.</summary>
    public bool stopStreak;

    // These kinds keep arriving whatever their goal.
    public bool ForceSpawnPearls, ForceSpawnLayerdBombs, ForceSpawnHexa, ForceSpawnPairs;
    public bool ForceSpawnBugs, ForceSpawnGems, ForceSpawnOwls, ForceSpawnBulls;

    public int maxSpecialItemsOnBoard = 2;
    public int maxJokersOnBoard = 7;
    public int maxLayredBombOnBoard = 3;
    public int maxHexaOnBoard = 4, maxPairsOnBoard = 4, maxBugsOnBoard = 4;
    public int maxGemsOnBoard = 4, maxOwlsOnBoard = 4, maxBullsOnBoard = 4;

    /// <summary>The kinds of new pieces: colours and perhaps the joker. A repeated one comes more often.</summary>
    public List<PlayerType> AvailableColors = [];

    /// <summary>The piece layer, row by row from the top.</summary>
    public List<TileData> Tiles = [];

    /// <summary>The background layer, row by row from the top.</summary>
    public List<TileData> Waters = [];

    public int IndexOf(int x, int z) => x + Grid_Width * (Grid_Height - 1 - z);

    public TileData? TileAt(int x, int z) => Tiles.ElementAtOrDefault(IndexOf(x, z));

    public TileData? WaterAt(int x, int z) => Waters.ElementAtOrDefault(IndexOf(x, z));

    /// <summary>How many background tiles of a kind the level lays.</summary>
    public int GetWaterObjectivesAutomatic(PlayerType type) => GetObjectivesAutomatic(type);

    /// <inheritdoc cref="GetWaterObjectivesAutomatic"/>
    public int GetObjectivesAutomatic(PlayerType type) => BackgroundIndices(type).Count;

    /// <summary>For authors: counts the ice, and logs where it lies.</summary>
    public int GetIceObjectivesAutomatic()
    {
        var ice = BackgroundIndices(PlayerType.Ice);
        ice.ForEach(index => Log.Info("Found ICE, " + index));
        return ice.Count;
    }

    /// <summary>For authors: lists every kind, to be thinned out by hand.</summary>
    public void Initialize() => AvailableColors.AddRange(Enum.GetValues<PlayerType>().Order());

    public LevelInfo Copy()
    {
        var copy = (LevelInfo)MemberwiseClone();
        (copy.AvailableColors, copy.Tiles, copy.Waters) = ([.. AvailableColors], [.. Tiles], [.. Waters]);
        return copy;
    }

    private List<int> BackgroundIndices(PlayerType type) =>
        [.. Enumerable.Range(0, Dots ? Waters.Count : 0)
            .Where(index => index < Grid_Width * Grid_Height && Waters[index].ColorTileType == type)];
}
