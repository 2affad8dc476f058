/*
 * Shows the governor's current cap and verdict in a small panel, with a second panel for the
 * device's figures. Build creates the component and gathers its separately made panels under one
 * canvas; after that the governor pushes text and colours in through Instance, and the buttons
 * only show or hide panels. Nothing here measures the frame rate.
 */
namespace PipFlock.Foundation;

/// <summary>The governor's overlay for developers: the cap, whether the device holds it, and the device's figures.</summary>
public sealed class AdaptiveFPSCanvasManager : Component
{
    private const float FoldedAlpha = 0.25f;

    private static readonly TextStyle Figures = Theme.Plain(34, Color.White).Left();

    private readonly Label fpsCapTxt = Kit.Label("", Figures, 320).Named("Cap").At(-90, 28);
    private readonly Label fpsTargetTxt = Kit.Label("", Figures, 320).Named("Target").At(-90, -20);
    private readonly Label specsText = Kit.Label("", Figures, 680, lines: 7).Named("Figures").At(0, 60);
    private readonly Sprite specsPanel;
    private readonly Sprite debugmenuDataParent;
    private readonly Node hideShowBtnCanvasGroup;

    /// <summary>
    /// Only creates and wires the nodes; Build is what puts them on a canvas.
    /// </summary>
    private AdaptiveFPSCanvasManager()
    {
        specsPanel = Kit.Slab(Tone.Night, 780, 500, gloss: false).Named("Specs").Blocking().Hide()
            .Add(specsText, SmallButton("CloseSpecs", "Close", OnClickCloseSpecs).At(0, -165));
        debugmenuDataParent = Kit.Slab(Tone.Night, 560, 140, 36, gloss: false).Named("Data").Pin(Edge.TopLeft, 490, -250)
            .Add(fpsCapTxt, fpsTargetTxt, SmallButton("OpenSpecs", "Specs", OnClickOpenSpecs).At(175, 4));
        hideShowBtnCanvasGroup = SmallButton("HideShow", "FPS", OnClickHideShow).Pin(Edge.TopLeft, 110, -250);
    }

    /// <summary>
    /// Null when no overlay was built, which is why the governor calls it conditionally.
    /// </summary>
    public static AdaptiveFPSCanvasManager? Instance => LiveInstance<AdaptiveFPSCanvasManager>.Value;

    public static Node Build()
    {
        var overlay = new AdaptiveFPSCanvasManager();
        return Canvas.Create("AdaptiveFPSCanvas", Layers.Services,
            overlay, overlay.debugmenuDataParent, overlay.hideShowBtnCanvasGroup, overlay.specsPanel);
    }

    /// <summary>
    /// A new cap has not been measured yet, so the verdict returns to green. When a failed window
    /// also lowers the grade, this overwrites the red set just before; red therefore stays visible
    /// only after a failure that leaves the grade alone.
    /// </summary>
    public void ShowCap(string caption, int cap)
    {
        fpsCapTxt.Text = caption + cap;
        fpsTargetTxt.Text = $"FPS Target:{cap}";
        ShowVerdict(isOnTarget: true);
    }

    public void ShowVerdict(bool isOnTarget) => fpsTargetTxt.Color = isOnTarget ? Tone.Green.Light : Tone.Rose.Light;

    public void ShowSpecs(string text) => specsText.Text = text;

    public void OnClickOpenSpecs() => specsPanel.Show();

    public void OnClickCloseSpecs() => specsPanel.Hide();

    public void OnClickHideShow()
    {
        // Read before the panel changes, since it decides both the panel's visibility and the
        // button's opacity. The button itself is only dimmed, so it can unfold the panel again.
        bool unfolds = !debugmenuDataParent.Node.ActiveSelf;
        debugmenuDataParent.Show(unfolds);
        hideShowBtnCanvasGroup.Alpha = unfolds ? 1 : FoldedAlpha;
    }

    protected override void OnCreate() => LiveInstance<AdaptiveFPSCanvasManager>.ClaimForRun(this);

    private static Node SmallButton(string name, string caption, Action onClick) =>
        Kit.Button(name, caption, onClick, Tone.Blue, width: 170, height: 90).Node;
}
