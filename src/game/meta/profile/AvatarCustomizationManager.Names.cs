namespace PipFlock.Meta;

// The player's name: the field in the panel's header, and the popup that asks for it once.
public sealed partial class AvatarCustomizationManager
{
    public const string GENERIC_PLAYER_NAME = "Player Name";

    public static string PlayerName => PlayerData.PlayerName is { Length: > 0 } name ? name : GENERIC_PLAYER_NAME;

    public void UpdatePlayerName() => Rename(nameField.Text, ifBlank: PlayerName);

    public void UpdateIntroductionPlayerName() => Rename(IntroductionNameInputField.Text, ifBlank: PlayerName);

    public void SaveName() => Rename(IntroductionNameInputField.Text, ifBlank: GENERIC_PLAYER_NAME);

    public void TakeRandomName()
    {
        var names = AvatarCustomizationAssets.Names;
        Rename(names[Dice.Decor.Range(0, names.Count - 1)], ifBlank: PlayerName);
    }

    public void ShowIntroductionPanel() => ToggleIntroductionPanel(true);

    /// <summary>Closing the popup also ends its turn, and it is not offered again.</summary>
    public void ToggleIntroductionPanel(bool IsActive)
    {
        IntroductionPanel.Show(IsActive);
        if (IsActive)
            return;
        PlayerData.NameIntroductionPanelShown = true;
        PlayerData.Save();
    }

    private void Rename(string name, string ifBlank)
    {
        PlayerData.PlayerName = string.IsNullOrWhiteSpace(name) ? ifBlank : name.Trim();
        PlayerData.Save();
        ShowName();
        UpdatePlayerAvatars();
    }

    private void ShowName() => nameField.Text = IntroductionNameInputField.Text = PlayerName;
}
