/*
 * Queues raw pointer, wheel, key and text events and works through them in Process, which is meant
 * to run once a frame. A press is hit-tested once: if it meets a node, the router gets the rest of
 * the gesture, otherwise it becomes touch samples for the world. Keys go to the focused text field
 * first, and to the polled list only if there is none. Suspension swallows events as they are
 * handled, not as they are queued.
 */
using System.Runtime.InteropServices;

namespace PipFlock.Engine;

/// <summary>Takes raw events from the owner of a run and hands them, frame by frame, to the interface or to the world.</summary>
public sealed class InputSystem
{
    private readonly Run run;
    private readonly PointerRouter router;
    private readonly Queue<RawEvent> queue = new();
    private readonly List<Touch> touches = [];
    private readonly List<Key> keys = [];
    private readonly List<SceneObject> suspenders = [];
    private readonly List<SceneObject> keySuspenders = [];
    /// <summary>
    /// Decided at the press and kept until the release, so a drag that crosses from world to
    /// interface still belongs to the world.
    /// </summary>
    private bool onWorld;

    internal InputSystem(Run run) => (this.run, router) = (run, new PointerRouter(run));

    private enum Kind { Down, Move, Up, Cancel, Wheel, Key, Text }

    public Vector2 Position { get; private set; } = new(-1);

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Focus
    {
        get;
        internal set
        {
            // The new value is stored before the old field is told, so a handler that reads Focus
            // sees the change already made.
            var previous = field;
            field = value;
            if (previous != value)
                previous?.NotifyFinished();
        }
    }

    /// <summary>
    /// Destroyed owners don't count, so one that goes without calling Resume stops blocking by
    /// itself.
    /// </summary>
    public bool IsSuspended => suspenders.Exists(static owner => !owner.IsDestroyed);

    /// <summary>Whether events are still waiting for a frame.</summary>
    public bool HasBacklog => queue.Count > 0;

    /// <summary>
    /// A view of the list itself, not a copy: don't hold it beyond the frame, as Process clears and
    /// refills the list.
    /// </summary>
    internal ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }

    public void PointerDown(Vector2 position) => queue.Enqueue(new(Kind.Down, position));

    public void PointerMove(Vector2 position) => queue.Enqueue(new(Kind.Move, position));

    public void PointerUp(Vector2 position) => queue.Enqueue(new(Kind.Up, position));

    public void LoseFocus() => queue.Enqueue(new(Kind.Cancel));

    public void Wheel(Vector2 notches) => queue.Enqueue(new(Kind.Wheel, notches));

    /// <param name="shift">Shift was held, which makes the caret keys of a text field select.</param>
    public void PressKey(Key key, bool shift = false) => queue.Enqueue(new(Kind.Key, Key: key, Shift: shift));

    public void Type(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    /// <summary>The topmost node that stops the pointer at a point of the screen.</summary>
    public Node? HitTest(Vector2 position) => router.HitTest(position);

    /// <summary>The node whose click handler a tap at a point would reach now.</summary>
    public Node? ClickTargetAt(Vector2 position) => IsSuspended ? null : PointerRouter.ClickTarget(HitTest(position));

    internal bool WasPressed(Key key) => keys.Contains(key);

    internal void Suspend(SceneObject owner)
    {
        suspenders.RemoveAll(static other => other.IsDestroyed);
        suspenders.Add(owner);
    }

    internal void SuspendKeys(SceneObject owner)
    {
        keySuspenders.RemoveAll(static other => other.IsDestroyed);
        keySuspenders.Add(owner);
    }

    /// <summary>
    /// Removes one entry, so an owner that suspended twice must resume twice.
    /// </summary>
    internal void Resume(SceneObject owner) => suspenders.Remove(owner);

    internal void Process()
    {
        touches.Clear();
        keys.Clear();
        Pressed = Released = false;
        // A press that was under way when input was suspended ends as cancelled. This counts as
        // the frame's release.
        if (Held && IsSuspended)
            Release(canceled: true);

        // One press or release a frame, so that whoever polls sees each of them.
        while (queue.TryPeek(out var next) && !((Pressed || Released) && next.Kind is Kind.Down or Kind.Up or Kind.Cancel))
        {
            try
            {
                // The event leaves the queue before it is handled, so one that throws is logged
                // and not tried again, and those behind it still run.
                Handle(queue.Dequeue());
            }
            catch (Exception error)
            {
                run.Journal.Fault(error);
            }
        }

        // A finger at rest sends no events, so this gives the world a sample in every frame of a
        // touch.
        if (Held && onWorld && touches.Count == 0)
            touches.Add(new Touch(TouchPhase.Stationary, Position));
    }

    private void Handle(RawEvent raw)
    {
        // Comes before the suspension check, so Position stays current while input is swallowed,
        // and before Press, which hit-tests at Position.
        if (raw.Kind is Kind.Down or Kind.Move or Kind.Up)
            MoveTo(raw.Vector);
        if (IsSuspended)
            return;
        // Events that match no case are dropped, such as a second Down while held or text without
        // a focused field. The focused field comes before the key suspenders, so it still gets its
        // keys under a modal screen.
        switch (raw.Kind)
        {
            case Kind.Down when !Held:
                Press();
                break;
            case Kind.Up or Kind.Cancel when Held:
                Release(canceled: raw.Kind == Kind.Cancel);
                break;
            case Kind.Wheel when !Held:
                router.Wheel(Position, raw.Vector);
                break;
            case Kind.Key when Focus is { } field:
                field.OnKey(raw.Key, raw.Shift);
                break;
            case Kind.Key when keySuspenders.TrueForAll(static owner => owner.IsDestroyed):
                keys.Add(raw.Key);
                break;
            case Kind.Text:
                Focus?.Insert(raw.Text!);
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        // An Up at the place of the last Move therefore adds no Moved sample before Ended.
        if (position == Position)
            return;
        Position = position;
        if (Held && onWorld)
            touches.Add(new Touch(TouchPhase.Moved, position));
        else if (Held)
            router.Move(position);
    }

    private void Press()
    {
        Pressed = Held = true;
        var hit = HitTest(Position);
        onWorld = hit is null;
        // Pressing the world or a node outside the field ends editing, before the router passes on
        // the press.
        if (Focus is { } field && hit?.IsWithin(field.Node) != true)
            field.EndEditing();
        if (hit is null)
            touches.Add(new Touch(TouchPhase.Began, Position));
        else
            router.Press(hit, Position);
    }

    /// <summary>
    /// The flags change before the router is called, so a handler that throws can't leave the
    /// pointer held.
    /// </summary>
    private void Release(bool canceled)
    {
        (Held, Released) = (false, true);
        if (onWorld)
            touches.Add(new Touch(canceled ? TouchPhase.Canceled : TouchPhase.Ended, Position));
        else
            router.Release(Position, canceled);
    }

    /// <summary>
    /// Vector is a screen position for pointer events but a number of notches for the wheel.
    /// </summary>
    private readonly record struct RawEvent(
        Kind Kind, Vector2 Vector = default, Key Key = default, string? Text = null, bool Shift = false);
}
