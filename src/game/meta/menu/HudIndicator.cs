namespace PipFlock.Meta;

/// <summary>
/// A feature's button in a side column of the home page: its picture on a disc, over a tag for a timer or a word.
/// </summary>
public sealed class HudIndicator : Component
{
    public const float Width = 176;
    public const float Height = 204;

    private readonly Sprite IndicatorRibbon;
    private readonly Node RankLabel;
    private readonly Label RankLabelText;
    private readonly Sprite RankMedal = Kit.Picture("leagues/medal-star", 66).At(-58, 72).Hide();

    private HudIndicator(string name, Art icon, string caption, Action onPress)
    {
        Icon = Kit.Picture(icon, 132).Named("Icon");
        IndicatorRibbon = Kit.Tag(caption, out var label).At(0, -72).Get<Sprite>()!;
        RankLabel = Kit.Tag("", out RankLabelText, 74, tone: Tone.Blue).Named("Rank").At(-52, -24).Hide();
        Caption = label;
        // The disc is opaque, or the scenery behind it would run into the picture.
        var disc = Kit.Picture(new SlabArt(Tone.Violet, 78) { Lip = 6, Gloss = false }, 156).Named("Halo").At(0, 20).Add(
            Kit.Picture(new RoundedArt(76, Stroke: 6), 152).Tinted(Color.White.WithAlpha(0.7f)), Icon);
        Kit.Pressable(name, Kit.Box("", Width, Height, this, disc, IndicatorRibbon, RankLabel, RankMedal, Bud), onPress);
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
        IndicatorRibbon.Retone(on ? Tone.Green : Tone.Cream);
        Caption.Style = Caption.Style with { Color = on ? Color.White : Theme.Ink, Outline = on ? Tone.Green.Deep : Color.Clear };
    }

    /// <summary>Shows the player's place, counted from 1, in gold and with a medal for the first; null hides it.</summary>
    public void ShowRank(int? place)
    {
        var tone = place == 1 ? Tone.Gold : Tone.Blue;
        RankLabel.Show(place is not null).Get<Sprite>()!.Retone(tone);
        (RankLabelText.Text, RankLabelText.Style) = ($"{place}", RankLabelText.Style with { Outline = tone.Deep });
        RankMedal.Show(place == 1);
    }
}
