namespace Corvane.ObjectPooling;

/// <summary>Returns its node to its pool a while after each activation.</summary>
public sealed class PushToPoolAfterDelay : Component
{
    /// <summary>Seconds of game time.</summary>
    public float DespawnAfter { get; set; } = 1;

    protected override void OnEnable() => After(DespawnAfter, () => SceneObjectPool.GetPoolOfInstance(Node)?.Push(Node));

    // Timers go on while their owner is hidden, and a node that was returned early must not be pushed twice.
    protected override void OnDisable() => CancelTimers();
}
