namespace PipFlock.Events.Daily;

/// <summary>The bank's pictures by upgrade. They share one box, so that one can take another's place.</summary>
internal static class PiggyBankSpritesDictionary
{
    public static Tone Accent { get; } = Tone.From(Color.Hex(0xf5679a));

    public static Art Pig(int upgrade, bool full) => Art.Svg(full ? $"piggy/pig-full-{upgrade}" : $"piggy/pig-{upgrade}");

    public static Art Cracked(int upgrade) => Art.Svg($"piggy/pig-cracked-{upgrade}");

    public static Art Broken(int upgrade) => Art.Svg($"piggy/pig-broken-{upgrade}");

    public static Art Glow(bool full) => Art.Svg(full ? "piggy/glow-full" : "piggy/glow");

    /// <summary>The first bank has bolder pictures for small places.</summary>
    public static Art Icon(int upgrade, bool full) =>
        upgrade > 0 ? Pig(upgrade, full) : Art.Svg(full ? "piggy/icon-full" : "piggy/icon");
}
