/*
 * Builds a download popup once, hidden, and then shows, updates and hides it on request. Showing
 * it resets the bar and starts a timer that reveals the exit button after ten seconds; hiding it
 * cancels that timer. The bar moves only when UpdatePercentage is called.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>The panel that is up while a room downloads. Leaving it does not stop the download.</summary>
public sealed class LoadingAssetsUI : SingletonMB<LoadingAssetsUI>
{
    private const float ExitDelay = 10;
    private const float FadeSeconds = 0.5f;

    private readonly Node loadingPanel;
    private readonly Slider bar;
    private readonly Label percetageText;
    private readonly FaceButton exitButton;

    public LoadingAssetsUI()
    {
        bar = Kit.Bar(640, out percetageText, 72);
        exitButton = Kit.Button("Exit", Texts.Get("Rooms_Later"), OnClickExit, Tone.Blue);
        loadingPanel = Kit.Popup("RoomDownload", Texts.Get("Rooms_Download_Title"), null,
            Kit.Picture("splash/mascot-happy", 300).Bobbing(),
            Kit.Label(Texts.Get("Rooms_Download_Text"), Theme.Body),
            bar,
            exitButton).Node.Faded(0).Hide();
        Kit.Layer(nameof(LoadingAssetsUI), Layers.Popup, this, loadingPanel);
    }

    public void ShowLoadingAssetsPanel()
    {
        exitButton.Hide();
        UpdatePercentage(0);
        loadingPanel.KillTweens();
        loadingPanel.Show().FadeTo(1, FadeSeconds);
        // A timer left from an earlier showing would reveal the exit button too soon in this one.
        CancelTimers();
        After(ExitDelay, ShowExitButton);
    }

    public void HideLoadingAssetsPanel()
    {
        CancelTimers();
        // A fade-in that is still running would go on changing the opacity set below.
        loadingPanel.KillTweens();
        loadingPanel.Faded(0).Hide();
    }

    /// <summary>
    /// Takes 0 to 100: 45 gives the text "45%" and the bar value 0.45.
    /// </summary>
    public void UpdatePercentage(int percent) => (percetageText.Text, bar.Value) = ($"{percent}%", percent / 100f);

    public void ShowExitButton() => exitButton.Show();

    public void OnClickExit() => HideLoadingAssetsPanel();
}
