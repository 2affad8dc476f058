namespace PipFlock.Elements;

/// <summary>The pictures in content/art/elements. Each fills one cell at size 1.</summary>
public static class ElementArt
{
    public static Art Named(string name) => Art.Svg("elements/" + name);

    /// <summary>The name of a picture that comes in every colour and in both looks, such as "gem-red-row-cb".</summary>
    public static string InColor(string stem, PlayerColor color, string pose = "") =>
        $"{stem}-{color.ArtName()}{pose}{(IsColorBlind ? "-cb" : "")}";

    public static Sprite Sprite(string? name, int depth, float size = 1) =>
        Engine.Sprite.Create(name is null ? null : Named(name), size).Sorted(depth);

    public static void ShowArt(this Sprite sprite, string name) => sprite.Art = Named(name);

    private static bool IsColorBlind => PlayerCustomizationManager.Instance?.CurType == PlayerCustomizationType.BallsColorBlind;
}
