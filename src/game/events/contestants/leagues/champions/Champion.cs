namespace PipFlock.Events.Contestants;

/// <summary>A competitor of the champions league. Its crowns are never stored: they follow from the clock.</summary>
/// <param name="GainRate">Crowns a second.</param>
public sealed record Champion(string Name, float GainRate, int InitialCrowns)
{
    public const int Count = 19;

    private const string ConstantPlayerName = "EndLeaguePlayerName";
    private const string ConstantPlayerGainRate = "EndLeaguePlayerCrownGainRate";
    private const string ConstantPlayerInitalCrown = "EndLeaguePlayerCrownInitialCrown";
    private const float SecondsPerWeek = 7 * 24 * 3600;
    private const float minGainRate = 6 / SecondsPerWeek;
    private const float maxGainRate = 90 / SecondsPerWeek;

    public static IEnumerable<Champion> All => Enumerable.Range(0, Count).Select(i => new Champion(
        Prefs.GetString(ConstantPlayerName + i),
        Prefs.GetFloat(ConstantPlayerGainRate + i),
        Prefs.GetInt(ConstantPlayerInitalCrown + i)));

    /// <summary>Replaces the stored competitors. One in three has a head start.</summary>
    public static void DrawAll()
    {
        var dice = Dice.Rules;
        for (int i = 0; i < Count; i++)
        {
            string name = RandomizePseudo.instance.GetRandomPseudo(PseudoPool.Bots, 1, PseudoPool.AnyLength);
            Prefs.SetString(ConstantPlayerName + i, name);
            Prefs.SetFloat(ConstantPlayerGainRate + i, dice.Range(minGainRate, maxGainRate));
            Prefs.SetInt(ConstantPlayerInitalCrown + i, dice.Range(0, 3) == 0 ? dice.Range(1, 6) : 0);
        }
    }

    public int CrownsAfter(TimeSpan elapsed) => InitialCrowns + (int)(Math.Max(0, elapsed.TotalSeconds) * GainRate);
}
