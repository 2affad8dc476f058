/*
 * Builds the profile layer once, in the constructor: the main panel, the name popup and the
 * experience popup, all hidden at first. The constructor also connects them: activating a tab
 * resets the selections, finishing a name field saves the name, and the top bar's button opens the
 * panel. In the footer, ToggleUnlockHud shows either the hint or the balance with the buy button.
 */
namespace PipFlock.Meta;

public sealed partial class AvatarCustomizationManager
{
    private const float ShelfHeight = 640;
    /// <summary>
    /// Both name fields get this limit, and the names on offer fit it: the longest, Little Thunder,
    /// has 14 characters.
    /// </summary>
    private const int MaxNameLength = 14;

    private readonly Node NotificationBud = Kit.Bud().Hide();
    private readonly TextField nameField = Kit.TextField("NameField", GENERIC_PLAYER_NAME, 540, MaxNameLength);
    private readonly TextField IntroductionNameInputField = Kit.TextField("NameField", GENERIC_PLAYER_NAME, 640, MaxNameLength);
    private readonly Node PanelParent;
    private readonly Node IntroductionPanel;
    private readonly Node UnlockHud;
    private readonly Node hint = Kit.Label(Texts.Get("Profile_Hint"), Theme.Small, lines: 2).Node;
    private readonly FaceButton buyButton;
    private readonly Label CoinsText;
    private readonly TabsController TabsController;

    private AvatarCustomizationManager(MenuManager hub)
    {
        Node[] shelves =
            [Shelf("Avatars", UnlockableAvatars), Shelf("Frames", UnlockableFrames), Shelf("Backgrounds", UnlockableBackgrounds)];
        // A shelf's node name is also part of its text key, so "Frames" is titled by
        // Profile_Frames; renaming a shelf needs a matching text.
        TabsController = new TabsController(
            Popup.ContentWidth, [.. shelves.Select(shelf => Texts.Get($"Profile_{shelf.Name}"))], shelves);
        // Subscribed before the panel can open, because opening it activates the first tab and
        // relies on this reset.
        TabsController.OnActivateTab += ResetSelections;
        // The 0 is only a starting caption; ToggleUnlockHud writes the price of the selected item.
        buyButton = Kit.PriceButton("Buy", 0, BuyItem, 340, 116);
        UnlockHud = Kit.Row(56, Kit.Pill("Balance", "icons/coin", out CoinsText, 300, OnGetMoreButtonClicked), buyButton)
            .Named("UnlockHud").SpringingIn().Hide();
        PanelParent = Kit.Popup("Profile", Texts.Get("Profile_Title"), () => TogglePanelParent(false),
            Header(),
            TabsController.Strip,
            Kit.Box("Shelves", Popup.ContentWidth, ShelfHeight, shelves),
            Kit.Box("Footer", Popup.ContentWidth, 124, hint, UnlockHud)).Hide().Node;
        IntroductionPanel = NamePopup().Hide().Node;
        nameField.Finished += UpdatePlayerName;
        IntroductionNameInputField.Finished += UpdateIntroductionPlayerName;
        LeaguesInfoPanel = ExperiencePopup().Hide().Node;
        Kit.Layer("ProfileLayer", Layers.Popup, this, PanelParent, IntroductionPanel, LeaguesInfoPanel);

        // This class never writes CoinsText itself: the hub gets the label, and the balance is
        // refreshed through UpdateCoinText.
        hub.coinTexts.Add(CoinsText);
        // Opening by this button also marks the panel as seen, which hides the bud for good.
        hub.TopBar.AvatarCustomizationIndicator.Add(AvatarCustomizationIndicatorController.Create(NotificationBud, () =>
        {
            TogglePanelParent(true);
            CheckPanelOpenedForFirstTime();
        }));
    }

    private Label CostCoinsText => buyButton.Caption;

    public static AvatarCustomizationManager Create(MenuManager hub) => new(hub);

    /// <summary>Shows the price of the selected item beside the balance, or the hint in their place.</summary>
    public void ToggleUnlockHud(bool IsActive)
    {
        CostCoinsText.Text = $"{SelectedItemCost}";
        MenuManager.Instance?.UpdateCoinText();
        UnlockHud.Show(IsActive);
        hint.Show(!IsActive);
    }

    private static SceneObject NotEnoughCoinsText() => Kit.Message(Texts.Get("Profile_NotEnoughCoins"));

    private Node Header()
    {
        nameField.Add(Kit.Picture("icons/pencil", 44).Tinted(Theme.SoftInk).Pin(Edge.Right, -40));
        nameField.Node.Find("Text")!.Fill(20, 0, 68, 0);
        return Kit.Row(24, PlayerAvatarController.Create(216, showsLevel: true), Kit.Column(14, nameField, LeaguesHeader()));
    }

    private static Node Shelf(string name, IReadOnlyList<UnlockableItem> cells)
    {
        var list = Kit.List("List", Popup.ContentWidth, ShelfHeight, padding: 20).Clipped(40);
        // The first cell's height sets the size of the grid's cells, so a shelf needs at least one
        // cell.
        list.Content.Add(Kit.Grid(4, new Vector2(UnlockableItem.Width, cells[0].Node.Size.Y), 16, [.. cells]));
        return Kit.Well(Popup.ContentWidth, ShelfHeight).Named(name).Add(list).Node;
    }

    private Popup NamePopup()
    {
        return Kit.Popup("NamePopup", Texts.Get("Profile_NameTitle"), () => ToggleIntroductionPanel(false),
            Kit.Box("Greeter", Popup.ContentWidth, 330, Kit.Rays(440), Kit.Picture("splash/mascot-happy", 320).Bobbing()),
            Kit.Label(Texts.Get("Profile_NameQuestion"), Theme.Body),
            Kit.Row(24, IntroductionNameInputField, Kit.IconButton("Random", "icons/dice", TakeRandomName)),
            Kit.Button("Save", Texts.Get("Profile_Save"), Confirm, width: 420));

        // Unlike closing the popup, this first saves the field's text, and a blank field becomes
        // GENERIC_PLAYER_NAME.
        void Confirm()
        {
            SaveName();
            ToggleIntroductionPanel(false);
        }
    }
}
