namespace PipFlock.Workshop.Levels;

/// <summary>A level's colours and its colour goals, before it is known which colour is which.</summary>
/// <param name="Weights">How often each colour comes. The first ones are the goals.</param>
internal sealed record Palette(string Name, int[] Weights, int Goals, bool CountsAny = false)
{
    /// <summary>For levels that are about their colours.</summary>
    public static IReadOnlyList<Palette> Themes { get; } =
    [
        new("three for long links", [1, 1, 1], Goals: 3),
        new("big harvest", [1, 1, 1], Goals: 1, CountsAny: true),
        new("flood of one colour", [2, 1, 1, 1], Goals: 1),
        new("one rare colour", [1, 2, 2, 2], Goals: 1),
        new("duet", [1, 1, 1, 1], Goals: 2),
        new("strong duet", [2, 2, 1, 1], Goals: 2),
        new("trio", [1, 1, 1, 1], Goals: 3),
        new("quartet", [1, 1, 1, 1], Goals: 4),
        new("anything goes", [1, 1, 1, 1], Goals: 0, CountsAny: true),
        new("duet and the rest", [1, 1, 1, 1], Goals: 2, CountsAny: true),
        new("duet in a crowd", [2, 2, 1, 1, 1], Goals: 2),
        new("trio in a crowd", [1, 1, 1, 1, 1], Goals: 3),
        new("rainbow", [1, 1, 1, 1, 1], Goals: 5),
    ];

    /// <summary>For levels that are about their elements.</summary>
    public static IReadOnlyList<Palette> Backdrops { get; } =
    [
        new("three", [1, 1, 1], Goals: 1),
        new("four", [1, 1, 1, 1], Goals: 0),
        new("four with a solo", [1, 1, 1, 1], Goals: 1),
        new("four with a duet", [1, 1, 1, 1], Goals: 2),
        new("four with a lead", [2, 1, 1, 1], Goals: 1),
        new("five", [1, 1, 1, 1, 1], Goals: 0),
        new("five with two leads", [2, 2, 1, 1, 1], Goals: 2),
    ];

    public int Colors => Weights.Length;
}
