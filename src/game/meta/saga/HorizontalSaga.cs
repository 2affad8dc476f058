namespace PipFlock.Meta;

/// <summary>Marks the retired sideways map: a scene that still lists one loses it at once.</summary>
public sealed class HorizontalSaga : Component
{
    protected override void OnCreate() => Node.Destroy();
}

/// <summary>Marks a stage of the retired map. It shows nothing; <see cref="SagaStage"/> has taken its place.</summary>
public sealed class StageData : Component;
