using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>
/// A racer's picture: the player's avatar, the one that follows from a bot's name, or a flag in place of either.
/// </summary>
public sealed class RacerFace : Component
{
    private readonly PlayerAvatarController player;
    private readonly SeededAvatarController bot;
    private readonly Sprite flagPicture;

    public RacerFace(float size) => Kit.Box("Face", size, size, this,
        player = PlayerAvatarController.Create(size).Hide(),
        bot = SeededAvatarController.Create(size),
        flagPicture = Kit.Picture(null, size).Named("Flag"));

    public static string Caption(string name) => name == RankedRow.PLAYER_HANDLER ? Texts.Get("AB_EPISODE_RACE_03") : name;

    public void Portray(string name, Art? flag = null)
    {
        bool isPlayer = name == RankedRow.PLAYER_HANDLER;
        player.Show(flag is null && isPlayer);
        bot.Show(flag is null && !isPlayer).UpdateAvatar(name);
        flagPicture.Show(flag is not null).Art = flag;
    }
}
