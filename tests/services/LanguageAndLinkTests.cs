/*
 * Checks the language tables, the filling of placeholders and the handling of the room link.
 * Language choice is tested across a restart, so it covers storage as well as lookup. The link
 * tests add a DeeplinkProcessor to the stage and read the static LinkConsumed flag, first for the
 * launch link and then for one delivered while running.
 */
namespace PipFlock.Tests.Services;

public sealed class LanguageAndLinkTests
{
    [Fact]
    public void TheLanguageIsChosenStoredAndAnnounced()
    {
        using var game = Harness.Services();
        int changes = 0;
        LanguageManager.OnLanguageChanged += () => changes++;
        Assert.Equal("活动", LanguageManager.Instance.GetValue(LanguageID.EVENTS));

        LanguageManager.Instance.ChangeLanguage(LanguageType.English);
        // Choosing the current language again must not announce a change, so the count stays at 1.
        LanguageManager.Instance.ChangeLanguage(LanguageType.English);
        game.Restart();

        Assert.Equal(1, changes);
        Assert.Equal("Hello, Pip!\nWelcome back.", LanguageManager.Instance.GetValueToFormat("WELCOME_BACK", ["Pip"]));
        // A null key gives empty text, while an unknown key gives a visible marker.
        Assert.Equal(("", "####none###"), (LanguageManager.Instance.GetValue(null), LanguageManager.Instance.GetValue("?")));
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            LanguageManager.Instance.ChangeLanguage(language);
            Assert.DoesNotContain("", LanguageManager.Instance.Table.Values);
        }
    }

    /// <summary>
    /// Surplus values are ignored and placeholders without a value stay. A value that itself
    /// contains %s is not filled again: "%s" and "x" give "Level %s of x".
    /// </summary>
    [Theory]
    [InlineData("Level 3 of 10", "3", "10", "surplus")]
    [InlineData("Level 3 of %s", "3")]
    [InlineData("Level %s of x", "%s", "x")]
    public void PlaceholdersAreFilledInOrder(string expected, params string[] values) =>
        Assert.Equal(expected, LanguageManager.FormatReplace("Level %s of %s", "%s", values));

    /// <summary>
    /// The link must match exactly, case and trailing slash included, and is consumed only outside
    /// the game scene with a room loader present.
    /// </summary>
    [Theory]
    [InlineData("pipflock://roomrenovation", false, true, true)]
    [InlineData("pipflock://roomrenovation/", false, true, false)]
    [InlineData("pipflock://RoomRenovation", false, true, false)]
    [InlineData("pipflock://roomrenovation", true, true, false)]
    [InlineData("pipflock://roomrenovation", false, false, false)]
    public void OnlyTheMenuConsumesTheRoomLink(string launchLink, bool isGameScene, bool hasLoader, bool consumed)
    {
        using var game = Harness.Services(link: launchLink);
        var loader = TrackingManager.Required; // Any live component will do.
        Stage.Add(new DeeplinkProcessor { IsGameScene = isGameScene, RoomLoader = hasLoader ? loader : null });
        Assert.Equal(consumed, DeeplinkProcessor.LinkConsumed[0]);

        Stage.Add(new DeeplinkProcessor { RoomLoader = loader });
        // A link delivered to the running game is consumed even where the launch link was not.
        Run.Current.Get<LocalDevice>().Deliver(DeeplinkProcessor.ROOM_RENOVATION_LINK);
        Assert.True(DeeplinkProcessor.LinkConsumed[0]);
    }
}
