namespace Corvane.UIFramework;

public enum ScreenState { Opening, Opened, Closing, Closed }

/// <summary>What an opener tells a screen to show.</summary>
public interface IScreenProperties;

/// <summary>A panel or a popup, as its layer sees it. Screens derive from <see cref="UIScreen{TProps}"/>.</summary>
public abstract class UIScreenBase : Component
{
    /// <summary>The transitions played on opening and closing; without one, the change is immediate.</summary>
    public UITransition? animIn, animOut;

    private ScreenState _screenState = ScreenState.Closed;

    public event Action<UIScreenBase>? OnScreenOpening, OnScreenOpened, OnScreenClosing, OnScreenClosed, OnScreenDestroyed;

    /// <summary>Asks the owning layer to close the screen of a type.</summary>
    public Action<Type>? CloseRequest { get; set; }

    public ScreenState GetState() => _screenState;

    internal abstract void InitScreen();

    /// <summary>A refused request only logs; the callback is not run.</summary>
    internal abstract void Open(IScreenProperties? props = null, Action? onTransitionCompleteCallback = null);

    /// <inheritdoc cref="Open"/>
    internal abstract void Close(Action? onTransitionCompleteCallback = null);

    protected override void OnDestroy() => OnScreenDestroyed?.Invoke(this);

    private protected void Enter(ScreenState state)
    {
        _screenState = state;
        var listeners = state switch
        {
            ScreenState.Opening => OnScreenOpening,
            ScreenState.Opened => OnScreenOpened,
            ScreenState.Closing => OnScreenClosing,
            _ => OnScreenClosed,
        };
        listeners?.Invoke(this);
    }
}
