/*
 * Indexes live components by type, runs their per-frame hooks and carries out postponed
 * destruction. A component is registered when its node enters the tree and queued by StartLater
 * when it is enabled before its first start. RunPhase first starts the queue, which puts
 * components on the three phase lists, then calls one hook on each component of the matching list.
 * Destroyed objects wait in the doomed list until EndFrame, which finishes them before it loads a
 * pending scene.
 */
namespace PipFlock.Engine;

/// <summary>A run's nodes: the loaded scene and what outlasts it, with the lists that drive and find their components.</summary>
internal sealed class SceneTree(Run run)
{
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly List<Component> newcomers = [];
    private readonly List<Component> updated = [];
    private readonly List<Component> contacted = [];
    private readonly List<Component> lateUpdated = [];
    private readonly List<SceneObject> doomed = [];
    private long serial;

    public Dictionary<string, Func<IEnumerable<SceneObject?>>> Builders { get; } = [];
    public Node Lasting { get; } = Node.NewRoot("Lasting");
    public Node Scene { get; private set; } = Node.NewRoot("");
    public string? PendingScene { get; set; }

    public long NextSerial() => serial++;

    public void Register(Component component)
    {
        if (!byType.TryGetValue(component.GetType(), out var list))
            byType[component.GetType()] = list = [];
        component.IndexSlot = list.Count;
        component.Serial = NextSerial();
        list.Add(component);
    }

    /// <summary>
    /// Fills the gap with the last entry, so removal needs no search or shift: taking A from [A, B,
    /// C] gives [C, B], with C now at slot 0. The slot is reset last because the component may
    /// itself be that last entry. A slot of -1 means not registered, so a repeated call does
    /// nothing.
    /// </summary>
    public void Unregister(Component component)
    {
        if (component.IndexSlot < 0)
            return;
        var list = byType[component.GetType()];
        (list[component.IndexSlot] = list[^1]).IndexSlot = component.IndexSlot;
        list.RemoveAt(list.Count - 1);
        component.IndexSlot = -1;
    }

    /// <summary>
    /// Adds the live components of a type on active nodes to a list, in the order in which they entered the tree.
    /// </summary>
    public void Find<T>(List<T> found) where T : Component
    {
        if (typeof(T).IsSealed)
        {
            if (byType.TryGetValue(typeof(T), out var list))
                TakeActive(list, found);
        }
        else
        {
            foreach (var (type, list) in byType)
            {
                if (type.IsAssignableTo(typeof(T)))
                    TakeActive(list, found);
            }
        }

        // Unregister disturbs the order of the lists, and a base type gathers from several, so the
        // serials restore it. Entries already in the caller's list are sorted too.
        found.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
    }

    public void StartLater(Component component) => newcomers.Add(component);

    public void RemoveLater(SceneObject thing) => doomed.Add(thing);

    public void StartNewcomers()
    {
        // Counts by index because a start hook may activate further components, which join the
        // queue and start in this same pass.
        for (int i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            // A component disabled before its turn is dropped here and queued again when next
            // enabled. One queued twice starts only once, so it enters the phase lists once.
            if (!component.TryStart())
                continue;
            updated.Add(component);
            contacted.Add(component);
            lateUpdated.Add(component);
        }

        newcomers.Clear();
    }

    public void RunPhase(Phase phase)
    {
        StartNewcomers();
        var list = phase switch { Phase.Update => updated, Phase.Contacts => contacted, _ => lateUpdated };
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            component.RunPhase(phase);
            // Keeps the remaining components in order while closing gaps. A component whose hook
            // is not overridden marks itself idle on its first call and leaves this list after it.
            if (!component.IsIdleIn(phase))
                list[kept++] = component;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    public void EndFrame()
    {
        RemoveDoomed();
        if (PendingScene is { } name)
            Load(name);
    }

    public void Shutdown()
    {
        foreach (var component in Lasting.GetAllInChildren<Component>().Concat(Scene.GetAllInChildren<Component>()).ToList())
            component.NotifyQuit();
        // Lasting nodes are still alive while the scene's destroy hooks run.
        Scene.Destroy();
        RemoveDoomed();
        Lasting.Destroy();
        RemoveDoomed();
    }

    private static void TakeActive<T>(List<Component> list, List<T> found) where T : Component
    {
        foreach (var component in list)
        {
            if (!component.IsDestroyed && component.Node.ActiveInHierarchy)
                found.Add((T)component);
        }
    }

    private void Load(string name)
    {
        // Cleared first, so that a scene requested by a hook during loading stays pending for the
        // next EndFrame.
        PendingScene = null;
        Scene.Destroy();
        RemoveDoomed();
        Scene = Node.NewRoot(name);

        // The objects enter as one tree, so that the first creation hook already finds the last of them.
        var objects = new Node("Objects");
        run.Guard(() =>
        {
            foreach (var thing in Builders[name]())
                objects.Add(thing is Component { Node: null } component ? component.OnNode() : thing);
        });
        objects.SetParent(Scene);
        StartNewcomers();
    }

    private void RemoveDoomed()
    {
        // Destroy hooks may doom more objects, which this loop also reaches before the list is
        // cleared.
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is Component component)
            {
                Unregister(component);
                component.Finish();
                component.Node.Remove(component);
            }
            else
            {
                doomed[i].Node.Finish();
            }
        }

        doomed.Clear();
    }
}
