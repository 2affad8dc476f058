/*
 * Works the settings popup as a player would, from the main menu and from inside a level, and
 * checks what its switches and buttons store, show and change. Tests tap controls by path through
 * the harness and then read Prefs, the scene, the audio, the tracked events or the host. Inside a
 * level, Escape opens the popup. Several tests take a value or an object before the change and
 * compare it afterwards, so the order of their steps matters.
 */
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
        // Each switch is tapped once from its default, so On is the opposite of the default.
        // HintOff is stored inverted: the Hints switch off is kept as 1.
        foreach (var setting in flipped)
            game.Tap($"Settings/{setting.Name}");
        game.Restart();
        game.Tap("TopBar/Settings");

        // The popup was reopened after the restart, so the toggles show what was loaded and not
        // what was tapped.
        Assert.All(flipped, setting => Assert.Equal(
            (setting.On, setting.Stored),
                (game.Find($"Settings/{setting.Name}").Get<Toggle>()!.IsOn, Prefs.GetInt(setting.Key))));
    }

    /// <summary>Only 1 is the dark look; opening the popup stores 0 when the key is missing, and leaves any other value.</summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, true)]
    [InlineData(null, 0, false)]
    public void OpeningKeepsTheStoredDarkMode(int? stored, int after, bool on)
    {
        using var game = Harness.Menu();
        // The null case removes the key, so that opening the popup has to create it with 0.
        if (stored is { } value)
            Prefs.SetInt("PlayerSkin", value);
        else
            Prefs.Delete("PlayerSkin");
        game.Tap("TopBar/Settings");

        Assert.Equal((true, after, on), (Prefs.HasKey("PlayerSkin"), Prefs.GetInt("PlayerSkin"),
            game.Find("Settings/DarkMode").Get<Toggle>()!.IsOn));
    }

    [Fact]
    public void TheSoundMusicAndVibrationSwitchesTakeEffectAtOnce()
    {
        using var game = Harness.Menu();
        var audio = GameAudioManager.Instance!;
        game.Tap("TopBar/Settings");
        // On a fresh start sound and music are on and vibration is off, so one tap on each
        // reverses all three.
        Assert.Equal((true, true, false), Senses());

        foreach (string name in (string[])["Sound", "Music", "Vibration"])
            game.Tap($"Settings/{name}");
        Assert.Equal((false, false, true), Senses());

        (bool Sound, bool Music, bool Rumble) Senses()
        {
            // The state before is taken first, because the sound and the rumble are recognised by
            // what the two calls below add. Last throws on an empty list, so a sound must already
            // have been played.
            var (lastSound, rumbles) = (game.Run.Audio.Recent.Last(), game.Host.Rumbles);
            audio.PlayWinEvent();
            UtilsVibrate.Vibrate();
            return (game.Run.Audio.Recent.Last() != lastSound, audio.BackgroundEventInstance!.Volume > 0,
                game.Host.Rumbles > rumbles);
        }
    }

    [Fact]
    public void TheHintColourAndDarkSwitchesChangeTheBoardBehindThePopup()
    {
        using var game = Harness.Level(5, 50, "rrg", "rrb");
        // A hint has to be showing first, otherwise its absence at the end would prove nothing.
        game.WaitUntil(() => GameHint.Required.HintedPieces.Any());
        // The pictures are copied into a list now, since the same piece is read again after the
        // switches.
        var pieces = Pictures(game.Board.BallMgrsArr[0, 0]!.Node);
        game.PressKey(Key.Escape);
        foreach (string name in (string[])["Hints", "ColourBlind", "DarkMode"])
            game.Tap($"Settings/{name}");

        Assert.NotEqual(pieces, Pictures(game.Board.BallMgrsArr[0, 0]!.Node));
        Assert.Contains("board/background-night", Pictures(Stage.Scene));
        // The popup is still open here, so the switches have to act on the board without it being
        // closed.
        game.Wait(10);
        Assert.Empty(GameHint.Required.HintedPieces);

        static List<Art?> Pictures(Node node) => [.. node.GetAllInChildren<Sprite>().Select(sprite => sprite.Art)];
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

        // The same hub instance shows that the menu scene was not replaced, and isOpenUI shows
        // that it no longer counts a popup as open.
        Assert.Same(hub, MenuManager.Instance);
        Assert.False(hub.isOpenUI);
    }

    [Theory]
    [InlineData("DarkMode", false)]
    [InlineData("ColourBlind", true)]
    public void OnlyAColourBlindChangeReloadsTheLevelAndItCostsNoLife(string setting, bool reloads)
    {
        // Lives are set to 2 before the level starts, so a reload that cost a life would leave 1.
        using var game = Harness.SagaLevel(3, setup: new Setup { Before = () => Prefs.SetInt("Lives", 2) });
        // This reference is kept because game.Board may be another object after a reload; the old
        // board being destroyed is the proof that one happened.
        var board = game.Board;
        game.PressKey(Key.Escape);
        game.Tap($"Settings/{setting}");
        game.Tap("Settings/Close");
        game.Wait(1);

        Assert.Equal((reloads, 2), (board.IsDestroyed, Prefs.GetInt("Lives")));
        Assert.False(game.Shows("SettingsLayer"));

        // The switch reports the piece look it chose, and the reloaded level reports it again.
        var looks = game.Tracked.Where(entry => entry.Name == "player_skin").Skip(1).Select(entry => (entry["skin"], entry["current_level"]));
        Assert.Equal(reloads ? [(1, 3), (1, 3)] : [], looks);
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
        // The Sound switch is hidden while the tutorials show, and comes back when they are
        // closed.
        Assert.False(game.Shows("Sound"));

        game.Tap("SettingsLayer/Close");
        Assert.True(game.Shows("Sound"));
    }

    [Fact]
    public void OnlyConfiguredLinksAreOffered()
    {
        // Only the social page has an address, so its button is offered and the leaderboard button
        // is not.
        using var game = Harness.Menu(1, new Setup { Config = """{ "Links": { "SocialPage": "http://localhost/flock" } }""" });
        game.Tap("TopBar/Settings");
        game.Tap("Settings/Social");
        Assert.Equal([new Uri("http://localhost/flock")], game.Host.OpenedAddresses);
        Assert.False(game.Shows("Settings/Leaderboard"));

        // Escape closes the popup in the menu and must also clear the hub's flag.
        game.PressKey(Key.Escape);
        Assert.False(MenuManager.Required.isOpenUI);
    }

    [Fact]
    public void TheHiddenButtonAndThePrivacyButtonOpenTheDeveloperPanel()
    {
        using var game = Harness.Menu();
        game.Tap("TopBar/Settings");
        game.Wait(0.5);
        // Eight taps on the account number come before the privacy page, and the ShowDebug button
        // is tapped only after both steps and after the settings are closed.
        for (int i = 0; i < 8; i++)
            game.Tap("AccountId");
        game.Tap("Settings/Privacy");
        game.Tap("PrivacyPage/Done");
        game.Tap("Settings/Close");
        game.Tap("ShowDebug");
        game.Tap("SkipLevel10");

        // Skipping ten levels from level 1 makes 11 the next one.
        Assert.Equal(11, GameData.NextLevel);
    }
}
