/*
 * Routes requests for a screen type to the layer that registered it, and passes the layers' screen
 * events on to its own listeners. Construct must come first, since creating a layer reads the
 * settings; Initialize then builds the layers and fills the map from type to layer that Open and
 * Close use. The layers ask for an input block around each transition, and a shared count decides
 * when the canvas takes the pointer again. Escape goes to a popup layer as a request to close its
 * top screen.
 */
using Corvane.Utility.LogWrapper;

namespace Corvane.UIFramework;

/// <summary>
/// A canvas of named layers whose screens are opened and closed by type. It takes no input during a transition.
/// </summary>
public sealed class UIFrame : Component
{
    internal const string LogTag = "UIFrame";

    private readonly OrderedDictionary<string, UILayer> _layersByName = [];
    /// <summary>
    /// An entry stays after RemoveScreenInfo, so a later open still reaches the old layer, which
    /// logs that it has no such screen.
    /// </summary>
    private readonly Dictionary<Type, UILayer> _layersByScreenType = [];
    private UISettings _uiSettings = null!;
    /// <summary>
    /// Requests still outstanding. Transitions may overlap, so a plain flag would give input back
    /// at the end of the first one.
    /// </summary>
    private int _screenBlockCount;
    private bool _isInitialized;

    public event Action<UIScreenBase>? OnScreenCreated, OnScreenDestroyed;

    public event Action<UIScreenBase>? OnScreenOpening, OnScreenOpened, OnScreenClosing, OnScreenClosed;

    public Canvas MainCanvas { get; private set; } = null!;

    public Camera? UICamera { get; private set; }

    /// <summary>Creates the layers of the settings.</summary>
    public void Initialize(Camera? camera = null)
    {
        if (camera is not null)
            (UICamera, MainCanvas.SortOrder) = (camera, _uiSettings.orderInLayer);
        // The type map is filled after this loop, so a creation hook that runs here can't yet open
        // a screen of the settings by type.
        _uiSettings.layers.ForEach(info => CreateLayer(info));
        foreach (var layer in _layersByName.Values)
        {
            // TryAdd keeps the first layer in creation order when two layers list the same type.
            foreach (var type in layer.GetAllScreenTypes())
                _layersByScreenType.TryAdd(type, layer);
        }

        _isInitialized = true;
    }

    public bool IsInitialized() => _isInitialized;

    /// <summary>Adds an empty layer directly below the named one or, when there is none of that name, above all.</summary>
    public UILayer AddLayer(string newLayerName, LayerType newLayerType, string? beforeThisLayerName = null)
    {
        // Read before CreateLayer, which returns an existing layer of that name with an error;
        // such a layer keeps its place.
        bool isNew = !_layersByName.ContainsKey(newLayerName);
        var layer = CreateLayer(new LayerInfo { Name = newLayerName, LayerType = newLayerType });
        // Taking the named layer's index pushes that layer up by one: with A at 0, B at 1 and the
        // new layer at 2, asking for B gives A, new, B.
        if (isNew && beforeThisLayerName is not null && GetLayerByName(beforeThisLayerName) is { } above)
            layer.Node.SiblingIndex = above.Node.SiblingIndex;
        return layer;
    }

    public void AddScreenInfo(UILayer? layer, ScreenInfo screenInfo)
    {
        if (!layer.IsAlive())
            return;
        var type = screenInfo.ScreenTemplate?.ScreenType;

        // A type belongs to one layer only: the layer that has it already gets the request, and refuses it.
        var owner = GetAllLayers().Find(other => type is not null && other.GetAllScreenTypes().Contains(type)) ?? layer;
        // A template without a screen type also gets here, with the given layer as owner, so that
        // the layer logs the refusal.
        owner.AddScreenInfo(screenInfo);
        if (type is not null)
            _layersByScreenType[type] = owner;
    }

    public void RemoveScreenInfo<T>() where T : UIScreenBase => RemoveScreenInfo(typeof(T));

    public void RemoveScreenInfo(Type screenType)
    {
        // The layer may still refuse, when the screen isn't closed.
        if (GetLayerByScreenType(screenType) is { } layer)
            layer.RemoveScreenInfo(screenType);
        else
            GameLog.LogError(LogTag, $"Layer not found for the screen type of {screenType.Name}", this);
    }

    public UILayer? GetLayerByName(string layerName) => _layersByName.GetValueOrDefault(layerName);

