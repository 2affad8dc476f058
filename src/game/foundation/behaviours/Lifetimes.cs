namespace PipFlock.Foundation;

// Components that decide when their object, or another, appears and goes.

/// <summary>Hides its object at creation and shows it after a delay.</summary>
public sealed class ActiveAfterDelay(float delay) : Component
{
    public void ActiveNow() => Node.SetActive(true);

    protected override void OnCreate()
    {
        Node.SetActive(false);
        After(delay, ActiveNow);
    }
}

public sealed class DestroySelfAfterDelay(float DelayTillDestroy = 2) : Component
{
    protected override void OnStart() => Node.DestroyAfter(DelayTillDestroy);
}

/// <summary>Keeps its object across scene loads.</summary>
public sealed class dontDistroy : Component
{
    protected override void OnStart() => Node.KeepAcrossScenes();
}

/// <summary>Shortly after each activation, replaces its child by a fresh copy of a template.</summary>
public sealed class CopyObjectInside(Func<Node> target) : Component
{
    public Node? child { get; private set; }

    public void CopyGameObejct()
    {
        child?.Destroy();
        child = target().Into(this).At(Vector3.Zero);
    }

    protected override void OnEnable() => After(0.1f, CopyGameObejct);
}

/// <summary>Shows, hides and destroys other objects along with its own.</summary>
public sealed class ToggleAttachedObjects(params Node[] AttachedObjects) : Component
{
    protected override void OnEnable() => Array.ForEach(AttachedObjects, attached => attached.SetActive(true));

    protected override void OnDisable() => Array.ForEach(AttachedObjects, attached => attached.SetActive(false));

    protected override void OnDestroy() => Array.ForEach(AttachedObjects, attached => attached.Destroy());
}

/// <summary>Kills its node's tweens when it goes, even if the node stays.</summary>
public sealed class TweenDestoryChecker : Component
{
    protected override void OnDestroy() => Node.KillTweens();
}

/// <summary>Shows its object only while links may close three-point shapes.</summary>
public sealed class AbCustomSwitch : Component
{
    protected override void OnStart() => Node.SetActive(ABTestManager.GamePlayConfig.ThreeShape);
}
