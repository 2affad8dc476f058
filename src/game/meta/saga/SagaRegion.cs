/*
 * Holds the landscapes of the saga map, each with its colours and props, and picks one by stage
 * number. Of goes through Cycle in runs of seven stages and starts over after the last region;
 * Picture turns a prop of the chosen region into its art path.
 */
namespace PipFlock.Meta;

/// <summary>A stretch of the saga map's landscape. Its pictures are "saga/{Name}-{prop}".</summary>
/// <param name="Landmarks">The large props, with their sizes; one stands opposite each stage.</param>
/// <param name="Details">The small props.</param>
internal sealed record SagaRegion(
    string Name, int Ground, int Patch, int Path, int PathEdge,
    IReadOnlyList<(string Prop, float Size)> Landmarks, IReadOnlyList<(string Prop, float Size)> Details)
{
    private const int StagesPerRegion = 7;

    /// <summary>
    /// The order here is the order along the map, so inserting a region shifts those after it.
    /// Picture joins the names unchecked: "meadow" and "tree" need art at "saga/meadow-tree".
    /// </summary>
    private static readonly IReadOnlyList<SagaRegion> Cycle =
    [
        new("meadow", 0x8fdc66, 0x7bd05a, 0xfff0c4, 0xd9b06a,
            [("tree", 340), ("cottage", 370), ("pond", 350), ("windmill", 400)],
            [("sheep", 190), ("tulips", 160), ("fence", 220), ("bush", 190)]),
        new("orchard", 0xc3e264, 0xb0d654, 0xffe6bd, 0xd29a5c,
            [("apple-tree", 340), ("barn", 380), ("blossom-tree", 340), ("orange-tree", 320)],
            [("cart", 220), ("beehive", 200), ("hen", 180), ("sunflowers", 220)]),
        new("beach", 0xffe5a3, 0xf9d688, 0xdfa468, 0xa96c3a,
            [("palm", 370), ("lighthouse", 410), ("boat", 340), ("hut", 330)],
            [("crab", 160), ("sandcastle", 210), ("parasol", 240)]),
        new("autumn", 0xecb95c, 0xe0a64c, 0xfff0d0, 0xb9773c,
            [("red-tree", 350), ("mushroom-house", 330), ("fir", 330), ("gold-tree", 330)],
            [("pumpkins", 190), ("fox", 200), ("toadstools", 150), ("hedgehog", 160)]),
        new("snow", 0xe6f3ff, 0xd2e6fb, 0xa9d4f7, 0x6f9fdb,
            [("pine", 360), ("cabin", 370), ("rink", 340), ("igloo", 300)],
            [("snowman", 230), ("penguin", 180), ("sleigh", 220), ("crystals", 190)]),
        new("dusk", 0x6d54cf, 0x7d63dc, 0xffe3f4, 0xc48ad9,
            [("moon", 330), ("palace", 390), ("balloon", 330), ("rainbow", 320), ("airship", 330)],
            [("star", 190), ("lanterns", 230), ("cloud", 230)]),
    ];

    /// <summary>
    /// Stages 1 to 7 are meadow, 8 to 14 orchard, and 43 is meadow again. Max keeps stages below 1
    /// in the first region; without it, stage -6 would give index -1.
    /// </summary>
    public static SagaRegion Of(int stage) => Cycle[Math.Max(0, stage - 1) / StagesPerRegion % Cycle.Count];

    public Art Picture(string prop) => $"saga/{Name}-{prop}";
}
