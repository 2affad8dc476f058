/*
 * Lists free lives as rows with a claim button each, next to a badge that shows how many are left.
 * Build sets the count and the badge, and OnStart then adds one row per life. A claim reaches
 * lessOne through AddLiveButton only when the flying heart lands, not at the press.
 */
namespace PipFlock.Economy;

/// <summary>A list of free lives to claim, with a badge that counts them. The count lives only in this object.</summary>
public sealed class FreeLivesPage : Component
{
    private Label alarmText = null!;

    public int freeLives { get; private set; }

    public static FreeLivesPage Build(int freeLives = 5)
    {
        var page = new FreeLivesPage { freeLives = freeLives };
        var badge = Kit.Badge(out page.alarmText).OutsideLayout().Pin(Edge.TopRight, 0, -20);
        return Kit.Column(20, badge).Named("FreeLives").Attach(page);
    }

    public void lessOne()
    {
        freeLives--;
        UpdateText();
    }

    public void UpdateText()
    {
        alarmText.Text = $"{freeLives}";
        alarmText.Node.Parent!.Show(freeLives != 0);
    }

    protected override void OnStart()
    {
        for (int life = 0; life < freeLives; life++)
            Node.Add(FreeLiveTemp.Build(this));
        // The rows were added after the badge, so it is raised again to stay above them.
        alarmText.Node.Parent!.BringToFront();
        UpdateText();
    }
}

/// <summary>One row of a <see cref="FreeLivesPage"/>.</summary>
public sealed class FreeLiveTemp : Component
{
    internal static Sprite Build(FreeLivesPage page)
    {
        var heart = Kit.Picture("icons/heart", 96).Pin(Edge.Left, 76);
        // This component goes onto the claim button, so its Node.Parent is the row, and a claim
        // hides the whole row.
        var claim = new AddLiveButton(heart.Node, page);
        return Kit.ListRow(Popup.ContentWidth).Add(
            new FreeLiveTemp(),
            heart,
            Kit.Label(Texts.Get("Lives_One"), Theme.Inked(42).Left(), 300).At(-90, 0),
            Kit.Button("ClaimLife", Texts.Get("Reward_Collect"), claim.AddNewLive, width: 240, height: 88)
                .Pin(Edge.Right, -140, 4).Add(claim));
    }
}
