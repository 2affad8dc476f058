/*
 * Stores the profile, unlocked items and experience. In a merge the other copy decides the current
 * choices, unlocks are united and progress keeps the higher value, so the direction of a merge
 * matters.
 */
namespace Game.Scripts.Data;

/// <summary>The player's profile and experience.</summary>
public sealed class PlayerData : BaseData
{
    public string? PlayerName;
    public bool NameIntroductionPanelShown;
    public int CurrentAvatarId;
    public int CurrentFrameId;
    public int CurrentBackgroundId;
    public List<int> UnlockedAvatars = [];
    public List<int> UnlockedFrames = [];
    public List<int> UnlockedBackgrounds = [];
    public int ExperienceLevel = 1;

    /// <summary>Points within the current experience level.</summary>
    public int ExperiencePoints;

    public int CurrentLeagueIndex;

    public override void Merge(BaseData other)
    {
        var copy = (PlayerData)other;
        // A null name in the other copy does not erase this one, but an empty name replaces it.
        PlayerName = copy.PlayerName ?? PlayerName;
        NameIntroductionPanelShown |= copy.NameIntroductionPanelShown;
        CurrentAvatarId = copy.CurrentAvatarId;
        CurrentFrameId = copy.CurrentFrameId;
        CurrentBackgroundId = copy.CurrentBackgroundId;
        AddMissing(UnlockedAvatars, copy.UnlockedAvatars);
        AddMissing(UnlockedFrames, copy.UnlockedFrames);
        AddMissing(UnlockedBackgrounds, copy.UnlockedBackgrounds);
        // Points count within a level, so both move together: level 4 with 10 points beats level 3
        // with 90.
        if (copy.ExperienceLevel > ExperienceLevel)
            (ExperienceLevel, ExperiencePoints) = (copy.ExperienceLevel, copy.ExperiencePoints);
        CurrentLeagueIndex = Math.Max(CurrentLeagueIndex, copy.CurrentLeagueIndex);
    }
}
