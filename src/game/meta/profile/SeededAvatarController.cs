using static PipFlock.Meta.AvatarCustomizationAssets;

namespace PipFlock.Meta;

/// <summary>Shows a simulated opponent, whose looks and experience level follow from its name.</summary>
public sealed class SeededAvatarController : AvatarView
{
    public const int MAXIMUM_LEVEL = 50;

    /// <summary>Opponents are at most this many experience levels from the player.</summary>
    private const int LevelSpread = 2;

    public static SeededAvatarController Create(float size, string name = "", bool showsLevel = false)
    {
        var view = Build(new SeededAvatarController(), size, showsLevel);
        view.UpdateAvatar(name);
        return view;
    }

    public void UpdateAvatar(string SeedString)
    {
        int seed = AvatarCustomizationUtils.GetSeededAvatarIndex(SeedString);
        int frameSeed = AvatarCustomizationUtils.GetSeededFrameIndex(SeedString);
        int level = DataManager.Get<PlayerData>().ExperienceLevel + seed % (2 * LevelSpread + 1) - LevelSpread;

        // The last avatar is the player's alone.
        ShowPictures(Math.Min(seed % Avatars.Count, Avatars.Count - 2), frameSeed % Frames.Count, seed % Backgrounds.Count);
        ShowLevel(Math.Clamp(level, 1, MAXIMUM_LEVEL));
    }
}
