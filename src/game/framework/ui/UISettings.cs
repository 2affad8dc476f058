namespace Corvane.UIFramework;

/// <summary>How a frame's reference resolution is fitted to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>The canvas is as wide as the reference.</summary>
    MatchWidth,

    /// <summary>The canvas is never smaller than the reference.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Describes a frame's canvas and layers, and builds the frame.</summary>
public sealed class UISettings
{
    public int orderInLayer = 10000;
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.Expand;
    public Vector2 referenceResolution = new(1080, 1920);
    public Color backgroundBlockerColor = Color.Black.WithAlpha(0.75f);

    /// <summary>Bottom first.</summary>
    public List<LayerInfo> layers = [];

    /// <summary>Adds a frame to the scene. The caller goes on with <see cref="UIFrame.Initialize"/>.</summary>
    public UIFrame BuildUIFrame()
    {
        var canvas = new Canvas(orderInLayer) { ScaleFactor = ScaleFactor() }.OnNode("[UIFrame]");
        var frame = canvas.Node.Attach(new UIFrame());
        frame.Construct(this, canvas);
        return Stage.Add(frame);
    }

    /// <summary>The check to run after editing the layers: blanks every entry whose screen type appeared earlier.</summary>
    public void ResetDuplicateScreens()
    {
        HashSet<Type> seen = [];
        foreach (var screens in layers.Select(layer => layer.Screens))
        {
            for (int i = 0; i < screens.Count; i++)
            {
                if (screens[i].ScreenTemplate?.ScreenType is { } type && !seen.Add(type))
                    screens[i] = new ScreenInfo();
            }
        }
    }

    private float ScaleFactor()
    {
        var ratio = Screen.Size / referenceResolution;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => ratio.X,
        };
    }
}
