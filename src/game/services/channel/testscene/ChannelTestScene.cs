/*
 * Lays out four panels of buttons, one visible at a time behind tabs, together with the
 * placeholder canvas from ADManager. Most buttons call SDKManager; two readiness checks go to the
 * SDK directly. Where an answer comes by callback, a helper first puts a logging handler on the
 * shared ChannelCallbacks and then makes the request. The payment panel is the exception and sets
 * its own handlers when it starts.
 */
namespace PipFlock.Services;

/// <summary>A developer's scene with a button for each channel operation. No game screen leads to it.</summary>
public static class ChannelTestScene
{
    public const string Name = "ChannelTest";

    private const float PanelWidth = 1000;
    private const float PanelHeight = 1360;

    private static readonly Vector2 ButtonSize = new(450, 140);

    /// <summary>Whether the configuration asks to start here instead of in the game.</summary>
    public static bool IsChosen => Run.Current.Get<ChannelSettings>() is { Enabled: true, TestScene: true };

    /// <summary>
    /// Read when a button is pressed, not while the panels are built, so laying out the scene does
    /// not itself create the manager.
    /// </summary>
    private static SDKManager Manager => SDKManager.Instance;

    private static ChannelCallbacks Callbacks => SDKManager.Sdk.Callbacks;

    public static IEnumerable<SceneObject?> Build()
    {
        // The order must match the tab titles below, because a tab is known only by its position:
        // "Pay" is 2 and shows panels[2].
        Node[] panels = [LoginPanel(), AdsPanel(), Panel("PayPanel", ChannelPayPanel.Build()), OtherPanel()];
        var tabs = Kit.Tabs(PanelWidth, ShowPanel, "Login", "Ads", "Pay", "Other");
        // The panels are all pinned to the same place, so only one may be visible. This starts
        // with the login panel.
        ShowPanel(0);
        return
        [
            Kit.Backdrop("menu/background"),
            Canvas.Create("Canvas", Layers.Screen,
            [
                Kit.Ribbon("Channel test", out _).Pin(Edge.Top, 0, -130),
                tabs.Pin(Edge.Top, 0, -290),
                .. panels,
            ]),
            ADManager.Build(),
        ];

        void ShowPanel(int chosen)
        {
            // Sets each panel on every change, so the previously chosen one need not be
            // remembered.
            foreach (var (index, panel) in panels.Index())
                panel.Show(index == chosen);
        }
    }

    /// <summary>Two columns of buttons, each named after its text without the spaces.</summary>
    internal static Node Buttons(params (string Text, Action Press)[] buttons) => Kit.Grid(2, ButtonSize, 24,
    [
        .. buttons.Select(button =>
            Kit.Button(button.Text.Replace(" ", ""), button.Text, button.Press, Tone.Blue, ButtonSize.X, ButtonSize.Y)),
    ]);

    private static Node Panel(string name, params ReadOnlySpan<SceneObject?> contents) =>
        Kit.Slab(Tone.Cream, PanelWidth, PanelHeight, gloss: false).Named(name).Pin(Edge.Top, 0, -1070)
            .Add(Kit.Column(36, contents)).Node;

    private static Node LoginPanel() => Panel("LoginPanel",
        Kit.Picture("splash/mascot", 620),
        Buttons(
            ("Log in", () => Manager.Login()),
            ("Log out", () => Manager.Logout()),
            ("Switch account", () => Manager.switchAccount()),
            ("Exit", () => Manager.Exit())));

    /// <summary>
    /// The flag buttons ask for readiness and drop the answer. The two videos go through WatchVideo
    /// so that their outcome is logged.
    /// </summary>
    private static Node AdsPanel() => Panel("AdsPanel",
        Kit.Picture("icons/video-ad", 300),
        Buttons(
            ("Show banner", () => Manager.ShowBanner("0")),
            ("Hide banner", () => Manager.HidenBanner()),
            ("Interstitial flag", () => Manager.IsInterFlag()),
            ("Interstitial", () => Manager.ShowInters()),
            ("Video flag", () => Manager.IsVideoFlag()),
            ("Reward", () => WatchVideo(Manager.ShowReward)),
            ("Big native flag", () => SDKManager.Sdk.IsAdReady(ChannelAd.BigNative)),
            ("Big native", () => Manager.ShowBigNative()),
            ("Hidden flag", () => SDKManager.Sdk.IsAdReady(ChannelAd.HiddenVideo)),
            ("Hidden video", () => WatchVideo(Manager.ShowHiddenVideo))));

    /// <summary>
    /// The three archive buttons use the same version, "1", so that getting and clearing concern
    /// the archive that was set.
    /// </summary>
    private static Node OtherPanel() => Panel("OtherPanel",
        Kit.Picture("icons/gift", 300),
        Buttons(
            ("Query data", QueryGameData),
            ("Set archive", () => UseArchive(() => Manager.setGameArchive("1", "存档的游戏数据/Game data to be archived"))),
            ("Get archive", () => UseArchive(() => Manager.getGameArchive("1"))),
            ("Clear archive", () => UseArchive(() => Manager.ClearGameArchive("1"))),
            ("Custom event", () => Manager.UmCustomEvent("CustomEvent")),
            ("Custom events", () => Manager.UmCustomEvents("Coin", "100")),
            ("Blocked words", CheckBlockedWords),
            ("Channel value", () => Manager.requestChannelValue()),
            ("Mutual push", () => Manager.SelectmutualPush(0))));

    /// <summary>
    /// Rewarded and hidden videos share the one VideoFinished handler, which is replaced on each
    /// press. It has to be in place before the video is shown, since the result comes only through
    /// it. When no video is ready nothing is shown, and the handler simply stays until the next
    /// press.
    /// </summary>
    private static void WatchVideo(Action show)
    {
        Callbacks.VideoFinished = code => Log.Info(code == ChannelCallbacks.VideoWatched ? "激励视频播放成功" : "激励视频播放失败");
        show();
    }

    private static void QueryGameData()
    {
        Callbacks.ResourceResult = answer => ChannelAccount.Info("url地址：" + answer, "URL address:：" + answer);
        Manager.QueryGameDate("1.0.1");
    }

    /// <summary>
    /// Setting, getting and clearing all answer through ArchiveResult. Taking the request as an
    /// action lets the handler be assigned before the request is made.
    /// </summary>
    private static void UseArchive(Action request)
    {
        Callbacks.ArchiveResult = answer =>
        {
            ChannelAccount.Info("游戏数据" + answer, "Game data" + answer);
            // If the answer gives no map, or the map no gameArchive text, this is null. Joining
            // null to a string adds nothing, so the next line then logs the label alone.
            string? archive = Qorra.JsonMap.FromJson(answer)?.TextOf("gameArchive");
            ChannelAccount.Info("存档数据" + archive, "archived data" + archive);
        };
        request();
    }

    private static void CheckBlockedWords()
    {
        // The callback brings two separate answers: whether the query itself worked, and whether
        // the text contains a blocked word.
        Callbacks.BlockedWordsResult = (succeeded, contains) => ChannelAccount.Info(
            $"查询是否成功：{succeeded}      是否包括敏感词：{contains}", $"Query results：{succeeded}      Include sensitive words：{contains}");
        Manager.getBlockedWords("sb");
    }
}
