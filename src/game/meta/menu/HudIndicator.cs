namespace PipFlock.Meta;

/// <summary>A feature's button in a side column of the home page: its picture in a halo, over a tag for a timer or a word.</summary>
public sealed class HudIndicator : Component
{
    private readonly Sprite tag;
    private readonly Node rank;
    private readonly Label rankText;
    private readonly Sprite medal = Kit.Picture("leagues/medal-star", 66).At(-58, 72).Hide();

    private HudIndicator(string name, Art icon, string caption, Action onPress)
    {
        Icon = Kit.Picture(icon, 132).Named("Icon");
        tag = Kit.Tag(caption, out var label).At(0, -72).Get<Sprite>()!;
        rank = Kit.Tag("", out rankText, 74, tone: Tone.Blue).Named("Rank").At(-52, -24).Hide();
        Caption = label;
        var halo = Kit.Well(156, 156, Tone.Violet.Body.WithAlpha(0.5f), 78).Named("Halo").At(0, 20).Add(
            Kit.Picture(new RoundedArt(78, Stroke: 5), 156).Tinted(Color.White.WithAlpha(0.45f)), Icon);
        Kit.Pressable(name, Kit.Box("", 176, 200, this, halo, tag, rank, medal, Bud), onPress);
    }

    /// <summary>Also the place for flights to land.</summary>
    public Sprite Icon { get; }

    public Label Caption { get; }

    /// <summary>Hidden at first.</summary>
    public Node Bud { get; } = Kit.Bud().At(58, 76).Hide();

    public static HudIndicator Create(string name, Art icon, string caption, Action onPress) => new(name, icon, caption, onPress);

    /// <summary>Turns the tag green, as when a reward waits, or back to cream.</summary>
    public void Highlight(bool on)
    {
        Paint(tag, on ? Tone.Green : Tone.Cream);
        Caption.Style = Caption.Style with { Color = on ? Color.White : Theme.Ink, Outline = on ? Tone.Green.Deep : Color.Clear };
    }

    /// <summary>Shows the player's place, counted from 1, in gold and with a medal for the first; null hides it.</summary>
    public void ShowRank(int? place)
    {
        var tone = place == 1 ? Tone.Gold : Tone.Blue;
        Paint(rank.Show(place is not null).Get<Sprite>()!, tone);
        (rankText.Text, rankText.Style) = ($"{place}", rankText.Style with { Outline = tone.Deep });
        medal.Show(place == 1);
    }

    private static void Paint(Sprite slab, Tone tone) => slab.Art = (SlabArt)slab.Art! with { Tone = tone };
}
