namespace PipFlock.Foundation;

/// <summary>
/// The menu's developer panel, behind a tab at the right edge. It appears once the settings' hidden button has been tapped
/// more than seven times and then the privacy button once; the next tap on that takes it away again.
/// </summary>
public sealed class DebugHack : Component
{
    public const string SwitchKey = "DebugHack";

    private const int LockTaps = 7;
    private const float PanelWidth = 600;
    private const float PanelHeight = 1440;
    private const float RowWidth = 528;
    private const float ButtonHeight = 96;
    private const float Gap = 22;
    private const float HalfWidth = (RowWidth - Gap) / 2;
    private const float SlideSeconds = 0.2f;

    private readonly ScrollView rows = Kit.List("Aids", PanelWidth - 40, PanelHeight - 70, Gap);
    private readonly Node drawer;
    private readonly Label localText;
    private readonly Label winSteak;
    private int x;
    private bool shown;

    private DebugHack()
    {
        drawer = new Node("Drawer",
            Kit.IconButton("ShowDebug", "debug/bug", ShowDebug, Tone.Orange).At(-60, -330),
            Kit.Slab(Tone.Cream, PanelWidth, PanelHeight, gloss: false).At(PanelWidth / 2, 0).Blocking().Add(rows))
            .Pin(Edge.Right);
        localText = AddLabel("Locale");
        winSteak = AddLabel("Progress");
        DebugTimeText = AddLabel("DebugTime", lines: 2);
        AddWeekendAids();
        rows.Content.Add(CPIBanner.Build());
    }

    public static DebugHack? Instance => LiveInstance<DebugHack>.Value;

    /// <summary>Whether the game is in developer mode.</summary>
    public static bool IsOn => Prefs.GetBool(SwitchKey);

    public Label DebugTimeText { get; }

    /// <summary>The panel on a canvas of its own.</summary>
    public static DebugHack Build()
    {
        var panel = new DebugHack();
        return Kit.Layer("DebugHack", Layers.Popup - 1, panel.drawer).Attach(panel);
    }

    /// <summary>Adds a line of text at the end of the panel.</summary>
    public Label AddLabel(string name, int lines = 1) =>
        Kit.Label("", Theme.Inked(34), RowWidth, lines).Named(name).Into(rows.Content);

    /// <summary>Adds a text field at the end of the panel.</summary>
    public TextField AddField(string name, string placeholder) => Kit.TextField(name, placeholder, RowWidth).Into(rows.Content);

    /// <summary>Adds a button at the end of the panel.</summary>
    public FaceButton AddButton(string name, string caption, Action onClick) =>
        Kit.Button(name, caption, onClick, Tone.Blue, RowWidth, ButtonHeight).Into(rows.Content);

    public void AddX() => x++;

    public void AddY()
    {
        if (x <= LockTaps)
            return;
        Prefs.SetBool(SwitchKey, !IsOn);
        drawer.Show(IsOn);
    }

    public void ShowDebug()
    {
        shown = !shown;
        drawer.KillTweens();
        drawer.MoveAnchoredTo(new Vector2(shown ? -PanelWidth : 0, 0), SlideSeconds);
        if (shown)
            TimeManager.Required.UpdateDebugTimeText();
    }

    protected override void OnCreate() => LiveInstance<DebugHack>.Value = this;

    protected override void OnStart()
    {
        var game = DataManager.Get<GameData>();
        localText.Text = BrakkaVelm.Sdk.Locale;
        winSteak.Text = $"S={Prefs.GetInt(GameStateManager.WinStreakKey)}_{GameData.NextLevel}_{game.DotsLevels + 1}";
        drawer.Show(IsOn);
    }

    private void AddWeekendAids()
    {
        var hours = Kit.TextField("Hours", "Weekend hours", RowWidth, maxLength: 6).Into(rows.Content);
        rows.Content.Add(Kit.Grid(2, new Vector2(HalfWidth, ButtonHeight), Gap,
            WeekendButton("StartWeekend", "Start", calendar => calendar.DebugStartWeekend(hours.Text)),
            WeekendButton("EndWeekend", "End", calendar => calendar.DebugEndWeekend(hours.Text)),
            WeekendButton("ResetWeekend", "Reset", calendar => calendar.DebugResetWeekendDate()),
            WeekendButton("RealWeekend", "Off", calendar => calendar.DebugUseRealWeekend())));
    }

    private static FaceButton WeekendButton(string name, string caption, Action<TimeManager> act) =>
        Kit.Button(name, caption, () => act(TimeManager.Required), Tone.Violet, HalfWidth, ButtonHeight);
}
