/*
 * Pins down the order in which scene loading and frames call component hooks, what destruction
 * does to objects and singletons, and where nodes and cameras place things. Most hook tests read
 * the outcome from the notes list, which probes, timers, tweens and routines append to in the
 * order they run. The test runner makes a new instance for each case, so the notes and the game
 * start empty.
 */
namespace PipFlock.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly Harness game = Harness.Empty();
    private readonly List<string> notes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = Stage.Add(new Probe("p", notes) { Updated = self => notes.Add($"pressed={Input.Pressed}") });
        game.Step();
        // Work is registered in the reverse of the order expected below: end of frame first, timer
        // last. The trace therefore shows the phases of the frame and not the order of
        // registration. Destroying the node at the end of the frame puts disable and destroy last.
        probe.StartRoutine(Noting(Wait.EndOfFrame, "end of frame", then: probe.Node.Destroy));
        probe.Tween(0, 1, 0, _ => notes.Add("tween"));
        probe.StartRoutine(Noting(Wait.NextFrame, "routine"));
        probe.After(0, () => notes.Add("timer"));
        notes.Clear();

        game.Press(Screen.Center);

        Assert.Equal(
            ["timer", "p.update", "pressed=True", "routine", "tween", "p.contacts", "p.late", "end of frame", "p.disable",
                "p.destroy"], notes);
    }

    [Fact]
    public void ASceneCreatesAndEnablesEverythingBeforeAnythingStarts()
    {
        // Filled by the create hook of the first object although the Manager comes last in the
        // list, so a non-null value means the lookup works before creation has reached the
        // Manager.
        Manager? found = null;
        Stage.Define("One", () =>
        [
            new Node("A", new Probe("a", notes) { Created = _ => found = Manager.Instance }, new Probe("child", notes).OnNode()),
            new Probe("hidden", notes).OnNode().Hide(),
            new Probe("b", notes),
            new Manager(),
        ]);
        Load("One");

        // Create and enable come in pairs, parent before child and in list order, and the starts
        // follow as a second pass. The hidden probe leaves no note at all.
        Assert.Equal(["a.create", "a.enable", "child.create", "child.enable", "b.create", "b.enable", "a.start", "child.start",
            "b.start"], notes);
        Assert.NotNull(found);
    }

    [Fact]
    public void AnObjectMadeMidFrameStartsBeforeItsFirstUpdate()
    {
        // Timers run ahead of updates, so an object made in one still has its first update in the
        // same frame.
        Stage.Scene.After(0, () => Stage.Add(new Probe("new", notes)));
        game.Step();
        Assert.Equal(["new.create", "new.enable", "new.start", "new.update"], notes.Take(4));
    }

    [Fact]
    public void ADestroyedObjectIsAbsentAtOnceButStaysReadable()
    {
        // Placed relative to the parent: 10 + 3 and 0 + 4 give the world position (13, 4, 0),
        // which must still be readable after the destroyed parent's frame has passed.
        var manager = new Manager().OnNode().At(3, 4);
        var parent = Stage.Add(new Node("Parent", manager).At(10, 0));
        Assert.Same(manager, Manager.Instance);

        parent.Destroy();
        Assert.Null(manager.OrNull());
        Assert.Null(Manager.Instance);
        game.Step();
        Assert.Equal(new Vector3(13, 4, 0), manager.Node.Position);
    }

    [Fact]
    public void SingletonsFollowTheSceneIgnoreHiddenObjectsAndWarnOfTwins()
    {
        Stage.Define("Hidden", () => [new Manager().OnNode().Hide()]);
        Stage.Define("Twins", () => [new Manager().OnNode("First"), new Manager().OnNode("Second")]);
        Load("Twins");
        // Of two twins the one listed first stays the instance, and the second causes just a
        // warning.
        Assert.Equal("First", Manager.Instance?.Node.Name);
        Assert.True(game.Logged("Il y a plusieurs managers du meme type sur la scène : Manager"));

        Load("Hidden");
        Assert.Null(Manager.Instance);

        var kept = Stage.Add(new Manager());
        kept.Node.KeepAcrossScenes();
        // The same scene gave null above, so the instance found now can only be the object kept
        // across the load.
        Load("Hidden");
        Assert.Same(kept, Manager.Instance);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsStackTheFrameGoesOnAndTheHarnessFails()
    {
        Stage.Add(new Probe("bad", notes) { Updated = _ => throw new InvalidOperationException("broken") });
        Stage.Add(new Probe("good", notes));

        // The fault surfaces from Step after the frame has run on: good was added after bad, and
        // its late hook belongs to a later phase than the update that threw.
        var fault = Assert.Throws<GameFaultException>(() => game.Step());

        Assert.Contains("broken", fault.Message);
        Assert.Contains("Probe.OnUpdate", fault.Message);
        Assert.Contains("good.late", notes);
    }

    [Fact]
    public void AnchorsLayoutsAndTransformsPlaceNodesWithoutAnyDrawing()
    {
        Node first = Kit.Box("First", 100, 40), hidden = Kit.Box("Hidden", 500, 500).Hide(), last = Kit.Box("Last", 60, 20);
        var column = Kit.Column(10, Kit.Row(20, first, hidden), last).PivotAt(Edge.TopLeft).Pin(Edge.TopLeft, 30, -50);
        var panel = new Node("Panel", column).Fill(100, 200, 0, 0);
        Stage.Add(Canvas.Create("Canvas", 0, panel));
        // The column's top left corner is at x = 100 + 30 = 130 and y = 1920 - 200 - 50 = 1670,
        // with y counting upwards. The box is 40 high, so its lower edge is at 1630. The hidden
        // box takes no room.
        Assert.Equal(new Rect(new Vector2(130, 1630), new Vector2(100, 40)), first.ScreenRect);

        hidden.SetActive(true);
        // Once shown, the box widens the row to 100 + 20 + 500 = 620 and the column's height
        // becomes 500 + 10 + 20 = 530. The last box is centred at x = 130 + 310 = 440 and y = 1670
        // - 500 - 10 - 10 = 1150.
        Assert.Equal(new Vector2(620, 530), column.Size);
        Assert.Equal(new Vector3(440, 1150, 0), last.Position);

        var turned = Stage.Add(new Node("Turned").Turned(90).Scaled(2).At(5, 5));
        last.SetParent(turned, keepWorldPlace: true);
        Assert.True(Vector3.Distance(new Vector3(440, 1150, 0), last.Position) < 0.01f);
        // The world place is kept, so the local angle has to cancel the new parent's 90 degrees.
        Assert.Equal(-90, last.LocalAngles.Z, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraMapsTheGroundToTheScreenAndBackAndPicksTheHighestCollider(bool orthographic)
    {
        var camera = Stage.Add(new Camera { Orthographic = orthographic }.OnNode().At(new Vector3(1, 20, -2)));
        var point = new Vector3(3, 1, 4);
        Stage.Add(Collider.Circle(0.4f, layer: 8).OnNode("Low").At(point with { Y = 0.9f }));
        Stage.Add(Collider.Circle(0.4f, layer: 8).OnNode("High").At(point));
        // Highest of the three but not on layer 8, so the mask has to rule it out before heights
        // are compared.
        Stage.Add(Collider.Box(Vector2.One).OnNode("OtherLayer").At(point with { Y = 1.1f }));

        var shown = camera.WorldToScreen(point);

        Assert.True(shown.X > Screen.Center.X && shown.Y > Screen.Center.Y);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(shown, height: 1)) < 1e-4f);
        Assert.Equal("High", camera.Pick(shown, 1 << 8)?.Node.Name);
        // An offset of 0.35 on both axes is about 0.495 from the centre: inside the circle's
        // bounding square but outside its radius of 0.4.
        Assert.Null(camera.Pick(camera.WorldToScreen(point + new Vector3(0.35f, 0, 0.35f)), 1 << 8));
    }

    private IEnumerable<Wait> Noting(Wait wait, string note, Action? then = null)
    {
        yield return wait;
        notes.Add(note);
        then?.Invoke();
    }

    /// <summary>
    /// The step after the request runs the start hooks, so callers can check a scene that is fully
    /// under way.
    /// </summary>
    private void Load(string scene)
    {
        Stage.Load(scene);
        game.Step();
    }

    /// <summary>
    /// The expected twin warning ends in this type's name.
    /// </summary>
    private sealed class Manager : SingletonMB<Manager>;
}
