/*
 * Plays sounds through GameAudioManager and reads the outcome from run.Audio.Recent. The
 * constructor builds a Run over a temporary folder, adds the manager and lets it step before
 * taking Instance; Dispose undoes this in reverse. Time moves only through Pass, which matters
 * because some pitches depend on the gap between two plays. The sound and music switches are plain
 * Prefs values that a test sets before the call that has to obey them.
 */
using PipFlock.Foundation;

namespace PipFlock.Tests.Foundation;

public sealed class GameAudioManagerTests : IDisposable
{
    /// <summary>
    /// Static, so the library is located once and shared by the runs of these tests.
    /// </summary>
    private static readonly ContentLibrary Content = ContentLibrary.Locate();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pipflock-sound-");
    private readonly Run run;
    private readonly GameAudioManager manager;

    public GameAudioManagerTests()
    {
        run = new Run(new RunOptions(new DataFolder(folder.FullName, flushToDisk: false), Content));
        Stage.Add(new GameAudioManager());
        // Two steps pass before Instance is read, so the manager must have registered itself by
        // then.
        Pass(seconds: 0.02);
        manager = GameAudioManager.Instance!;
    }

    /// <summary>
    /// Rounded to two places, so that small floating-point errors in the steps of 0.1 do not fail a
    /// comparison.
    /// </summary>
    private IEnumerable<double> Pitches => run.Audio.Recent.Select(sound => Math.Round(sound.Pitch, 2));

    public void Dispose()
    {
        // The run ends before its folder is deleted, since it may still be using the files there.
        run.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Each_recipe_has_one_play_operation_that_sets_the_parameter_it_reads()
    {
        var recipes = SoundBank.Of(Content).Recipes;
        // Reflection picks up a new Play method by itself. Its arguments are Vector3.Zero or the
        // integer 2, which Invoke widens for a float; a parameter that accepts neither makes
        // Invoke throw.
        foreach (var play in typeof(GameAudioManager).GetMethods().Where(method => method.Name.StartsWith("Play")))
        {
            object[] arguments =
                [.. play.GetParameters().Select(given => given.ParameterType == typeof(Vector3) ? (object)Vector3.Zero : 2)];
            play.Invoke(manager, arguments);

            var sound = run.Audio.Recent.Last();
            if (arguments.Length > 0 && recipes[sound.Event].Parameter is { } parameter)
                Assert.Equal(2, sound.GetParameter(parameter));
        }

        // Comparing the sorted lists requires each recipe to be played exactly once: a recipe
        // without a Play method fails, and so do two methods that share one.
        Assert.Equal(recipes.Keys.Order(), run.Audio.Recent.Select(sound => sound.Event).Order());
    }

    [Fact]
    public void An_absent_sound_switch_is_stored_as_on()
    {
        manager.PlayLinkEvent(3, new Vector3(2, 0, 1));

        Assert.Equal(1, Prefs.GetInt("IsSoundOn"));
        Assert.Equal(new Vector3(2, 0, 1), Assert.Single(run.Audio.Recent).Position);
    }

    [Fact]
    public void With_the_sound_off_only_the_music_plays()
    {
        Prefs.SetInt("IsSoundOn", 0);

        manager.PlayBill(0);
        // Even when muted, the call must return something that accepts Stop, so callers need no
        // check.
        manager.PlayOwlFlightSound().Stop(fadeOut: true);
        manager.PlayBackgroundEventLegacy();

        var music = Assert.Single(run.Audio.Recent);
        Assert.Equal(("menu-music", 1), (music.Event, music.Volume));
        Assert.Equal(0.8f, manager.BillPitch);
    }

    /// <summary>
    /// Each row brackets a time limit: after the quick gap the pitch must go on climbing, after the
    /// pause it must start again. For gems the limit lies between 0.15 and 0.22 s.
    /// </summary>
    [Theory]
    [InlineData("break", 0.1, 0.22)]
    [InlineData("gem", 0.15, 0.22)]
    [InlineData("bill", 0.9, 1.05)]
    public void Pitch_climbs_in_quick_succession_and_falls_back_after_a_pause(string sound, double quick, double pause)
    {
        Action play = sound switch
        {
            "break" => manager.PlayBallBreakEventLegacy,
            "gem" => manager.PlayGemEventLegacy,
            _ => () => manager.PlayBill(0),
        };

        foreach (double wait in new[] { quick, quick, quick, pause, 0 })
        {
            play();
            Pass(wait);
        }

        Assert.Equal([0.8, 0.9, 1.0, 1.1, 0.8], Pitches);
    }

    [Fact]
    public void The_selection_pitch_follows_the_selection_until_it_is_reset()
    {
        manager.PlaySelectEventLegacy();
        manager.PlaySelectEventLegacy();
        Pass(seconds: 2);
        manager.PlayDeselectEventLegacy();
        manager.PlaySelectEventLegacy();
        manager.ResetSelectionPitch();
        manager.PlaySelectEventLegacy();

        // The two-second wait resets nothing: the deselect still plays at 1.0 and lowers the next
        // select to 0.9. Only the reset brings back 0.8.
        Assert.Equal([0.8, 0.9, 1.0, 0.9, 0.8], Pitches);
    }

    [Fact]
    public void The_menu_music_outlasts_scenes_and_its_switch_until_other_music_replaces_it()
    {
        manager.PlayBackgroundEventLegacy();
        Stage.Define("Next", () => []);
        Stage.Load("Next");
        Pass(seconds: 0.1);
        GameAudioManager.Instance!.PlayBackgroundEventLegacy();
        // Switching the music off must turn its volume to 0 but leave it playing.
        Prefs.SetInt("IsMusicOn", 0);
        manager.UpdateBackgroundEvent();

        var menu = Assert.Single(run.Audio.Recent);
        Assert.Equal((0, false), (menu.Volume, menu.IsStopped));

        manager.PlayInGameBackgroundEvent();
        manager.UpdateInGameBackgroundEvent(7);
        var level = run.Audio.Recent.Last();
        Assert.True(menu.IsStopped);
        Assert.Equal((0, 7), (level.Volume, level.GetParameter("link_number")));

        manager.StopInGameBackgroundEvent();
        Assert.True(level.IsStopped);
        manager.PlayBackgroundEventLegacy();
        Assert.Equal(["menu-music", "level-music", "menu-music"], run.Audio.Recent.Select(sound => sound.Event));
    }

    private void Pass(double seconds)
    {
        // Rounding stops a product just above a whole number from adding a step: 0.07 * 100 is
        // 7.000000000000001 in doubles and would give eight.
        for (int i = 0; i < Math.Round(seconds * 100); i++)
            run.Step(0.01);
    }
}
