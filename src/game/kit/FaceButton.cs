/*
 * Assembles a button as one tree: a slab face around a row of icon and caption. Build fixes the
 * sizes and puts the click component and this one on the face's node. Callers then change text,
 * tone or availability through the kept pieces.
 */
namespace PipFlock.Widgets;

/// <summary>A solid button with an icon, a caption or both.</summary>
public sealed class FaceButton : Component
{
    private FaceButton(Sprite face, Sprite icon, Label caption, Button button) =>
        (Face, Icon, Caption, Button) = (face, icon, caption, button);

    public Sprite Face { get; }
    public Sprite Icon { get; }
    public Label Caption { get; }
    public Button Button { get; }

    public string Text
    {
        get => Caption.Text;
        // Hides an empty caption; the icon and the caption box keep the sizes chosen in Build.
        set => Caption.Show(value.Length > 0).Text = value;
    }

    /// <summary>A button that is not available is grey and does nothing.</summary>
    public bool Available
    {
        get => Button.Interactable;
        set => (Button.Interactable, Node.Grey) = (value, !value);
    }

    public void SetTone(Tone tone)
    {
        // Only the tone changes, not lip or radius; the face's art must be a SlabArt.
        Face.Retone(tone);
        Caption.Style = Caption.Style with { Outline = tone.Deep };
    }

    internal static FaceButton Build(string name, string text, Action? onClick, Tone tone, Vector2 size, Art? iconArt)
    {
        const float Gap = 10;
        float iconSize = size.Y * (text.Length == 0 ? 0.7f : 0.62f);
        // Can fall below zero: an icon button of 104 by 98 leaves 104 - 29.4 - 78.6 = -4, hence
        // the minimum of 1 below.
        float room = size.X - size.Y * 0.3f - (iconArt is null ? 0 : iconSize + Gap);
        var style = Theme.Outlined(Math.Max(Theme.SmallestText, size.Y * 0.453f), tone) with { Wraps = false };
        var face = Kit.Picture(new SlabArt(tone, size.Y * 0.37f) { Lip = Math.Min(12, size.Y * 0.095f) }, size.X, size.Y);
        var icon = Kit.Picture(iconArt, iconSize).Named("Icon").Show(iconArt is not null);
        var caption =
            Label.Create(text, style, Math.Max(1, room), size.Y * 0.9f).Named("Caption").Hugging().Show(text.Length > 0);
        var button = Kit.Pressable(name, face.Add(Kit.Row(Gap, icon, caption)), onClick);
        return face.Node.Attach(new FaceButton(face, icon, caption, button));
    }
}
