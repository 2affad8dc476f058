namespace PipFlock.Meta;

/// <summary>The player's country flag, and the name that boards show while profiles are switched off.</summary>
public sealed class PlayerInfo : SingletonMB<PlayerInfo>
{
    private const string NameKey = "PlayerName";
    private const string DefaultName = "Player32293";
    private const string DefaultFlag = "profile/flag-default";

    /// <summary>Events store indices into this list, so its order is fixed.</summary>
    private static readonly IReadOnlyList<string> Countries =
        ["US", "CA", "FR", "BR", "BE", "CN", "KR", "DE", "IT", "JP", "MY", "SE", "SA", "GB", "TR"];

    public string playerName { get; private set; } = DefaultName;
    public string countryCode { get; private set; } = "";
    public Art myFlag { get; private set; } = DefaultFlag;

    /// <summary>The globe that stands for no country in particular.</summary>
    public Art mapFlag { get; } = DefaultFlag;

    public IReadOnlyList<Art> flags { get; } = [.. Countries.Select(code => Art.Svg($"profile/flag-{code.ToLowerInvariant()}"))];

    public void GetPlayerData()
    {
        if (Prefs.GetString(NameKey).Length == 0)
            Prefs.SetString(NameKey, DefaultName);
        playerName = Prefs.GetString(NameKey);
        countryCode = BrakkaVelm.Sdk.Region;
        foreach (var (code, flag) in Countries.Zip(flags))
        {
            if (countryCode == code || countryCode == code.ToLowerInvariant())
                myFlag = flag;
        }
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
