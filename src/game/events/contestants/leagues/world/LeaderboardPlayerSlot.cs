/*
 * Draws one board row on a sprite that the constructor fills with the labels, the flag and this
 * component. Init must run first, as it sets the colours, texts and visibility for either the
 * player or a rival. UpdateMe then changes only the numbers, using the rank remembered in
 * shownRank.
 */
namespace PipFlock.Events.Contestants;

/// <summary>A tinted row, whose colour tells the player's band of fifty ranks. No board builds it at present.</summary>
public sealed class LeaderboardPlayerSlot : ClimbingRow
{
    private const int RanksPerColor = 50;

    private readonly Sprite background = Kit.ListRow(Popup.ContentWidth, RankedRow.DefaultHeight);
    private readonly Sprite rim = Kit.Picture(new RoundedArt(34, Stroke: 4), 0).Fill().Tinted(Tone.Cream.Shade);
    private readonly Label m_TextRank = Kit.Label("", Theme.Inked(44), 140).At(-300, 0);
    private readonly Sprite m_FlagImage = Kit.Picture(null, 90).At(-170, 0);
    private readonly Label m_TextName = Kit.Label("", Theme.Inked(40), 320).At(50, 0);
    private readonly Label m_TextScore = Kit.Label("", Theme.Caption, 150).At(295, 0);
    private int shownRank;

    private LeaderboardPlayerSlot() => background.Add(this, rim, m_TextRank, m_FlagImage, m_TextName, m_TextScore);

    private static IReadOnlyList<Color> m_ColorList => Theme.Festive;

    public static LeaderboardPlayerSlot Create() => new();

    public void Init(string name, int rank, int score, bool isPlayer, Art? flag)
    {
        // Integer division makes the band: ranks 0 to 49 take the first colour and rank 120 takes
        // index 2. The remainder wraps round when the bands outnumber the colours, and a negative
        // rank counts as 0 so that the index stays valid.
        var tone = isPlayer
            ? Tone.From(m_ColorList[Math.Max(0, rank) / RanksPerColor % m_ColorList.Count])
            : Tone.From(Theme.Sand.Lighter(0.5f));
        background.Retone(tone);
        // White with the band's own dark outline on a coloured row, ink on the pale one.
        var text = isPlayer ? Theme.Outlined(40, tone) : Theme.Inked(40);
        m_TextRank.Style = m_TextScore.Style = text;
        m_TextName.Style = text;
        m_TextName.Scaled(isPlayer ? 1 : 0.8f).Text = name;
        m_TextRank.Text = $"{shownRank = rank}";
        m_TextScore.Show(isPlayer).Text = $"{score}";
        m_FlagImage.Show(!isPlayer && BrakkaVelm.Sdk.PurchasesEnabled).Art = flag;
        rim.Show(!isPlayer);
    }

    public void UpdateMe(int score, int rank)
    {
        // The rank label is rewritten only when the rank differs from the one last shown.
        if (rank != shownRank)
            m_TextRank.Text = $"#{shownRank = rank}";
        m_TextScore.Text = $"{score}";
    }
}
