using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>An invented player who lasts as long as the list that shows them.</summary>
/// <param name="Flag">Stands for the avatar while profiles are switched off.</param>
public sealed record Rival(string Name, Art Flag)
{
    public static bool HasAvatars => ABTestManager.AvatarCustomizationConfig.AvatarCustomization;

    public static Rival Player => new(RankedRow.PLAYER_HANDLER, Allowed(PlayerInfo.Required.myFlag));

    public bool IsPlayer => Name == RankedRow.PLAYER_HANDLER;

    public static List<Rival> Draw(int count) =>
        RandomizePseudo.Draw(count).ConvertAll(name => new Rival(name, Allowed(Dice.Decor.Pick(PlayerInfo.Required.flags))));

    public void ShowOn(RankedRow row, int rank, int? score)
    {
        row.Show(rank, Name, score);
        if (!HasAvatars)
            row.ShowFlag(Flag);
    }

    /// <summary>The edition without purchases shows no country's flag.</summary>
    private static Art Allowed(Art flag) => BrakkaVelm.Sdk.PurchasesEnabled ? flag : PlayerInfo.Required.mapFlag;
}
