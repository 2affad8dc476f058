/*
 * Keeps one registration per screen type and creates the screen from it at once or at the first
 * open. OpenScreen and CloseScreen check the state and refuse with a log entry; the private Open
 * and Close then run the transition between a block and an unblock of the frame's input. In a
 * popup layer, sibling order is the stack: the top popup is the visible screen with the highest
 * index, and the blocker is moved to just below it after each open and close.
 */
using Corvane.Utility.LogWrapper;

namespace Corvane.UIFramework;

/// <summary>Owns the screens of one layer: creates, opens and closes them, and keeps popups stacked over a blocker.</summary>
public sealed class UILayer : Component
{
    private readonly OrderedDictionary<Type, Registration> registrations = [];
    private LayerInfo _layerInfo = null!;

    /// <summary>Only a popup layer has one.</summary>
    private PopupBackgroundBlocker? _backgroundBlocker;

    /// <summary>
    /// Raised in pairs, one block and one unblock for each transition; a missing unblock would
    /// leave the whole frame without input.
    /// </summary>
    public event Action? RequestUIInteractionBlock, RequestUIInteractionUnblock;

    public event Action<UIScreenBase>? onScreenCreated, onScreenDestroyed;

    /// <summary>A screen takes over the handlers that these have when it is created.</summary>
    public event Action<UIScreenBase>? onScreenOpening, onScreenOpened, onScreenClosing, onScreenClosed;

    /// <summary>The live screens, in registration order.</summary>
    public List<UIScreenBase> GetAllScreens() => [.. registrations.Values.Select(entry => entry.Screen).OfType<UIScreenBase>()];

    public List<UIScreenBase> GetVisibleScreens() => GetAllScreens().FindAll(screen => screen.GetState() != ScreenState.Closed);

    public bool IsAnyScreenVisible() => GetVisibleScreens().Count > 0;

    internal LayerInfo GetLayerInfo() => _layerInfo;

    internal IReadOnlyCollection<Type> GetAllScreenTypes() => registrations.Keys;

    /// <summary>
    /// Looks up the exact type, so asking for a base class doesn't find a screen registered under a
    /// derived one.
    /// </summary>
    internal T? GetScreen<T>() where T : UIScreenBase => registrations.GetValueOrDefault(typeof(T))?.Screen as T;

    internal void InitializeLayer(LayerInfo info)
    {
        _layerInfo = info;
        foreach (var screenInfo in info.Screens)
            AddScreenInfo(screenInfo);
        if (info.LayerType != LayerType.Popup)
            return;
        _backgroundBlocker = new PopupBackgroundBlocker().OnNode("BackgroundBlocker");
        _backgroundBlocker.Init(Node, info.BackgroundBlockerColor);
        // A press on the dim closes the top popup when its registration allows it; otherwise the
        // press is just swallowed.
        _backgroundBlocker.OnBackgroundBlockerClick += () => CloseTopScreenIf(top => top.CloseWithBgClick);
    }

    /// <summary>
    /// The order of the tests matters: TryAdd registers the type as a side effect, so the last
    /// branch runs for a new, valid entry and creates its screen unless that is put off to the
    /// first open.
    /// </summary>
    internal void AddScreenInfo(ScreenInfo info)
    {
        if (info.ScreenTemplate is not { } template)
            Refuse($"Layer {_layerInfo.Name} has a null reference.");
        else if (template.ScreenType is not { } type)
            Refuse($"UIScreenBase component not found on {template.Name} in layer {_layerInfo.Name}.");
        else if (!registrations.TryAdd(type, new Registration(info, template)))
            Refuse($"Screen {type.Name} already added to the layer!");
        else if (!info.LoadOnDemand)
            CreateScreen(registrations[type]);
    }

    internal void RemoveScreenInfo(Type screenType)
    {
        var screen = registrations.GetValueOrDefault(screenType)?.Screen;
        // A type whose screen was never created, or is already destroyed, has a null state and may
        // be removed.
        if (screen?.GetState() is not (null or ScreenState.Closed))
        {
            Refuse("Screen should be in closed state.");
            return;
        }

        screen?.Node.Destroy();
        registrations.Remove(screenType);
    }

    internal T? OpenScreen<T>(IScreenProperties? props = null) where T : UIScreenBase => OpenScreen(typeof(T), props) as T;

    internal UIScreenBase? OpenScreen(Type screenType, IScreenProperties? props = null)
    {
        if (!registrations.TryGetValue(screenType, out var entry))
        {
            Refuse($"Screen info not found: {screenType}");
            return null;
        }

        // Creates the screen at its first open on demand, and again after DestroyOnClose has
        // removed it.
        var screen = entry.Screen ?? CreateScreen(entry);
        if (screen.GetState() == ScreenState.Closed)
            Open(screen, props);
        else
            Refuse($"Screen is not in 'Closed' state, can not open: {screenType}");
        // Returned after a refusal as well, so the caller gets the live screen, but without its
        // new properties applied.
        return screen;
    }

