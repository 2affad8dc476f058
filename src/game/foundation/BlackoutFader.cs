namespace PipFlock.Foundation;

/// <summary>
/// The only way to change scenes. Each scene has its own fader, used once: it covers the screen, outlives the load,
/// fades over the new scene and destroys itself.
/// </summary>
public sealed partial class BlackoutFader : Component
{
    /// <summary>Whether the last change of scene led to a mini game.</summary>
    public const string MiniGameKey = "DrawLevels";

    /// <summary>The mini game that a developer has chosen in place of every level; 0 for none.</summary>
    public const string ForcedMiniGameKey = "ForcedMiniGame";

    private const float CoverSeconds = 0.1f;
    private const float timeFade = 0.05f;

    /// <summary>Whether <see cref="GoToScene"/> has been called; further calls do nothing.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Tells <see cref="FadeAndRemove"/> that the wait is over.</summary>
    public bool didTimeEnd { get; set; }

    /// <summary>Leaves for a scene. On the mini-game schedule a request for "Game" leads to a mini game instead.</summary>
    public void GoToScene(string name)
    {
        if (IsLeaving)
            return;
        string? miniGame = MiniGameInPlaceOf(name);
        Prefs.SetBool(MiniGameKey, miniGame is not null);
        string scene = miniGame ?? name;
        if (!Stage.IsDefined(scene))
        {
            Log.Fault($"There is no scene \"{scene}\".");
            return;
        }

        IsLeaving = true;
        Node.KeepAcrossScenes();
        image.Show();
        Input.Suspend(this);
        After(CoverSeconds, () => StartRoutine(Replace(scene)), realTime: true);
    }

    /// <summary>
    /// The way out with a progress bar: it creeps up until <see cref="didTimeEnd"/> is set, then fills and fades.
    /// </summary>
    public void FadeAndRemove()
    {
        ProgressBarFullImage.Show();
        if (didTimeEnd)
        {
            ProgressBarFullImage.SlideTo(1, 0.18f);
            FadeOut(delay: 0.2f);
            return;
        }

        ProgressBarFullImage.SlideTo(ProgressBarFullImage.Value + 0.1f, 0.1f);
        After(0.1f, FadeAndRemove);
    }

    private static string? MiniGameInPlaceOf(string name)
    {
        int forced = Prefs.GetInt(ForcedMiniGameKey);
        if (forced > 0 && name is SceneNames.Game or SceneNames.DrawGame)
            return forced > 1 && Stage.IsDefined(SceneNames.MiniGame(forced)) ? SceneNames.MiniGame(forced) : SceneNames.DrawGame;
        return name == SceneNames.Game && IsMiniGameDue() ? SceneNames.DrawGame : null;
    }

    private static bool IsMiniGameDue()
    {
        if (Board.CustomLevelLoader.Instance is { useCustomLevel: true })
            return false;
        var config = ABTestManager.GlobalConfig;
        return config.MiniGame && config.IsMiniGameLevel(GameData.NextLevel);
    }

    private IEnumerable<Wait> Replace(string scene)
    {
        yield return Stage.Load(scene);
        FadeOut(delay: CoverSeconds);
    }

    private void FadeOut(float delay) => image.FadeTo(0, timeFade).Delay(delay).RealTime().OnComplete(() =>
    {
        Log.Info($"[SCENE] {Stage.SceneName} is up");
        Node.Destroy();
    });
}
