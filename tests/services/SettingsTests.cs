using PipFlock.Meta;

namespace PipFlock.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void EverySwitchSurvivesARestart()
    {
        (string Name, string Key, bool On, int Stored)[] flipped =
        [
            ("Sound", "IsSoundOn", false, 0), ("Music", "IsMusicOn", false, 0), ("Vibration", "vibMuted", true, 1),
            ("Hints", "HintOff", false, 1), ("ColourBlind", "ColorBlind", true, 1), ("DarkMode", "PlayerSkin", true, 1),
        ];
        using var game = Harness.Menu();
        game.Tap("TopBar/Settings");
        foreach (var setting in flipped)
            game.Tap($"Settings/{setting.Name}");
        game.Restart();
        game.Tap("TopBar/Settings");

        Assert.All(flipped, setting => Assert.Equal(
            (setting.On, setting.Stored), (game.Find($"Settings/{setting.Name}").Get<Toggle>()!.IsOn, Prefs.GetInt(setting.Key))));
    }

    [Fact]
    public void ClosingInTheMenuAfterAColourBlindChangeStartsNoLevel()
    {
        using var game = Harness.Menu();
        var hub = MenuManager.Required;
        game.Tap("TopBar/Settings");
        game.Tap("ColourBlind");
        game.Tap("Settings/Close");
        game.Wait(1);

        Assert.Same(hub, MenuManager.Instance);
        Assert.False(hub.isOpenUI);
    }

    [Theory]
    [InlineData("DarkMode", false)]
    [InlineData("ColourBlind", true)]
    public void OnlyAColourBlindChangeReloadsTheLevelAndItCostsNoLife(string setting, bool reloads)
    {
        using var game = Harness.SagaLevel(3, setup: new Setup { Before = () => Prefs.SetInt("Lives", 2) });
        var board = game.Board;
        game.PressKey(Key.Escape);
        game.Tap($"Settings/{setting}");
        game.Tap("Settings/Close");
        game.Wait(1);

        Assert.Equal((reloads, 2), (board.IsDestroyed, Prefs.GetInt("Lives")));
        Assert.False(game.Shows("SettingsLayer"));
    }

    [Theory]
    [InlineData("Quit", "QuitForm")]
    [InlineData("Restart", "RestartForm")]
    public void LeavingALevelAsksFirst(string button, string form)
    {
        using var game = Harness.SagaLevel(3);
        game.PressKey(Key.Escape);
        game.Wait(0.5);
        game.Tap($"Settings/{button}");

        Assert.True(game.Shows(form) && !game.Shows("SettingsLayer"));
    }

    [Fact]
    public void TheTutorialsLeadBackToTheSettings()
    {
        using var game = Harness.Menu();
        game.Tap("TopBar/Settings");
        game.Tap("Settings/Tutorials");
        game.Wait(0.5);
        Assert.False(game.Shows("Sound"));

        game.Tap("SettingsLayer/Close");
        Assert.True(game.Shows("Sound"));
    }

    [Fact]
    public void OnlyConfiguredLinksAreOffered()
    {
        using var game = Harness.Menu(1, new Setup { Config = """{ "Links": { "SocialPage": "http://localhost/flock" } }""" });
        game.Tap("TopBar/Settings");
        game.Tap("Settings/Social");
        Assert.Equal([new Uri("http://localhost/flock")], game.Host.OpenedAddresses);
        Assert.False(game.Shows("Settings/Leaderboard"));

        game.PressKey(Key.Escape);
        Assert.False(MenuManager.Required.isOpenUI);
    }

    [Fact]
    public void TheHiddenButtonAndThePrivacyButtonOpenTheDeveloperPanel()
    {
        using var game = Harness.Menu();
        game.Tap("TopBar/Settings");
        game.Wait(0.5);
        for (int i = 0; i < 8; i++)
            game.Tap("AccountId");
        game.Tap("Settings/Privacy");
        game.Tap("PrivacyPage/Done");
        game.Tap("Settings/Close");
        game.Tap("ShowDebug");
        game.Tap("SkipLevel10");

        Assert.Equal(11, MenuManager.NextLevel);
    }
}
