/*
 * Checks when the menu shows its bundle offer and its survey, how the offer phases follow each
 * other, and what each pays. InPhase stores the phase and its end before the menu opens, while
 * WithSurvey passes the host, the locale and the player's id through the configuration.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Tests.Economy;

public sealed class OfferTests
{
    /// <summary>
    /// The level must divide by 6 and the phase must be one with an offer: 12 passes, 13 does not,
    /// and 18 fails in phase 4. Level 6 is refused although it divides by 6.
    /// </summary>
    [Theory]
    [InlineData(12, 1, true)]
    [InlineData(13, 1, false)]
    [InlineData(6, 1, false)]
    [InlineData(18, 4, false)]
    public void TheBundleIsOfferedEverySixthLevelOfAnOfferPhase(int level, int phase, bool offered)
    {
        using var game = InPhase(phase, TimeSpan.FromHours(1), level);
        game.Wait(1.5);
        Assert.Equal(offered, game.Shows("BundleOffer"));
        if (!offered)
            return;
        Assert.Equal(("$6.99", MenuPages.Shop), (game.TextOf("BundleOffer/Buy"), MenuManager.Required.Pager.CurrentPage));
        game.Buy("BundleOffer/Buy");
        game.Tap("BundleOffer/Close");
        // The bundle adds 1250 to the 1000 coins at the start, and closing it must leave nothing
        // waiting in the queue.
        Assert.Equal((2250, true), (game.Balances.Coins, Quiet.QueueIsEmpty));
    }

    /// <summary>
    /// An hour past the end leads from 1 to 4, from 3 to 6 and from 4 to 2. After 30 hours the
    /// phase in between is over as well, so 1 ends at 2 and 3 ends at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(3, 1, 6)]
    [InlineData(1, 30, 2)]
    [InlineData(3, 30, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(6, 30, 1)]
    public void APhaseThatEndsWhileTheMenuIsOpenIsFollowedAndStored(int phase, int hoursOver, int next)
    {
        using var game = InPhase(phase, TimeSpan.FromMinutes(1));
        game.Wait(0.2);
        game.Now += TimeSpan.FromHours(hoursOver);
        game.Wait(1.1);
        Assert.Equal(next, Prefs.GetInt("offerNumber"));
    }

    /// <summary>
    /// Each refused row breaks one condition: the level, the region or the address. The accepted
    /// row has its locale in lower case, so the comparison must ignore case.
    /// </summary>
    [Theory]
    [InlineData(101, "en-gb", "survey.invalid", true)]
    [InlineData(100, "en-GB", "survey.invalid", false)]
    [InlineData(101, "en-CA", "survey.invalid", false)]
    [InlineData(101, "en-GB", "", false)]
    public void TheSurveyNeedsALevelARegionAndAnAddress(int level, string locale, string host, bool shown)
    {
        using var game = WithSurvey(level, locale, host);
        Assert.Equal(shown, game.Shows("Survey"));
    }

    [Fact]
    public void TheSurveyIsPostponedByTwentyLevelsAndPaysOnce()
    {
        using var game = WithSurvey(121, "en-US", "survey.invalid");
        game.Tap("Survey/Close");
        // The survey was closed at level 121. It must stay away at 139 and return at 140.
        foreach (int won in (int[])[139, 140])
        {
            DataManager.Get<GameData>().Level = won;
            game.ReenterMenu();
            Assert.Equal(won == 140, game.Shows("Survey"));
        }

        game.DoubleTap("Survey/Go");
        game.Wait(0.5);
        game.Restart();
        // The double tap pays 200 coins once, and neither the survey nor a second payment may come
        // back after the restart.
        Assert.Equal((1200, false, true), (game.Balances.Coins, game.Shows("Survey"), Quiet.QueueIsEmpty));
        // The player's id is a&b; unescaped, its ampersand would cut the query parameter short.
        Assert.Equal("https://survey.invalid/s3/Brakka-Pip-Flock?playerid=a%26b", game.Host.OpenedAddresses.Single().AbsoluteUri);
    }

    private static Harness WithSurvey(int level, string locale, string host) => Quiet.Menu(
        level, sections: $$""" "Survey": { "Host": "{{host}}" }, "Publisher": { "Locale": "{{locale}}", "UserId": "a&b" } """);

    private static Harness InPhase(int phase, TimeSpan left, int level = 41) => Quiet.Menu(level, () =>
    {
        Prefs.SetInt("firstLunch", 1);
        Prefs.SetInt("offerNumber", phase);
        Prefs.SetInstant("timerOfferString", Clock.Now + left);
    });
}
