namespace PipFlock.Economy;

/// <summary>The setting in which the reward popup and the chest window show a prize.</summary>
internal static class PrizeStage
{
    public const float HeaderY = 700;
    public const float ButtonWidth = 440;
    public const float ButtonHeight = 144;

    /// <summary>A modal layer. With no frame to stand in, a prize needs a deeper dim than a popup does.</summary>
    public static Node Build(string name, params ReadOnlySpan<SceneObject?> contents) =>
        Kit.Overlay(name, new Plain(Tone.Night.Deep.WithAlpha(0.8f)).OnNode("Shade").Fill().FadingIn()).Add(contents);

    /// <param name="action">"Open" or "Collect": the button's name, and the end of its caption's key.</param>
    public static FaceButton Button(string action, Action onClick) =>
        Kit.Button(action, Texts.Get($"Reward_{action}"), onClick, width: ButtonWidth, height: ButtonHeight);

    /// <summary>Swallows the second half of a double tap, which would hit whatever takes the place of a button.</summary>
    public static void IgnoreSecondTap(SceneObject button)
    {
        const float DoubleTapSeconds = 0.3f;
        var place = button.Node.ScreenRect;
        var cover = Kit.Box("Cover", place.Width, place.Height).Pin(Edge.BottomLeft, place.Center.X, place.Center.Y).Blocking();
        Stage.Add(Kit.Layer("SecondTapCover", Layers.Effects, cover)).DestroyAfter(DoubleTapSeconds);
    }

    /// <summary>Light, rays and sparkles to set behind a prize.</summary>
    public static Node Glory(float size = 1000) => new Node("Glory",
        Kit.Picture("fx/glow", size * 1.6f).Tinted(Tone.Violet.Light.WithAlpha(0.6f)),
        Kit.Picture("fx/glow", size * 0.8f).Tinted(Tone.Gold.Light.WithAlpha(0.7f)),
        Kit.Rays(size),
        Kit.Sparkles(size * 0.7f, size * 0.6f)).FadingIn(0.5f);
}
