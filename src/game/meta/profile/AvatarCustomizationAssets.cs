namespace PipFlock.Meta;

/// <summary>
/// The pictures and names that a profile can have. A stored id is an index into its list, so lists only
/// grow at the end.
/// </summary>
public static class AvatarCustomizationAssets
{
    public static IReadOnlyList<string> Avatars { get; } = Numbered("avatar", 20);
    public static IReadOnlyList<string> Frames { get; } = Numbered("frame", 10);
    public static IReadOnlyList<string> Backgrounds { get; } = Numbered("background", 8);

    /// <summary>Prices in coins, by id.</summary>
    public static IReadOnlyList<int> FrameCosts { get; } = [0, 100, 150, 250, 250, 400, 400, 600, 800, 1000];

    /// <inheritdoc cref="FrameCosts"/>
    public static IReadOnlyList<int> BackgroundCosts { get; } = [0, 100, 100, 150, 250, 250, 400, 500];

    /// <summary>What the random-name button offers.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Sunny Finch", "Captain Crumb", "Puddle Hopper", "Berry Beak", "Fluffington", "Maple Wren", "Sir Chirps", "Pebble",
        "Dandy Lion", "Mango Tango", "Cosy Comet", "Wobble", "Jolly Jay", "Pom Pom", "Clover Dash", "Little Thunder",
        "Honey Hoot", "Tumbleweed", "Biscuit", "Lucky Plume", "Minty Moss", "Doodle Duck", "Pocket Rocket", "Snowpea",
        "Waffles", "Twig", "Breezy Bee", "Marshmallow", "Pepper Pot", "Button Quail", "Noodle", "Early Bird",
    ];

    private static string[] Numbered(string kind, int count) =>
        [.. Enumerable.Range(0, count).Select(id => $"profile/{kind}-{id}")];
}
