/*
 * Covers the player's profile from first opening to restart, and the looks derived for opponents.
 * The tests act through the profile panel and then read the PlayerData record, so they tie what is
 * shown to what is stored. Values that must exist before the menu opens are written in
 * Setup.Progress. The last two tests need no menu and use a blank harness.
 */
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Tests.Meta;

public sealed class ProfileTests
{
    private static PlayerData Player => DataManager.Get<PlayerData>();

    [Fact]
    public void TheProfileOpensAtLevelThreeAndAsksForANameOnce()
    {
        using var game = Harness.Boot(new Setup { Level = 2 });
        game.Wait(2);
        // At level 2 the button is locked and neither the name popup nor the bud may show. The
        // skip below takes the player to level 3, where they appear.
        Assert.False(game.CanTap("ProfileButton") || game.Shows("NamePopup") || game.Shows("ProfileButton/Bud"));

        MenuManager.Required.SkipLevel();
        game.ReenterMenu();
        game.Tap("NamePopup/NameField");
        game.Type("Pip");
        game.Tap("NamePopup/Save");
        game.Step(2);
        Assert.False(game.Shows("NamePopup"));

        game.Restart();
        // The wait gives the popup time to appear again after the restart, so its absence means
        // the stored name was recognised.
        game.Wait(2);
        Assert.Equal("Pip", Player.PlayerName);
        Assert.False(game.Shows("NamePopup"));
        Assert.True(game.Shows("ProfileButton/Bud"));
        game.Tap("ProfileButton");
        Assert.False(game.Shows("ProfileButton/Bud"));
    }

    /// <summary>
    /// Blank names fall back to the default, a long one is cut to what fits, and a line break is
    /// dropped. Markup stays as ordinary characters, and letters of other scripts are kept.
    /// </summary>
    [Theory]
    [InlineData("", "Player Name")]
    [InlineData("   ", "Player Name")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWW", "WWWWWWWWWWWWWW")]
    [InlineData("Пташка 小鳥", "Пташка 小鳥")]
    [InlineData("<color=#f00>\nA", "<color=#f00>A")]
    public void APastedNameIsKeptWhenThePanelCloses(string pasted, string kept)
    {
        using var game = Harness.Menu(3);
        game.Tap("ProfileButton");
        game.Tap("Profile/NameField");
        game.Host.Clipboard = pasted;
        game.PressKey(Key.Paste);
        game.Screenshot();
        Assert.False(game.Find("Profile/NameField/Text").Get<Label>()!.IsCut);

        // No save button is pressed here; closing the panel has to store the name.
        game.Tap("Profile/Close");
        Assert.Equal(kept, Player.PlayerName);
    }

    [Fact]
    public void AFrameCostsItsPriceOnceAndNotACoinLess()
    {
        int price = AvatarCustomizationAssets.FrameCosts[3];
        // One coin short of the price, so the first attempt must fail and leave frame 0 as the
        // only one owned.
        using var game = Harness.Menu(3, new Setup { Progress = () => DataManager.Get<EconomyData>().Coins = price - 1 });
        game.Tap("ProfileButton");
        game.Tap("Profile/Tab1");
        game.Tap("frame-3");
        game.Tap("Profile/Buy");
        Assert.True(game.ShowsText("Not enough coins"));
        Assert.Equal([0], Player.UnlockedFrames);

        // This adds a single coin and makes the balance equal the price, which is enough: the
        // counter ends on 0. Choosing the frame again must then offer no purchase.
        EconomyManager.Required.SetCoinsNoTrack(1);
        game.Tap("Profile/Buy");
        game.Tap("frame-3");
        Assert.False(game.Shows("Profile/Buy"));
        Assert.Equal("0", game.TextOf("TopBar/Coins"));
        Assert.Equal<Art?>("profile/frame-3", game.Find("ProfileButton").Get<PlayerAvatarController>()!.Frame.Art);
        // Both attempts are in the tracked events' range, so a single entry shows that the refused
        // one was not reported.
        Assert.Equal(["frame_bought"], game.Tracked.Select(sent => sent.Name).Where(name => name.StartsWith("frame_")));
    }

    [Fact]
    public void ARestoredProfileSurvivesTheFirstRunAndBadIdsAreMended()
    {
        using var game = Harness.Menu(1, new Setup
        {
            Progress = () => (Player.PlayerName, Player.CurrentAvatarId, Player.CurrentFrameId, Player.UnlockedFrames) =
                ("Wren", 4, 99, [0, 9]),
        });
        game.Restart();

        // The name and avatar 4 pass unchanged, while frame 99, which is not among the owned 0 and
        // 9, comes back as 9.
        Assert.Equal(("Wren", 4, 9), (Player.PlayerName, Player.CurrentAvatarId, Player.CurrentFrameId));
        Assert.Equal([0, 9], Player.UnlockedFrames);
        Assert.Equal(20, Player.UnlockedAvatars.Count);
    }

    /// <summary>
    /// The level shown stays close to the player's own: 10 becomes 12 for "abc" and 11 for "é",
    /// while 1 stays 1 for the empty name.
    /// </summary>
    [Theory]
    [InlineData("abc", 10, 14, 9, "12")]
    [InlineData("", 1, 0, 0, "1")]
    [InlineData("c", 49, 18, 0, "50")]
    [InlineData("é", 10, 3, 0, "11")]
    public void AnOpponentsLooksFollowFromItsName(string name, int playerLevel, int avatar, int frame, string level)
    {
        using var game = Harness.Blank(new Setup { Progress = () => Player.ExperienceLevel = playerLevel });
        var view = Stage.Add(SeededAvatarController.Create(120, name, showsLevel: true));

        Assert.Equal<Art?>($"profile/avatar-{avatar}", view.Avatar.Art);
        Assert.Equal<Art?>($"profile/frame-{frame}", view.Frame.Art);
        Assert.Equal(level, game.TextOf("XPLabel"));
    }

    /// <summary>
    /// The region is accepted in capitals or in small letters but not mixed, so "en-Gb" gets the
    /// default flag, as does a region without a flag such as UK.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "gb")]
    [InlineData("en-gb", "gb")]
    [InlineData("en-Gb", "default")]
    [InlineData("en-UK", "default")]
    public void TheFlagFollowsTheLocale(string locale, string flag)
    {
        // With two dollar signs single braces are plain JSON, and only the doubled ones insert the
        // locale.
        using var game = Harness.Blank(new Setup { Config = $$"""{ "Publisher": { "Locale": "{{locale}}" } }""" });
        Assert.Equal<Art>($"profile/flag-{flag}", PlayerInfo.Required.myFlag);
    }
}
