namespace PipFlock.Meta;

/// <summary>Avatars, frames or backgrounds: what there is of the kind, and where the save record keeps the player's.</summary>
public sealed class ProfileItemKind
{
    private readonly IdField current;
    private readonly Func<PlayerData, List<int>> unlocked;

    private ProfileItemKind(string name, IReadOnlyList<string> pictures, IdField current, Func<PlayerData, List<int>> unlocked) =>
        (Name, Pictures, this.current, this.unlocked) = (name, pictures, current, unlocked);

    private delegate ref int IdField(PlayerData player);

    public static ProfileItemKind Avatar { get; } =
        new("avatar", AvatarCustomizationAssets.Avatars, player => ref player.CurrentAvatarId, player => player.UnlockedAvatars);

    public static ProfileItemKind Frame { get; } =
        new("frame", AvatarCustomizationAssets.Frames, player => ref player.CurrentFrameId, player => player.UnlockedFrames);

    public static ProfileItemKind Background { get; } = new(
        "background", AvatarCustomizationAssets.Backgrounds,
        player => ref player.CurrentBackgroundId, player => player.UnlockedBackgrounds);

    /// <summary>The word for the kind in analytics events.</summary>
    public string Name { get; }

    public IReadOnlyList<string> Pictures { get; }

    public List<int> Unlocked => unlocked(Player);

    /// <summary>The item in use; setting it saves. A stored id that has no picture is replaced by the nearest that has.</summary>
    public int CurrentId
    {
        get
        {
            int id = Math.Clamp(current(Player), 0, Pictures.Count - 1);
            return id == current(Player) ? id : CurrentId = id;
        }
        set
        {
            current(Player) = value;
            Player.Save();
        }
    }

    private static PlayerData Player => DataManager.Get<PlayerData>();

    /// <summary>Adds an item to the player's, without saving, and says whether it is new.</summary>
    public bool Own(int id)
    {
        if (Unlocked.Contains(id))
            return false;
        Unlocked.Add(id);
        return true;
    }
}
