namespace PipFlock.Foundation;

/// <summary>The account layer's screens: loading, a message, a confirmation, the choice between two accounts and the restart.</summary>
public sealed class NakamaClientPopupController : Component
{
    private readonly ProgressCard current = new();
    private readonly ProgressCard other = new();
    private readonly SingleButtonPopup singleButtonPopup = new();
    private readonly ConfirmationPopup confirmationPopup;
    private readonly FaceButton deleteAccount;
    private readonly Node loadingScreen;
    private readonly Popup mergePopup;
    private readonly Popup restartGamePopup;
    private Action<AccountMergeOption>? selectionCallback;

    private NakamaClientPopupController()
    {
        deleteAccount = Kit.Button("DeleteAccount", Texts.Get("Account_Delete"), DeleteAccoutAndLogOut, Tone.Rose, width: 748);
        confirmationPopup = new ConfirmationPopup(deleteAccount);
        loadingScreen = Kit.Overlay("Loading",
            Kit.Picture("splash/mascot-sleepy", 300).At(0, 80).Bobbing(),
            Kit.Label(Texts.Get("Loading"), Theme.Number).At(0, -140)).Hide();
        mergePopup = Kit.Popup("MergePopup", Texts.Get("Account_Merge_Title"), null,
            Kit.Label(Texts.Get("Account_Merge_Text"), Theme.Body, lines: 3),
            Kit.Row(28,
                current.Build("KeepCurrent", "Account_Merge_Current", "splash/mascot", KeepCurrent),
                other.Build("KeepOther", "Account_Merge_Other", "splash/flock-blue", KeepOther))).Hide();
        restartGamePopup = Kit.Popup("RestartPopup", Texts.Get("Account_Restart_Title"), null,
            Kit.Picture("splash/mascot-happy", 260).Swaying(),
            Kit.Label(Texts.Get("Account_Restart_Text"), Theme.Body, lines: 3),
            Kit.Button("Quit", Texts.Get("Account_Restart_Quit"), GameReset)).Hide();
    }

    public Action? DeleteCallback { get; private set; }

    public static NakamaClientPopupController Build()
    {
        var popups = new NakamaClientPopupController();
        return Canvas.Create("NakamaClientPopupCanvas", Layers.Popup,
            popups.singleButtonPopup, popups.confirmationPopup, popups.mergePopup,
            popups.restartGamePopup, popups.loadingScreen).Attach(popups);
    }

    public void ShowLoading(bool state) => loadingScreen.Show(state);

    public void ShowSingleButtonPopup(string title, string text) => singleButtonPopup.ShowPopup(title, text, null);

    public void ShowConfirmationPopup(string title, string text, Action<bool>? action, bool addDelete = false, Action? actionDelete = null)
    {
        deleteAccount.Show(addDelete);
        DeleteCallback = actionDelete;
        confirmationPopup.ShowPopup(title, text, action);
    }

    public void DeleteAccoutAndLogOut() => DeleteCallback?.Invoke();

    public void ShowRestartPopup() => restartGamePopup.Show();

    /// <summary>A figure that the other account lacks keeps its previous text.</summary>
    public void ShowAccountMergePopup(IEnumerable<StorageObject> otherStorage, Action<AccountMergeOption> callback)
    {
        current.Show(DataManager.Get<GameData>());
        current.Show(DataManager.Get<EconomyData>());
        foreach (var stored in otherStorage)
        {
            if (stored.Key == nameof(GameData))
                other.Show(ReadOrDefaults<GameData>(stored));
            else if (stored.Key == nameof(EconomyData))
                other.Show(ReadOrDefaults<EconomyData>(stored));
        }

        selectionCallback = callback;
        mergePopup.Show();
    }

    public void KeepCurrent() => Choose(AccountMergeOption.KeepCurrent);

    public void KeepOther() => Choose(AccountMergeOption.KeepOther);

    public void GameReset() => Run.Quit();

    private static T ReadOrDefaults<T>(StorageObject stored) where T : BaseData, new() =>
        (T?)RecordJson.Read(typeof(T), stored.Value) ?? new T();

    private void Choose(AccountMergeOption option)
    {
        mergePopup.Hide();
        selectionCallback?.Invoke(option);
    }

    /// <summary>One account's level and coins, over the button that keeps it.</summary>
    private sealed class ProgressCard
    {
        private readonly Label level = Kit.Label("–", Theme.Heading, 330).Named("Level");
        private readonly Label coins = Kit.Label("–", Theme.Timer, 230).Named("Coins").Hugging();

        public Node Build(string name, string titleKey, string art, Action keep) =>
            Kit.Well(376, 620).Named(name + "Card").Add(Kit.Column(14,
                Kit.Label(Texts.Get(titleKey), Theme.Inked(38), 340),
                Kit.Picture(art, 180),
                level,
                Kit.Row(10, Kit.Picture("icons/coin", 64), coins),
                Kit.Space(2),
                Kit.Button(name, Texts.Get("Account_Merge_Keep"), keep, Tone.Blue, width: 310, height: 124))).Node;

        public void Show(GameData game) => level.Text = Texts.Format("Account_Merge_Level", game.Level);

        public void Show(EconomyData economy) => coins.Text = $"{economy.Coins}";
    }
}
