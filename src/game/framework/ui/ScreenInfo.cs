namespace Corvane.UIFramework;

/// <summary>The registration of one screen in a layer.</summary>
public sealed class ScreenInfo
{
    public ScreenTemplate? ScreenTemplate { get; set; }

    /// <summary>Create the screen at its first open instead of when it is registered.</summary>
    public bool LoadOnDemand { get; set; }

    /// <summary>Destroy the screen after each close; the next open creates it again.</summary>
    public bool DestroyOnClose { get; set; }

    public bool CloseWithEscape { get; set; }

    public bool CloseWithBgClick { get; set; }
}

/// <summary>Builds a screen's tree, whose root carries the <see cref="UIScreenBase"/>.</summary>
public sealed class ScreenTemplate
{
    private readonly Func<SceneObject> build;

    /// <summary>Learns the name and the screen type from a sample that never enters a scene, so none of its hooks run.</summary>
    public ScreenTemplate(Func<SceneObject> build)
    {
        this.build = build;
        var sample = Instantiate();
        (Name, ScreenType) = (sample.Name, sample.Get<UIScreenBase>()?.GetType());
        sample.Destroy();
    }

    public string Name { get; }

    /// <summary>Null when the root carries no screen.</summary>
    public Type? ScreenType { get; }

    internal Node Instantiate() => build().Node;
}
