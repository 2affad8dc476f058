namespace PipFlock.Engine;

/// <summary>
/// A behaviour carried by a node. Its hooks begin when the node is first active in a scene:
/// <see cref="OnCreate"/>, <see cref="OnEnable"/>, and later <see cref="OnStart"/> before the first update.
/// </summary>
public abstract class Component : SceneObject
{
    private bool created;
    private bool started;
    private Phase idlePhases;

    /// <summary>A component that is switched off gets no per-frame hooks and no pointer events, and is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Sync();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The place in the tree's index of components by type.</summary>
    internal int IndexSlot { get; set; } = -1;

    /// <summary>Counts up in the order in which components entered the tree.</summary>
    internal long Serial { get; set; }

    /// <summary>Removes this component alone; <c>Node.Destroy()</c> removes the whole object.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Run.Tree.RemoveLater(this);
    }

    /// <summary>Runs the hooks that the present state of the component and its node calls for.</summary>
    internal void Sync()
    {
        if (!created && !IsDestroyed && Node.ActiveInHierarchy)
        {
            created = true;
            Call(static self => self.OnCreate());
        }

        if (!created || IsDestroyed || IsRunning == (Enabled && Node.ActiveInHierarchy))
            return;
        IsRunning = !IsRunning;
        if (!IsRunning)
        {
            Call(static self => self.OnDisable());
            return;
        }

        if (!started)
            Run.Tree.StartLater(this);
        CancelEnableJobs();
        Enabling = true;
        Call(static self => self.OnEnable());
        Enabling = false;
    }

    /// <summary>Runs the start hook if it is due, and says whether it was.</summary>
    internal bool TryStart()
    {
        if (started || !IsRunning || IsDestroyed)
            return false;
        started = true;
        Call(static self => self.OnStart());
        return true;
    }

    internal void RunPhase(Phase phase)
    {
        if (!IsRunning || IsDestroyed)
            return;
        Call(phase switch
        {
            Phase.Update => static self => self.OnUpdate(),
            Phase.Contacts => static self => self.OnContacts(),
            _ => static self => self.OnLateUpdate(),
        });
    }

    internal bool IsIdleIn(Phase phase) => IsDestroyed || (idlePhases & phase) != 0;

    internal void NotifyQuit()
    {
        if (created)
            Call(static self => self.OnQuit());
    }

    internal void Finish()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Call(static self => self.OnDisable());
        }

        if (created)
        {
            created = false;
            Call(static self => self.OnDestroy());
        }

        CancelAllJobs();
    }

    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs at every activation. Timers and routines started here replace those of the previous activation.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    // The three per-frame hooks take the component off their list when they are not overridden, so an override must not
    // call them.
    protected virtual void OnUpdate() => idlePhases |= Phase.Update;

    /// <summary>Runs every frame once everything has moved: the place to test what touches what.</summary>
    protected virtual void OnContacts() => idlePhases |= Phase.Contacts;

    protected virtual void OnLateUpdate() => idlePhases |= Phase.LateUpdate;

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs at the end of the frame in which the component was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the run ends, before everything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Run.Journal.Fault(error);
        }
    }
}

[Flags]
internal enum Phase { Update = 1, Contacts = 2, LateUpdate = 4 }
