namespace PipFlock.Board;

// The look of the link while it is drawn: the chain bar and the markers.
public sealed partial class GameBoardEffects
{
    private const float SquareFill = 0.36f;
    private const float ReadyFill = 0.35f;

    public ChainBar Chain { get; } = ChainBar.Build();

    private TouchMarkersManager Markers => board.RGOM.TouchMarkersMgr;

    public void PLoadIntMat(float timescale, float visibility) => Chain.Shimmer = (timescale, visibility, Chain.Shimmer.Scale);

    public void SetChainColor(Color color) => Chain.Color = color;

    public void RemoveChain() => Chain.Drain();

    /// <summary>Fills the chain bar, and tells whether it shows as ready.</summary>
    /// <param name="percentage">The link's length as a share of the length that earns a rocket.</param>
    /// <param name="force">A closed square fills the bar whatever its length.</param>
    public bool ChainEffect(float percentage, bool force)
    {
        var config = ABTestManager.GamePlayConfig;
        float fill = force ? SquareFill : percentage * ChainBar.Full;
        Chain.FillTo(fill);
        bool ready = config.StarsRocket ? board.selectedBalls >= config.RocketTrigger : fill > ReadyFill;
        if (ready)
        {
            Chain.Shimmer = config.StarsRocket
                ? (Map(fill, 15, 0.45f, 0, -5), Map(fill, 0.15f, 0.45f, 1, 0.5f), 75)
                : (Map(fill, 0.27f, ReadyFill, 0, -5), Map(fill, 0.27f, ReadyFill, 1, 0.5f), 15);
            return true;
        }

        if (!config.StarsRocket)
            FXManager.Instance?.StopChainReadyVFX();
        PLoadIntMat(0, 1);
        return false;

        static float Map(float value, float from, float to, float high, float low) =>
            Math.Clamp(UtilsScene.Remap(value, from, to, high, low), low, high);
    }

    public void CheckAndApplyDarkMode()
    {
        bool dark = Prefs.GetBool(CameraSetup.DarkModeKey);
        var view = board.MainCamera.Node.Get<CameraSetup>()!;
        if (dark)
            view.ShowNight();
        else
            view.LoadBGColor();
        Markers.Style = dark ? MarkerStyle.Dark : MarkerStyle.Default;
        Markers.ClearMarkers();
    }

    public void CheckAndApplyColoredLink() => Markers.Style = MarkerStyle.Colored;

    /// <param name="start">The link takes this piece's colour.</param>
    public void ChangeColorForMakrers(BallManager ball, bool start)
    {
        if (start)
        {
            Markers.LinkColor = ball.link_Color;
            Markers.ClearMarkers();
        }

        if (ABTestManager.DotsConfig.Enable)
            FXManager.Instance?.SplashSmaller(ball.Position, ball.ballColor);
    }
}
