namespace PipFlock.Meta;

/// <summary>The bar over all pages: avatar, lives, coins, paint and settings. Rewards fly to its icons.</summary>
public sealed class TopBar : SingletonMB<TopBar>
{
    private const float PillHeight = 80;
    private const float PaintBesideSettings = 310;
    private const float PaintAlone = 420;

    private readonly Node[] Separators = [Separator(), Separator()];
    private readonly Node paintPill;

    private TopBar(Action openSettings)
    {
        CoinsLabel = Counter("Coins", "icons/coin", out var coins, () => MenuManager.Required.TabBar.OpenShop());
        paintPill = Kit.Pill("Paint", "icons/paint", out var paint, 170);
        (CoinText, PaintNavText) = (coins, paint);
        (CoinIcon, PaintIcon, LiveIcon) = (CoinsLabel.Find("Icon")!, paintPill.Find("Icon")!.Get<Sprite>()!, LivesLabel);
        SettingsButton = Kit.IconButton("Settings", "icons/gear", openSettings).At(466, 4).Node;
        Kit.Box("TopBar", Screen.Width, MenuPages.TopInset,
            this,
            new Node("Counters", [.. Separators, LivesLabel, CoinsLabel]).At(-112, 0),
            paintPill, SettingsButton, AvatarCustomizationIndicator.At(-452, 0).Hide()).Pin(Edge.Top, 0, -MenuPages.TopInset / 2);
    }

    /// <summary>The box that the lives widget fills.</summary>
    public Node LivesLabel { get; } = Kit.Box("LivesLabel", 0, PillHeight);

    public Node CoinsLabel { get; }
    public Label CoinText { get; }
    public Node CoinIcon { get; }
    public Node LiveIcon { get; set; }
    public Sprite PaintIcon { get; }
    public Label PaintNavText { get; }
    public Node SettingsButton { get; }

    /// <summary>The box that the avatar button fills; experience flies to it.</summary>
    public Node AvatarCustomizationIndicator { get; } = Kit.Box("AvatarIndicator", 136, 136);

    private static bool HasAvatar => ABTestManager.AvatarCustomizationConfig.AvatarCustomization;

    public static TopBar Create(Action openSettings) => new(openSettings);

    /// <summary>A pill whose plus sits on its icon, which leaves the little room there is to the value.</summary>
    public static Node Counter(string name, Art icon, out Label value, Action onPlus)
    {
        var pill = Kit.Pill(name, icon, out value, onPlus: onPlus);
        pill.Find("Plus")!.Sized(46, 46).Pin(Edge.Left, 46, -32);
        value.Fill(66, 0, 14, 0);
        return pill;
    }

    /// <summary>Spreads the counters over the room that the avatar and the settings button leave.</summary>
    public void ToggleSettingButton(bool IsActive)
    {
        var (livesX, coinsX, width, separatorX) = (IsActive, HasAvatar) switch
        {
            (true, true) => (-88, 180, 224, 36),
            (true, false) => (-228, 104, 256, -66),
            (false, true) => (-64, 256, 256, 88),
            (false, false) => (-188, 188, 288, 0),
        };
        LivesLabel.At(livesX, 0).Sized(width, PillHeight);
        CoinsLabel.At(coinsX, 0).Sized(width, PillHeight);
        Separators[0].At(separatorX, 0);
        Separators[1].At(266, 0).Show(IsActive && !HasAvatar);
        SettingsButton.Show(IsActive);
        paintPill.At(IsActive ? PaintBesideSettings : PaintAlone, 0);
    }

    protected override void OnEnable()
    {
        AvatarCustomizationIndicator.Show(HasAvatar);
        PaintNavText.Text = $"{DataManager.Get<RRenData>().Paint}";
        ToggleSettingButton(true);
    }

    /// <summary>The link between two counters.</summary>
    private static Node Separator() => Kit.Well(60, 16, Theme.Hollow.WithAlpha(0.3f)).Named("Separator").Node;
}
