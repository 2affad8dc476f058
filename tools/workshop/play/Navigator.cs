using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Workshop;

/// <summary>
/// Gets back to play from any screen by ordinary taps: it takes what is offered for nothing, and closes the rest. It knows
/// buttons only by their names, so a screen with no way on or out is a stall, as it would be for a player.
/// </summary>
internal sealed class Navigator(Player player)
{
    /// <summary>Game seconds; a menu entry with every popup queued takes about one minute.</summary>
    private const double Patience = 240;

    private const double Glance = 0.4;

    /// <summary>Seconds within which a level brings its resting bonus and the gifts of a win streak.</summary>
    private const double LevelOpening = 7;

    /// <summary>The buttons that lead on, the most wanted first.</summary>
    private static readonly string[] WaysOn =
    [
        "Open", "Bank", "Collect", "Claim", "Start", "Finish", "Continue", "Onward", "Enter", "Save", "Done", "Ok", "Stay",
        "Cancel", "CancelPurchase", "Okay", "Close", "Back", "Exit", "ExitView", "Confirm", "Quit", "Play", "RewardsBubbleParent",
    ];

    private Harness Game => player.Game;

    /// <summary>Leads to the home page, or to a level if one is under way.</summary>
    /// <exception cref="StallException">There is no way.</exception>
    public void ToHomeOrPlay() => Until(() => player.IsHome || player.IsPlaying, "the home page");

    /// <summary>Leads to a level that waits for a move. Without lives, it watches the video for one.</summary>
    /// <exception cref="StallException">There is no way.</exception>
    public void ToPlay()
    {
        // The gifts may win a level by themselves, and the way then leads on to the next.
        for (Node? opened = null; ; Game.Wait(LevelOpening))
        {
            Until(() => player.IsPlaying, "play");
            if (opened == Stage.Scene)
                return;
            opened = Stage.Scene;
        }
    }

    /// <summary>Plays the puzzle until its verdict, claiming what pops up between two moves. True for a win.</summary>
    public bool PlayPuzzle()
    {
        while (ToNextMove())
            player.Bot.PlayMove();
        return Game.State == GameState.LevelComplete;
    }

    /// <summary>Leads back to the board, and says whether the puzzle is still undecided.</summary>
    public bool ToNextMove()
    {
        Until(() => player.IsPlaying || Game.State != GameState.InGame, "the board");
        return Game.State == GameState.InGame;
    }

    /// <summary>Leaves the level in play through its settings. It returns as the menu opens, before any of its popups.</summary>
    public void QuitLevel()
    {
        Game.Tap("Settings");
        Game.Tap("Quit");
        Game.WaitUntil(() => !player.TapFirst(Game.FindAll("QuitForm/Confirm")) && Stage.SceneName == SceneNames.Menu);
    }

    /// <exception cref="StallException">The taps do not lead there.</exception>
    public void Until(Func<bool> hasArrived, string goal)
    {
        var tried = new Dictionary<Node, int>();
        for (double spent = 0; Clock.TimeScale == 0 || !hasArrived(); spent += Glance)
        {
            if (spent > Patience)
                throw new StallException($"No taps lead to {goal}.");

            // In developer mode the space bar pauses the game.
            if (Clock.TimeScale == 0)
                Game.PressKey(Key.Space);
            if (NextTap(tried) is { } control)
            {
                tried[control] = tried.GetValueOrDefault(control) + 1;
                player.TapFirst([control]);
            }

            Game.Wait(Glance);
        }

        player.Ledger.Check();
    }

    private Node? NextTap(Dictionary<Node, int> tried)
    {
        var hub = MenuManager.Instance;
        var controls = Player.Controls();
        if (player.IsHome)
        {
            // A finished room owes its experience until its fanfare, which holds the play button, has ended.
            return OwedPrize.All() is [var prize, ..] && !hub!.IsPlayHeld
                ? throw new GameFaultException($"Nothing is queued, and a prize of {prize.Placement} is still owed.")
                : hub!.PlayButton;
        }

        if (Prefs.GetInt(LivesButton.LivesKey) == 0 && Game.FindAll("LifeVideo").FirstOrDefault(InReach) is { } video)
            return video;

        // A button that has been tried gives way to the next, so that one which does nothing is not tapped for ever.
        return controls.Where(node => WaysOn.Contains(node.Name) && node != hub?.PlayButton)
            .OrderBy(tried.GetValueOrDefault).ThenBy(node => Array.IndexOf(WaysOn, node.Name)).FirstOrDefault(InReach)
            ?? (hub is not null ? WayHome(hub, controls) : Powerups.Instance is { isOn: true } ? controls.Find(IsBooster) : null);
    }

    private Node? WayHome(MenuManager hub, List<Node> controls)
    {
        // A new room has to be entered from its card, and the bars stay away until then.
        if (controls.Find(node => node.Name == "Enter") is { } entrance && hub.TabBar.currentPage == MenuPages.Rooms)
            player.ScrollTo(entrance);
        if (Game.Run.Input.HitTest(hub.PlayButton.ScreenRect.Center)?.IsWithin(hub.DebugHack.Node) == true)
            return controls.Find(node => node.Name == "ShowDebug");
        return hub.TabBar.currentPage == MenuPages.Home ? null : hub.TabBar.Tabs[MenuPages.Home].Node;
    }

    private static bool IsBooster(Node control) => Player.Boosters.Contains(control.Name);

    private bool InReach(Node control) => player.Reach(control) is not null;
}

internal sealed class StallException(string message) : Exception(message);
