/*
 * Stacks a background, a portrait and a rim in one square node. Derived classes create themselves
 * through Build, then supply the ids and the level with ShowPictures and ShowLevel.
 */
using static PipFlock.Meta.AvatarCustomizationAssets;

namespace PipFlock.Meta;

/// <summary>A framed portrait, with the experience level on a disc at its corner if wanted.</summary>
public abstract class AvatarView : Component
{
    private readonly Sprite background = new Sprite().OnNode("Background").Fill();
    /// <summary>
    /// Stays null when no level is wanted or leagues are switched off, and ShowLevel then does
    /// nothing.
    /// </summary>
    private Label? XPLevelText;

    public Sprite Avatar { get; } = new Sprite().OnNode("Portrait").Fill();
    public Sprite Frame { get; } = new Sprite().OnNode("Rim").Fill();

    protected static T Build<T>(T view, float size, bool showsLevel) where T : AvatarView
    {
        var node = Kit.Box("Avatar", size, size, view, view.background, view.Avatar, view.Frame);
        if (showsLevel && ABTestManager.LeaguesConfig.Leagues)
        {
            // The disc is 34% of the portrait but at least 52: size 216 gives about 73, while 136
            // would give 46 and gets 52.
            float disc = Math.Max(52, size * 0.34f);
            view.XPLevelText = Kit.Label("", Theme.Outlined(Math.Max(Theme.SmallestText, disc * 0.55f), Tone.Blue), disc + 8);
            node.Add(Kit.Picture(new SlabArt(Tone.Blue, disc) { Lip = 4, Shadow = false }, disc).Named("XPLabel")
                .Pin(Edge.BottomRight, -disc / 4, disc / 4).Add(view.XPLevelText));
        }

        return view;
    }

    /// <summary>
    /// The ids index the lists directly, so callers must bring them into range first.
    /// </summary>
    protected void ShowPictures(int avatarId, int frameId, int backgroundId) =>
        (Avatar.Art, Frame.Art, background.Art) = (Avatars[avatarId], Frames[frameId], Backgrounds[backgroundId]);

    public void ShowLevel(int level) => XPLevelText?.Text = $"{level}";
}
