namespace PipFlock.Meta;

/// <summary>The pages of the menu's pager, from left to right.</summary>
public static class MenuPages
{
    public const int Shop = 0;
    public const int Rooms = 1;
    public const int Home = 2;
    public const int Leaderboard = 3;
    public const int Events = 4;

    /// <summary>How much of a page the top bar covers.</summary>
    public const float TopInset = 170;

    /// <summary>How much of a page the tab bar covers; the open tab stands a little higher.</summary>
    public const float BottomInset = 160;

    /// <summary>The names by which analytics and the tab pictures know the pages.</summary>
    public static IReadOnlyList<string> Names { get; } = ["shop", "rooms", "home", "leaderboard", "events"];
}
