using PipFlock.Board.Draw;
using PipFlock.Meta;

namespace PipFlock.Workshop;

/// <summary>The eyes and the hand of a bot: what it can see and tap, with the books checked after every tap.</summary>
internal sealed class Player(Harness game, int seed)
{
    private const int TrailLength = 40;

    /// <summary>Where a control is tried, as parts of its size from its middle; a backdrop's middle is covered.</summary>
    private static readonly Vector2[] Aims = [Vector2.Zero, new(0, -0.4f), new(0, 0.4f)];

    private readonly Queue<string> trail = new();

    /// <summary>The names of the booster bar's buttons.</summary>
    public static string[] Boosters { get; } = [BoosterKind.Bomb.Name, BoosterKind.Rocket.Name, BoosterKind.Shuffle.Name];

    public Harness Game => game;
    public Dice Dice { get; } = new(seed);
    public Bot Bot { get; } = new(game, seed);
    public Ledger Ledger { get; } = new(game);

    /// <summary>How often each control was tapped, by <see cref="NameOf"/>.</summary>
    public Tally Taps { get; } = new();

    /// <summary>The last controls tapped and other notable deeds, oldest first.</summary>
    public IEnumerable<string> Trail => trail;

    /// <summary>The home page is at rest, with nothing over it and nothing queued.</summary>
    public bool IsHome =>
        MenuManager.Instance is { Pager.IsSettled: true } hub && MenuSequence.Required.IsSequenceEmpty()
        && game.CanTap(hub.PlayButton);

    /// <summary>A puzzle waits for a link, or a draw level for a stroke.</summary>
    public bool IsPlaying =>
        (GameBoardManager.Instance is { TakesTouches: true, IsSettled: true } && Powerups.Instance is not { isOn: true }
            || DrawGameState.Instance is { TakesStrokes: true })
        && !game.Run.Input.IsSuspended && game.Run.Input.HitTest(Screen.Bounds.Center) is null;

    /// <summary>A control's name with that of the screen it is on, and without any numbers: "NoLives/Refill".</summary>
    public static string NameOf(Node control) =>
        string.Concat($"{control.GetInParents<Canvas>()?.Node.Name}/{control.Name}".Where(letter => !char.IsDigit(letter)));

    /// <summary>The active nodes that handle clicks, within reach or not.</summary>
    public static List<Node> Controls()
    {
        List<Node> found = [];
        Collect(Stage.Scene);
        Collect(Stage.Lasting);
        return found;

        void Collect(Node node)
        {
            if (!node.ActiveInHierarchy)
                return;
            if (node.BlocksPointer && node.Get<IClickHandler>() is not null)
                found.Add(node);
            for (int i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i]);
        }
    }

    /// <summary>A point at which a tap would click a control now, if there is one.</summary>
    public Vector2? Reach(Node control)
    {
        var rect = control.ScreenRect;
        foreach (var aim in Aims)
        {
            if (game.Run.Input.ClickTargetAt(rect.Center + aim * rect.Size) == control)
                return rect.Center + aim * rect.Size;
        }

        return null;
    }

    /// <summary>Taps the first of some controls that is within reach, and says whether there was one.</summary>
    public bool TapFirst(IEnumerable<Node> controls)
    {
        if (controls.Select(Reach).FirstOrDefault(point => point is not null) is not { } point)
            return false;
        TapAt(point);
        return true;
    }

    public void TapAt(Vector2 point) => Touch("tap", point, () => game.TapAt(point));

    /// <summary>Makes a gesture that begins at a point, and so may click what is there.</summary>
    public void Touch(string what, Vector2 point, Action gesture)
    {
        string? control = game.Run.Input.ClickTargetAt(point) is { } node ? NameOf(node) : null;
        if (control is not null)
        {
            Taps.Count(control);
            Note($"{what} {control}");

            // Often enough to read every screen, and seldom enough not to slow the bots down.
            if (int.IsPow2(Taps[control]) && game.CutTexts.FirstOrDefault() is { } misfit)
                throw new GameFaultException(misfit);
        }

        gesture();
        Ledger.Check(control);
    }

    /// <summary>Turns the wheel some way towards a control of the list on the screen.</summary>
    public void ScrollTo(Node item)
    {
        for (int turns = 0; turns < 10 && Reach(item) is null; turns++)
        {
            game.Wheel(Screen.Bounds.Center, item.ScreenRect.Center.Y > Screen.Bounds.Center.Y ? 3 : -3);
            game.Wait(0.3);
        }
    }

    public void Restart(TimeSpan away, bool killed = false)
    {
        Note($"restart after {away}{(killed ? ", killed" : "")}");
        if (killed)
            game.KillAndRestart(away);
        else
            game.Restart(away);
        Ledger.Check();
    }

    public void Note(string deed)
    {
        if (trail.Count == TrailLength)
            trail.Dequeue();
        trail.Enqueue($"{game.Now:ddd MM-dd HH:mm:ss.ff} {Stage.SceneName}: {deed}");
    }
}
