namespace Corvane.UIFramework;

/// <summary>Animates a screen in or out.</summary>
public abstract class UITransition : Component
{
    /// <summary>Must run the callback when the animation has finished: the frame takes no input until then.</summary>
    public abstract void Animate(Node target, Action? onTransitionCompleteCallback);
}
