/*
 * Draws the player's portrait from the save record as soon as it is enabled, and joins the
 * manager's PlayerAvatars shortly after. From then on UpdatePlayerAvatars calls UpdateAvatar on
 * it.
 */
namespace PipFlock.Meta;

/// <summary>Shows the player, and follows every change made in the profile panel.</summary>
public sealed class PlayerAvatarController : AvatarView
{
    private const float RegisterDelay = 0.1f;

    /// <summary>A label that is kept showing the player's name.</summary>
    public Label? AttachedPlayerNameText { get; set; }

    public static PlayerAvatarController Create(float size, Label? nameLabel = null, bool showsLevel = false) =>
        Build(new PlayerAvatarController { AttachedPlayerNameText = nameLabel }, size, showsLevel);

    public void UpdateAvatar()
    {
        var player = DataManager.Get<PlayerData>();
        ShowPictures(ProfileItemKind.Avatar.CurrentId, ProfileItemKind.Frame.CurrentId, ProfileItemKind.Background.CurrentId);
        ShowLevel(player.ExperienceLevel);
        if (AttachedPlayerNameText is { } label)
            (label.Style, label.Text) = (label.Style with { Tags = false, Wraps = false }, AvatarCustomizationManager.PlayerName);
    }

    protected override void OnEnable()
    {
        UpdateAvatar();
        // Instance is set only in the manager's own OnEnable, which may come after this one, so
        // joining waits. The second update catches changes made during the delay.
        After(RegisterDelay, () =>
        {
            AvatarCustomizationManager.Instance?.PlayerAvatars.Add(this);
            UpdateAvatar();
        });
    }
}