    public UILayer? GetLayerByScreenType<T>() where T : UIScreenBase => GetLayerByScreenType(typeof(T));

    public UILayer? GetLayerByScreenType(Type screenType) => _layersByScreenType.GetValueOrDefault(screenType);

    /// <summary>The layers in creation order.</summary>
    public List<UILayer> GetAllLayers() => [.. _layersByName.Values];

    public T? GetScreen<T>() where T : UIScreenBase => GetLayerByScreenType<T>()?.GetScreen<T>();

    /// <summary>
    /// Null when no layer has the type. A screen that is already visible is returned too, though
    /// the layer logs a refusal and ignores the properties.
    /// </summary>
    public T? Open<T>(IScreenProperties? properties = null) where T : UIScreenBase =>
        GetLayerByScreenType<T>()?.OpenScreen<T>(properties);

    public UIScreenBase? Open(Type screenType, IScreenProperties? properties = null) =>
        GetLayerByScreenType(screenType)?.OpenScreen(screenType, properties);

    public void Close<T>() where T : UIScreenBase => GetLayerByScreenType<T>()?.CloseScreen<T>();

    public void Close(Type screenType) => GetLayerByScreenType(screenType)?.CloseScreen(screenType);

    /// <summary>
    /// False while the screen is still opening or already closing; IsVisible is true in both cases.
    /// </summary>
    public bool IsOpen<T>() where T : UIScreenBase => GetScreen<T>()?.GetState() == ScreenState.Opened;

    public bool IsVisible<T>() where T : UIScreenBase => GetScreen<T>()?.GetState() is not (null or ScreenState.Closed);

    public void RequestUIInteractionBlock() => SetBlockCount(_screenBlockCount + 1);

    public void RequestUIInteractionUnblock() => SetBlockCount(_screenBlockCount - 1);

    public bool IsInteractable() => MainCanvas.TakesPointer;

    internal void Construct(UISettings settings, Canvas canvas) => (_uiSettings, MainCanvas) = (settings, canvas);

    protected override void OnUpdate()
    {
        // During a transition the canvas takes no pointer, so Escape is ignored then as well.
        if (!_isInitialized || !Input.KeyPressed(Key.Escape) || !IsInteractable())
            return;
        // Asks just one layer, the last created popup layer that shows something. If its top
        // screen doesn't allow Escape, the key has no effect on the others.
        GetAllLayers()
            .FindLast(layer => layer.GetLayerInfo().LayerType == LayerType.Popup && layer.IsAnyScreenVisible())
            ?.CloseTopScreenIf(top => top.CloseWithEscape);
    }

    private void SetBlockCount(int count)
    {
        // Two blocks and one unblock leave 1, so input stays off. A surplus unblock stays at 0
        // instead of cancelling the next block.
        _screenBlockCount = Math.Max(0, count);
        MainCanvas.TakesPointer = _screenBlockCount == 0;
    }

    private UILayer CreateLayer(LayerInfo info)
    {
        if (GetLayerByName(info.Name) is { } existing)
        {
            GameLog.LogError(LogTag, $"Layer {info.Name} already exists.", this);
            return existing;
        }

        info.BackgroundBlockerColor = _uiSettings.backgroundBlockerColor;
        var layer = _layersByName[info.Name] = new UILayer().OnNode(info.Name).Fill().Into(this);
        // Hooked up before InitializeLayer, because that may create screens, and a screen copies
        // the layer's handlers at its creation. The lambdas read the frame's event when they run,
        // so those who subscribe to the frame later are heard too.
        layer.onScreenCreated += screen => OnScreenCreated?.Invoke(screen);
        layer.onScreenOpening += screen => OnScreenOpening?.Invoke(screen);
        layer.onScreenOpened += screen => OnScreenOpened?.Invoke(screen);
        layer.onScreenClosing += screen => OnScreenClosing?.Invoke(screen);
        layer.onScreenClosed += screen => OnScreenClosed?.Invoke(screen);
        layer.onScreenDestroyed += screen => OnScreenDestroyed?.Invoke(screen);
        layer.InitializeLayer(info);
        // The layer itself raises these at each transition, so they can be joined after its
        // screens exist.
        layer.RequestUIInteractionBlock += RequestUIInteractionBlock;
        layer.RequestUIInteractionUnblock += RequestUIInteractionUnblock;
        return layer;
    }
}
