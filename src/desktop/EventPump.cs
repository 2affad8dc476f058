/*
 * Drains SDL's event queue into the run's Input once per frame, then brings the mouse cursor and
 * SDL's text input into line with the run. Pump sends events through Forward, which turns window
 * positions into screen units and key codes into Key values. Frames and mouse motion raise one
 * shared counter, so the cursor is checked sooner while the pointer moves. SDL's video must be
 * running when this is created, and Launcher disposes it before the window closes and SDL quits.
 */
using SDL;
using static SDL.SDL3;

namespace PipFlock.Desktop;

/// <summary>
/// Hands SDL's events to a run, and keeps the cursor and the keyboard in step with it. SDL reports a finger as the mouse.
/// </summary>
internal sealed unsafe class EventPump(Run run, Window window) : IDisposable
{
    /// <summary>Things move under a resting pointer too, so the cursor is checked every so many frames.</summary>
    private const int FramesPerCursorCheck = 12;

    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private int framesSinceCursorCheck;
    private bool showsHand;

    /// <summary>Takes all waiting events; false once the window has been closed.</summary>
    public bool Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // Events behind the quit stay in the queue, and the cursor and text input are left as
            // they are, since the caller ends its loop on false.
            if (next.Type == SDL_EventType.SDL_EVENT_QUIT)
                return false;
            Forward(next);
        }

        if (++framesSinceCursorCheck >= FramesPerCursorCheck)
            UpdateCursor();
        // Compares with SDL's own state, so that SDL is told only of a change.
        if (Input.IsTyping != SDL_TextInputActive(window.Handle))
            _ = Input.IsTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        return true;
    }

    public void Dispose() => SDL_DestroyCursor(hand);

    private static bool Holds(in SDL_KeyboardEvent press, SDL_Keymod modifiers) => (press.mod & modifiers) != 0;

    /// <summary>
    /// The order of the arms matters: those above the repeat test fire again while a key is held,
    /// so deleting and moving left or right repeat, and those below it give one press. V and A
    /// without Ctrl or GUI fall through to null.
    /// </summary>
    private static Key? KeyOf(in SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_V when Holds(press, SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI) => Key.Paste,
        SDL_Keycode.SDLK_A when Holds(press, SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI) => Key.SelectAll,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        _ when press.repeat => null,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_G => Key.G,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_T => Key.T,
        _ => null,
    };

    private void Forward(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                run.Input.PointerMove(window.ToScreen(next.motion.x, next.motion.y));
                // With one motion per frame the counter rises by 5 a frame, 4 here and 1 in Pump,
                // so the check comes on the third frame instead of the twelfth.
                framesSinceCursorCheck += FramesPerCursorCheck / 3;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press in a side bar is not on the screen.
                if (window.ToScreen(next.button.x, next.button.y) is var point && Screen.Bounds.Contains(point))
                    run.Input.PointerDown(point);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release is passed on from a side bar too, so a drag that ends
                // there still ends.
                run.Input.PointerUp(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Input.Wheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                run.Input.PressKey(key, shift: Holds(next.key, SDL_Keymod.SDL_KMOD_SHIFT));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                run.Input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                run.Input.LoseFocus();
                break;
        }
    }

    private void UpdateCursor()
    {
        framesSinceCursorCheck = 0;
        bool overControl = run.Input.ClickTargetAt(run.Input.Position) is not null;
        if (overControl != showsHand)
            SDL_SetCursor(overControl ? hand : SDL_GetDefaultCursor());
        showsHand = overControl;
    }
}
