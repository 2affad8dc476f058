/*
 * Offers a survey for coins when the game's level, region and settings allow it. OnStart decides
 * and opens the popup; from there the player either closes it, which puts it off by some levels,
 * or follows the link, which marks it done for good and pays the coins a moment later.
 */
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>The "Survey" section of the configuration file.</summary>
[ConfigSection("Survey")]
public sealed class SurveySettings : ICheckedSection
{
    /// <summary>The survey vendor's host name. Without one, no survey is offered.</summary>
    public string Host = "";

    /// <summary>
    /// Null means no problem. An empty host passes because it switches the survey off; a value with
    /// a scheme or a path is reported.
    /// </summary>
    public string? FindProblem() =>
        Host.Length == 0 || Uri.CheckHostName(Host) != UriHostNameType.Unknown ? null : "Host is a bare host name";
}

/// <summary>Asks seasoned players of a few regions, once, to fill in a survey for coins.</summary>
public sealed class Survey : Component
{
    private const string DoneKey = "SurveyDone";
    private const string PostponedKey = "CloseSurvey";
    private const int FirstAfterLevel = 100;
    private const int PostponeLevels = 20;
    private const int Coins = 200;

    private static readonly string[] Regions = ["US", "GB", "AU", "NZ"];

    private Node? popUp;
    private OwedPrize? reward;

    private static int Level => DataManager.Get<GameData>().Level;

    private string Host => Run.Get<GameConfiguration>().Get<SurveySettings>().Host;

    public void OpenSurvey() =>
        popUp = Kit.Popup("Survey", Texts.Get("Survey_Title"), CloseSurvey,
            Kit.Row(30, Kit.Picture("store/survey", 380).Swaying(), Kit.Cell("rewards/coins-small", $"+{Coins}", 240)),
            Kit.Label(Texts.Get("Survey_Text"), Theme.Body, lines: 3),
            Kit.Button("Go", Texts.Get("Survey_Go"), OpenLink, width: 440)).Into(this).Node;

    public void OpenLink()
    {
        if (Prefs.GetBool(DoneKey))
            return;
        // The id is escaped so that a character such as "&" in it cannot break up the query.
        Browser.Open($"https://{Host}/s3/Brakka-Pip-Flock?playerid={Uri.EscapeDataString(BrakkaVelm.Sdk.UserId)}");
        // Set before the delayed payment, so a second press in the meantime returns early and
        // earns nothing.
        Prefs.SetBool(DoneKey, true);
        reward = OwedPrize.Plain([new(CollectionRewardItem.CollectionRewardType.Coins, Coins)], PlacementType.Survey);
        After(0.15f, CloseSurvey);
        After(0.2f, AddCoins);
    }

    public void AddCoins()
    {
        // Pays only if there is a reward and Settle answers true.
        if (reward?.Settle() != true)
            return;
        reward.Items[0].Credit(PlacementType.Survey, subPlacement: "Survey");
        CoinShower.Play();
    }

    public void CloseSurvey()
    {
        // Closing at level 130 stores 150, and OnStart stays quiet until that level is reached.
        Prefs.SetInt(PostponedKey, Level + PostponeLevels);
        popUp?.Hide();
    }

    protected override void OnStart()
    {
        bool eligible = Regions.Contains(BrakkaVelm.Sdk.Region, StringComparer.OrdinalIgnoreCase)
            || Prefs.GetBool(DebugHack.SwitchKey);
        // The debug switch replaces only the region test. With nothing postponed, the survey waits
        // for level 100.
        if (eligible && Host.Length > 0 && Prefs.GetInt(DoneKey) == 0 && Prefs.GetInt(PostponedKey, FirstAfterLevel) <= Level)
            OpenSurvey();
    }
}
