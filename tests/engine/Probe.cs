/*
 * Records the engine hooks a component receives as "name.hook" in a list owned by the test, so
 * probes sharing one list yield a single ordered trace. The hooks go through Note, which can also
 * run an action given for that hook.
 */
namespace PipFlock.Tests.Engine;

/// <summary>A component that notes its hooks in a shared list and can act in them.</summary>
internal sealed class Probe(string name, List<string> notes) : Component
{
    public Action<Probe>? Created { get; init; }
    public Action<Probe>? Shown { get; init; }
    public Action<Probe>? Updated { get; init; }

    protected override void OnCreate() => Note("create", Created);

    protected override void OnEnable() => Note("enable", Shown);

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update", Updated);

    protected override void OnContacts() => Note("contacts");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The entry is added before the action runs, so a hook whose action throws still leaves its
    /// trace.
    /// </summary>
    private void Note(string hook, Action<Probe>? action = null)
    {
        notes.Add($"{name}.{hook}");
        action?.Invoke(this);
    }
}
