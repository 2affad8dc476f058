namespace PipFlock.Events.Daily;

/// <summary>The bank's pictures by upgrade. They share one box, so that one can take another's place.</summary>
internal static class PiggyBankSpritesDictionary
{
    private static readonly Art[] PiggyBankSprites = ByUpgrade("pig");
    private static readonly Art[] PiggyBankFullSprites = ByUpgrade("pig-full");
    private static readonly Art[] CrackedSprites = ByUpgrade("pig-cracked");
    private static readonly Art[] BrokenSprites = ByUpgrade("pig-broken");

    public static Tone Accent { get; } = Tone.From(Color.Hex(0xf5679a));

    public static Art Pig(int upgrade, bool full) => (full ? PiggyBankFullSprites : PiggyBankSprites)[upgrade];

    public static Art Cracked(int upgrade) => CrackedSprites[upgrade];

    public static Art Broken(int upgrade) => BrokenSprites[upgrade];

    /// <summary>The glows are round, so every upgrade has the same two.</summary>
    public static Art Glow(bool full) => Art.Svg(full ? "piggy/glow-full" : "piggy/glow");

    /// <summary>The first bank has bolder pictures for small places.</summary>
    public static Art Icon(int upgrade, bool full) =>
        upgrade > 0 ? Pig(upgrade, full) : Art.Svg(full ? "piggy/icon-full" : "piggy/icon");

    private static Art[] ByUpgrade(string stem) =>
        [.. Enumerable.Range(0, PiggyBank.MAXIMUM_PIGGY_BANK_UPGRADES + 1).Select(upgrade => Art.Svg($"piggy/{stem}-{upgrade}"))];
}
