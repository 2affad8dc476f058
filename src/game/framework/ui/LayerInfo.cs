namespace Corvane.UIFramework;

public enum LayerType { Panel, Popup }

/// <summary>The description of one layer of a frame.</summary>
public sealed class LayerInfo
{
    /// <summary>Unique within a frame.</summary>
    public required string Name { get; init; }

    public LayerType LayerType { get; init; }

    public Color BackgroundBlockerColor { get; set; }

    public List<ScreenInfo> Screens { get; init; } = [];
}