    internal void CloseScreen<T>() where T : UIScreenBase => CloseScreen(typeof(T));

    internal void CloseScreen(Type screenType)
    {
        if (registrations.GetValueOrDefault(screenType) is not { Screen: { } screen } entry)
            Refuse($"Screen is not instantiated, can not close: {screenType}");
        else if (screen.GetState() != ScreenState.Opened)
            Refuse($"Screen is not in 'Opened' state, can not close: {screenType}");
        else
            Close(screen, entry.Info);
    }

    internal void CloseTopScreenIf(Predicate<ScreenInfo> allowed)
    {
        // The top screen may still be in a transition; CloseScreen then refuses it.
        if (TopVisibleScreen()?.GetType() is { } type && allowed(registrations[type].Info))
            CloseScreen(type);
    }

    private UIScreenBase CreateScreen(Registration entry)
    {
        // Stored in the entry before any listener or hook runs, so they can already find the
        // screen through the layer.
        var screen = entry.Screen = entry.Template.Instantiate().Into(this).Hide().Get<UIScreenBase>()!;
        // The screen's own close button thus takes the same path as any other close, with the
        // block and the restacking.
        screen.CloseRequest += CloseScreen;
        screen.OnScreenOpening += onScreenOpening;
        screen.OnScreenOpened += onScreenOpened;
        screen.OnScreenClosing += onScreenClosing;
        screen.OnScreenClosed += onScreenClosed;
        screen.OnScreenDestroyed += onScreenDestroyed;
        // Listeners hear of the screen before its own OnCreated hook runs.
        onScreenCreated?.Invoke(screen);
        screen.InitScreen();
        return screen;
    }

    private void Open(UIScreenBase screen, IScreenProperties? props)
    {
        // Tells a refused open, whose callback never ran, from a screen that opened and closed
        // within the call. The first still needs its unblock; for the second, another one would
        // cancel someone else's block.
        bool completed = false;
        RequestUIInteractionBlock?.Invoke();
        screen.Open(props, () =>
        {
            completed = true;
            RequestUIInteractionUnblock?.Invoke();
        });

        // Closed here means that the screen refused its properties, or that it opened and closed itself within the call.
        if (screen.GetState() != ScreenState.Closed)
            PutBlockerUnder(screen);
        else if (!completed)
            RequestUIInteractionUnblock?.Invoke();
    }

    private void Close(UIScreenBase screen, ScreenInfo info)
    {
        RequestUIInteractionBlock?.Invoke();
        screen.Close(() =>
        {
            // A listener of the close may have opened the screen again.
            bool closed = screen.GetState() == ScreenState.Closed;
            // Puts the closed popup at the bottom of the stack; panels keep their order.
            if (closed && _layerInfo.LayerType == LayerType.Popup)
                screen.Node.SendToBack();
            RequestUIInteractionUnblock?.Invoke();
            // Comes after the closed event and hook, which still need the screen. The entry then
            // reads null, and the next open builds a new one.
            if (closed && info.DestroyOnClose)
                screen.Node.Destroy();
            // With no screen left visible this hides the blocker; otherwise the next popup down
            // gets it.
            PutBlockerUnder(TopVisibleScreen());
        });
    }

    private void PutBlockerUnder(UIScreenBase? popup)
    {
        // A panel layer has no blocker, so its screens are never restacked here.
        _backgroundBlocker?.Show(popup is not null);
        if (_backgroundBlocker is null || popup is null)
            return;
        // The blocker goes first and the popup after it. Opening A over B turns A, blocker, B into
        // B, blocker, A.
        _backgroundBlocker.Node.BringToFront();
        popup.Node.BringToFront();
    }

    /// <summary>
    /// Null when nothing is visible. Screens in the middle of opening or closing count as visible.
    /// </summary>
    private UIScreenBase? TopVisibleScreen() => GetVisibleScreens().MaxBy(screen => screen.Node.SiblingIndex);

    private void Refuse(string message) => GameLog.LogError(UIFrame.LogTag, message, this);

    /// <summary>
    /// Outlives the screen, so a destroyed one can be created again from the same template.
    /// </summary>
    private sealed class Registration(ScreenInfo info, ScreenTemplate template)
    {
        public ScreenInfo Info => info;
        public ScreenTemplate Template => template;

        /// <summary>Null before the screen is created and after it is destroyed.</summary>
        public UIScreenBase? Screen { get => field.OrNull(); set; }
    }
}
