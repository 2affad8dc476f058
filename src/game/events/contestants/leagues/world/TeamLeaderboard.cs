namespace PipFlock.Events.Contestants;

/// <summary>A fixed sample of team rankings, for the world and for the player's country. No scene holds it at present.</summary>
public sealed class TeamLeaderboard : Component
{
    private const int Rows = 10;

    private readonly Node worldPage = Kit.Column(16, Kit.Picture("leagues/world-header", 840, 340)).Named("WorldPage");
    private readonly Node countryPage =
        Kit.Column(16, Kit.Picture("leagues/country-header", 840, 340)).Named("CountryPage").Hide();
    private readonly TabStrip tabs;

    private TeamLeaderboard()
    {
        tabs = Kit.Tabs(700, tab => SwitchPage(tab + 1), Texts.Get("World_Tab"), Texts.Get("World_Country"));
        var scroll = Kit.List("Teams", 1000, 1300);
        scroll.Content.Add(worldPage, countryPage);
        Kit.Column(20, tabs, scroll).Named("TeamLeaderboard").Add(this);
    }

    public static TeamLeaderboard Build() => new();

    /// <param name="page">1 for the world, 2 for the country.</param>
    public void SwitchPage(int page)
    {
        tabs.Choose(page - 1);
        worldPage.Show(page == 1);
        countryPage.Show(page == 2);
    }

    protected override void OnStart()
    {
        for (int i = 0; i < Rows; i++)
        {
            worldPage.Add(Team(i + 1, 8305 - 44 * i * i));
            countryPage.Add(Team(i + 1, 3305 - 22 * i * i));
        }
    }

    /// <summary>Every team flies the flag of the player's country.</summary>
    private static RankedRow Team(int rank, int score)
    {
        var row = RankedRow.Create("icons/star", 940, showsLevel: false).Show(rank, "Team Name", score);
        row.ShowFlag(Rival.Player.Flag);
        return row;
    }
}
