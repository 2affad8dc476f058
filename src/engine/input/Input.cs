namespace PipFlock.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One sample of the finger, in screen units.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);

/// <summary>The keys that the game tells apart; letters for a text field arrive as text.</summary>
/// <remarks>Paste and SelectAll stand for their shortcuts with Ctrl, or with Cmd on a Mac.</remarks>
public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End, Paste, Space, G, S, T, SelectAll }

/// <summary>What the player does in this frame of the current run.</summary>
public static class Input
{
    /// <summary>
    /// This frame's samples of a touch that began on the world and not on the interface, oldest first. A fast movement
    /// gives several; a press and its release never come in one frame.
    /// </summary>
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    /// <summary>Where the pointer is, whatever lies under it.</summary>
    public static Vector2 Position => State.Position;

    /// <summary>The pointer went down in this frame, on the world or on the interface.</summary>
    public static bool Pressed => State.Pressed;

    public static bool Held => State.Held;

    public static bool Released => State.Released;

    /// <summary>A text field has the keyboard.</summary>
    public static bool IsTyping => State.Focus is not null;

    private static InputSystem State => Run.Current.Input;

    /// <summary>The key went down in this frame and no text field took it. Escape is the back key.</summary>
    public static bool KeyPressed(Key key) => State.WasPressed(key);

    /// <summary>Swallows all input, keys included, until <see cref="Resume"/> or until the owner is destroyed.</summary>
    public static void Suspend(SceneObject owner) => State.Suspend(owner);

    /// <summary>
    /// Swallows the keys until the owner is destroyed, so that the back key cannot close what lies under a modal screen.
    /// </summary>
    public static void SuspendKeys(SceneObject owner) => State.SuspendKeys(owner);

    public static void Resume(SceneObject owner) => State.Resume(owner);
}
