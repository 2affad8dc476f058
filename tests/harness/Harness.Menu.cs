using PipFlock.Meta;

namespace PipFlock.Testing;

public sealed partial class Harness
{
    /// <summary>
    /// Starts the game into the menu, for a player who has been asked for a name and has seen the introductions.
    /// </summary>
    public static Harness Menu(int level = 1, Setup? setup = null) => Boot((setup ?? new Setup()) with
    {
        Level = level,
        Progress = () =>
        {
            DataManager.Get<PlayerData>().NameIntroductionPanelShown = true;
            Prefs.SetBool("FreeSkipIt", true);
            MeetDailyFeatures();
            setup?.Progress?.Invoke();
        },
    });

    /// <summary>Taps a page's tab and waits for the page to come to rest.</summary>
    /// <param name="page">One of <see cref="MenuPages"/>.</param>
    public void OpenPage(int page)
    {
        var hub = MenuManager.Required;
        Tap(hub.TabBar.Tabs[page].Node.Name);
        WaitUntil(() => hub.TabBar.currentPage == page && hub.Pager.IsSettled);
    }

    /// <summary>Lets the menu's queue run dry, closing every popup that it opens.</summary>
    public void DismissQueuedPopups(double limit = 60)
    {
        Wait(1);
        WaitUntil(() =>
        {
            if (FindAll("Close").Concat(FindAll("PiggyUnlock/Start")).FirstOrDefault(CanTap) is { } close)
                Tap(close);
            return MenuSequence.Required.IsSequenceEmpty();
        }, limit, "the menu's queue is empty");
    }

    /// <summary>
    /// Lets the menu's queue run dry, taking every prize that it pays or offers (rewards, chests, the gift) and closing the
    /// other popups, and waits for the flights to land.
    /// </summary>
    public void CollectEverything(double limit = 60)
    {
        string[] takes = ["RewardPopup/Open", "RewardPopup/Collect", "ChestWindow/Open", "ChestWindow/Exit", "LevelUp/Claim"];
        Wait(1);
        WaitUntil(() =>
        {
            if (takes.Concat(["Close", "PiggyUnlock/Start"]).SelectMany(FindAll).FirstOrDefault(CanTap) is { } button)
            {
                Tap(button);
                return false;
            }

            return MenuSequence.Required.IsSequenceEmpty() && !Shows("RewardPopup") && !Shows("ChestWindow");
        }, limit, "the menu has paid all it pays");
        Wait(3);
    }

    /// <summary>Leaves the menu and enters it again, as after a level.</summary>
    public void ReenterMenu()
    {
        MenuManager.Required.ReplaceScene(SceneNames.Menu);
        WaitForScene(SceneNames.Menu);
    }
}
