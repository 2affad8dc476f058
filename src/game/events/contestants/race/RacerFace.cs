using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>
/// A racer's picture: the player's avatar, the one that follows from a bot's name, or a flag in place of either.
/// </summary>
public sealed class RacerFace : Component
{
    private readonly PlayerAvatarController PlayerAvatar;
    private readonly SeededAvatarController SeededAvatar;
    private readonly Sprite flagPicture;

    public RacerFace(float size) => Kit.Box("Face", size, size, this,
        PlayerAvatar = PlayerAvatarController.Create(size).Hide(),
        SeededAvatar = SeededAvatarController.Create(size),
        flagPicture = Kit.Picture(null, size).Named("Flag"));

    public void Portray(string name, Art? flag = null)
    {
        bool isPlayer = name == RankedRow.PLAYER_HANDLER;
        PlayerAvatar.Show(flag is null && isPlayer);
        SeededAvatar.Show(flag is null && !isPlayer).UpdateAvatar(name);
        flagPicture.Show(flag is not null).Art = flag;
    }
}
