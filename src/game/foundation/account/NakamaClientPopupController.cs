/*
 * Builds the account windows once, hidden, and reuses them for each request. The constructor makes
 * them and Build puts them on one canvas with this component attached. The Show methods write the
 * texts, keep the caller's callbacks and reveal a window; the buttons later run whichever callback
 * was stored last. The windows close differently: a merge choice hides its popup before reporting,
 * a confirmed yes leaves the popup up for the caller to hide, and the restart popup ends the
 * process.
 */
namespace PipFlock.Foundation;

/// <summary>
/// The account layer's screens: loading, a message, a confirmation, the choice between two accounts and the restart.
/// </summary>
public sealed class NakamaClientPopupController : Component
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these labels exist when it places
    /// them in the merge cards. Later requests only rewrite their text.
    /// </summary>
    private readonly Label currentLevelText = LevelLabel();
    private readonly Label currentCoinText = CoinLabel();
    private readonly Label otherLevelText = LevelLabel();
    private readonly Label otherCoinText = CoinLabel();
    private readonly SingleButtonPopup _singleButtonPopup = new();
    private readonly ConfirmationPopup _confirmationPopup;
    private readonly FaceButton _deleteAccount;
    private readonly Node _loadingScreen;
    private readonly Popup _mergePopup;
    private readonly Popup _restartGamePopup;
    private Action<AccountMergeOption>? selectionCallback;

    private NakamaClientPopupController()
    {
        // Must be made before the confirmation popup, which takes the button into its layout when
        // constructed.
        _deleteAccount = Kit.Button("DeleteAccount", Texts.Get("Account_Delete"), DeleteAccoutAndLogOut, Tone.Rose, width: 748);
        _confirmationPopup = new ConfirmationPopup(_deleteAccount);
        _loadingScreen = Kit.Overlay("Loading",
            Kit.Picture("splash/mascot-sleepy", 300).At(0, 80).Bobbing(),
            Kit.Label(Texts.Get("Loading"), Theme.Number).At(0, -140)).Hide();
        // The null stands where PopupBase passes its close action. NakamaManager.MergeAccounts
        // awaits an answer, and only the two cards' buttons supply one.
        _mergePopup = Kit.Popup("MergePopup", Texts.Get("Account_Merge_Title"), null,
            Kit.Label(Texts.Get("Account_Merge_Text"), Theme.Body, lines: 3),
            Kit.Row(28,
                Card("KeepCurrent", KeepCurrent, "Account_Merge_Current", "splash/mascot", currentLevelText, currentCoinText),
                Card("KeepOther", KeepOther, "Account_Merge_Other", "splash/flock-blue", otherLevelText, otherCoinText))).Hide();
        _restartGamePopup = Kit.Popup("RestartPopup", Texts.Get("Account_Restart_Title"), null,
            Kit.Picture("splash/mascot-happy", 260).Swaying(),
            Kit.Label(Texts.Get("Account_Restart_Text"), Theme.Body, lines: 3),
            Kit.Button("Quit", Texts.Get("Account_Restart_Quit"), GameReset)).Hide();
    }

    /// <summary>
    /// Belongs to the latest confirmation request. Each request overwrites it, even with null, so
    /// an earlier delete action cannot run from a later prompt.
    /// </summary>
    public Action? DeleteCallback { get; private set; }

    public static NakamaClientPopupController Build()
    {
        var popups = new NakamaClientPopupController();
        return Canvas.Create("NakamaClientPopupCanvas", Layers.Popup,
            popups._singleButtonPopup, popups._confirmationPopup, popups._mergePopup,
            popups._restartGamePopup, popups._loadingScreen).Attach(popups);
    }

    public void ShowLoading(bool state) => _loadingScreen.Show(state);

    public void ShowSingleButtonPopup(string title, string text) => _singleButtonPopup.ShowPopup(title, text, null);

    public void ShowConfirmationPopup(
        string title, string text, Action<bool>? action, bool addDelete = false, Action? actionDelete = null)
    {
        // Set on each request because the popup is shared: a button shown for one prompt would
        // otherwise still be there in the next.
        _deleteAccount.Show(addDelete);
        DeleteCallback = actionDelete;
        _confirmationPopup.ShowPopup(title, text, action);
    }

    /// <summary>
    /// Does nothing when the request brought no delete action. The popup is left open here, as it
    /// is after a yes.
    /// </summary>
    public void DeleteAccoutAndLogOut() => DeleteCallback?.Invoke();

    /// <param name="callback">Never called: the popup's only button ends the process.</param>
    public void ShowRestartPopup(Action? callback = null) => _restartGamePopup.Show();

    /// <summary>A figure that the other account lacks keeps its previous text.</summary>
    public void ShowAccountMergePopup(IEnumerable<StorageObject> otherStorage, Action<AccountMergeOption> callback)
    {
        currentLevelText.Text = LevelText(DataManager.Get<GameData>());
        currentCoinText.Text = $"{DataManager.Get<EconomyData>().Coins}";
        foreach (var stored in otherStorage)
        {
            // Records are stored under their type names, the same keys that MergeAccounts asks
            // for. Other keys are ignored.
            if (stored.Key == nameof(GameData))
                otherLevelText.Text = LevelText(ReadOrDefaults<GameData>(stored));
            else if (stored.Key == nameof(EconomyData))
                otherCoinText.Text = $"{ReadOrDefaults<EconomyData>(stored).Coins}";
        }

        selectionCallback = callback;
        _mergePopup.Show();
    }

    public void KeepCurrent() => Choose(AccountMergeOption.KeepCurrent);

    public void KeepOther() => Choose(AccountMergeOption.KeepOther);

    public void GameReset() => Run.Quit();

    /// <summary>
    /// A value that reads as null becomes a new record, so the card shows that type's starting
    /// figures.
    /// </summary>
    private static T ReadOrDefaults<T>(StorageObject stored) where T : BaseData, new() =>
        (T?)RecordJson.Read(typeof(T), stored.Value) ?? new T();

    private void Choose(AccountMergeOption option)
    {
        // Hidden first, so a window opened as a result of the choice does not meet this one. The
        // callback stays stored, but MergeAccounts completes its task with TrySetResult, which
        // ignores a second answer.
        _mergePopup.Hide();
        selectionCallback?.Invoke(option);
    }

    /// <summary>One account's level and coins, over the button that keeps it.</summary>
    private static Node Card(string name, Action keep, string titleKey, Art bird, Label level, Label coins) =>
        Kit.Well(376, 620).Named(name + "Card").Add(Kit.Column(14,
            Kit.Label(Texts.Get(titleKey), Theme.Inked(38), 340),
            Kit.Picture(bird, 180),
            level,
            Kit.Row(10, Kit.Picture("icons/coin", 64), coins),
            Kit.Space(2),
            Kit.Button(name, Texts.Get("Account_Merge_Keep"), keep, Tone.Blue, width: 310, height: 124))).Node;

    /// <summary>
    /// The dash remains on the other account's card when no record for that figure has ever been
    /// read.
    /// </summary>
    private static Label LevelLabel() => Kit.Label("–", Theme.Heading, 330).Named("Level");

    private static Label CoinLabel() => Kit.Label("–", Theme.Timer, 230).Named("Coins").Hugging();

    private static string LevelText(GameData game) => Texts.Format("Account_Merge_Level", game.Level);
}
