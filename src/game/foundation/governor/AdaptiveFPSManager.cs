/*
 * Chooses a device grade, turns it into a frame-rate cap and optionally keeps checking whether the
 * device holds that cap. The component sleeps until the SDK has initialised, then provides the
 * configuration, sets the first grade and either starts sampling or destroys its node. Sampling
 * runs in windows: OnUpdate counts slow checks, JudgeWindow decides whether the window failed, and
 * enough failed windows in a row lower the grade. Every change of grade goes through SetGrade,
 * which keeps the grade, capFPS and the host's target in step.
 */
namespace PipFlock.Foundation;

/// <summary>
/// Ordered from strongest to weakest, because lowering the grade adds one. The first member is also
/// the value a governor has before it is initialised.
/// </summary>
public enum DeviceGrade
{
    HighEnd,
    MidEnd,
    LowEnd,
    potato,
}

/// <summary>
/// The frame-rate governor: caps the frame rate by the device's grade, and lowers the grade while the device keeps falling
/// short. With the default configuration it sets the first cap and removes itself.
/// </summary>
public sealed class AdaptiveFPSManager : Component
{
    private readonly ScriptableAdaptiveFPSConfig _DebugAdaptiveFPSConfig = new();
    private float timeLeftForSingleFPSCheck;
    private int currentCountOfFPSChecks;
    private int lowPerformanceCount;
    /// <summary>
    /// Failed windows in a row; a passed window or a lowered grade sets it back to zero.
    /// </summary>
    private int currentFailToReachCapAttempts;

    public static AdaptiveFPSManager? Instance => LiveInstance<AdaptiveFPSManager>.Value;

    /// <summary>The grade by which effects are chosen; high end when there is no governor.</summary>
    public static DeviceGrade Grade => Instance?.myDeviceGrade ?? DeviceGrade.HighEnd;

    public static AdaptiveFPSConfig AdaptiveFPSConfig => Run.Current.State<AdaptiveFPSConfig>();

    public DeviceGrade myDeviceGrade { get; private set; }

    public int capFPS { get; private set; } = 60;

    private static AdaptiveFPSConfig Config => AdaptiveFPSConfig;

    /// <summary>
    /// At the lowest grade the cap stays as it is, and only the overlay is refreshed.
    /// </summary>
    public void DecreaseDeviceGrade()
    {
        if (myDeviceGrade != DeviceGrade.potato)
            SetGrade(myDeviceGrade + 1);
        AdaptiveFPSCanvasManager.Instance?.ShowCap("Drop FPS Cap:", capFPS);
    }

    protected override void OnCreate() => LiveInstance<AdaptiveFPSManager>.ClaimForRun(this);

    protected override void OnStart()
    {
        // OnUpdate reads the configuration, which is not provided until the SDK has finished.
        Enabled = false;
        BrakkaVelm.Sdk.InitFinished += OnBrakkaVelmInitFinished;
    }

    protected override void OnUpdate()
    {
        float frameTime = Clock.DeltaTime;
        timeLeftForSingleFPSCheck -= frameTime;
        if (timeLeftForSingleFPSCheck > 0)
            return;

        timeLeftForSingleFPSCheck = Config.checkInterval;
        // Judges the single frame on which the interval ran out, not an average. With a cap of 60,
        // a frame of 0.025 s is 40 FPS, a ratio of about 0.67, and counts as low if the threshold
        // is higher.
        if (1 / frameTime / capFPS < Config.lowPerformanceThreshold)
            lowPerformanceCount++;
        if (++currentCountOfFPSChecks >= Config.amountOfChecksBeforeModifyingFPS)
            JudgeWindow();
    }

    private void OnBrakkaVelmInitFinished(SdkInitResult result)
    {
        BrakkaVelm.Sdk.InitFinished -= OnBrakkaVelmInitFinished;
        // The developers' record wins only if its own switch is on; next comes the SDK's record,
        // then the defaults. This must precede the initialisation, which reads the result.
        Run.Provide(_DebugAdaptiveFPSConfig.AdaptiveFPSConfig is { isUseDebugConfig: true } debugConfig
            ? debugConfig
            : BrakkaVelm.Sdk.GetItem<AdaptiveFPSConfig>() ?? new());
        InitAdaptiveFPSManager();
    }

    private void InitAdaptiveFPSManager()
    {
        SetGrade(DeviceGrade.HighEnd);
        if (Config.isAdaptForAndroid)
        {
            // Built before the specs are read, because that step writes its results to the
            // overlay.
            if (Config.isShowDebugMenu)
                Stage.Add(AdaptiveFPSCanvasManager.Build());
            if (Config.isSetTargetFPSBasedOnSpecs)
                SetTargetFPSBasedOnSpecs();
            timeLeftForSingleFPSCheck = Config.checkInterval;
            Enabled = Config.isAdaptFPSInRuntime;
        }

        // With specs alone enabled the governor stays, though it never samples, so that Grade
        // keeps reporting the chosen grade.
        if (!Config.isAdaptForAndroid || !(Config.isSetTargetFPSBasedOnSpecs || Config.isAdaptFPSInRuntime))
            Node.Destroy();
    }

    private void SetTargetFPSBasedOnSpecs()
    {
        var device = Run.Find<DeviceFigures>() ?? DeviceFigures.OfThisMachine();
        string model = device.Model.ToLowerInvariant();
        int graphics = device.GraphicsLevel;
        // Rounded to whole gigabytes before the comparison: 5700 MB is about 5.57 and counts as 6.
        int ramGB = (int)Math.Round(device.MemoryMB / 1024.0);
        float cpuGHz = device.ProcessorMHz / 1000f;
        bool isFlagship = model.Contains("samsung galaxy s");
        string[] figures = [$"graphicsLevel:{graphics}", $"ramGB:{ramGB}", $"cpuGHz:{cpuGHz}", $"isFlagship:{isFlagship}"];
        foreach (string figure in figures)
            Log.Info($"***** {figure} *****");

        bool hasMidGraphics = graphics >= Config.midGraphicsLevelThreshold;
        bool isHigh = graphics >= Config.highGraphicsLevelThreshold
            && ramGB >= Config.highRamGBThreshold && cpuGHz >= Config.highCpuGHzThreshold;
        bool isMid = hasMidGraphics && ramGB >= Config.midRamGBThreshold && cpuGHz >= Config.midCpuGHzThreshold;
        // A flagship needs only mid-level graphics to be high end, whatever its memory and
        // processor. The potato grade is never chosen here, only reached by later drops.
        var (grade, name) = isHigh || (isFlagship && hasMidGraphics) ? (DeviceGrade.HighEnd, "High End")
            : isMid ? (DeviceGrade.MidEnd, "Mid End")
            : (DeviceGrade.LowEnd, "Low End");
        Log.Info($"***** Device is {name.ToLowerInvariant()} *****");
        SetGrade(grade);
        Log.Info($"***** Device Cap Target FPS: {capFPS} *****");
        var overlay = AdaptiveFPSCanvasManager.Instance;
        overlay?.ShowCap("FPS Cap:", capFPS);
        overlay?.ShowSpecs(string.Join('\n', [$"Model:{model}", .. figures, $"Device Grade:{name} device"]));
    }

    private void JudgeWindow()
    {
        bool hasFailed = lowPerformanceCount >= Config.minAmountOfLowPerformanceDetected;
        currentCountOfFPSChecks = lowPerformanceCount = 0;
        AdaptiveFPSCanvasManager.Instance?.ShowVerdict(isOnTarget: !hasFailed);
        // The attempt is counted only for a failed window. With a limit of 2, the first failure
        // returns here and the second goes on to lower the grade.
        if (hasFailed && ++currentFailToReachCapAttempts < Config.failedAttemptsToForceChangeCap)
            return;

        if (hasFailed)
            DecreaseDeviceGrade();
        currentFailToReachCapAttempts = 0;
        Run.Host.TargetFrameRate = capFPS;
    }

    private void SetGrade(DeviceGrade grade)
    {
        myDeviceGrade = grade;
        Run.Host.TargetFrameRate = capFPS = grade switch
        {
            DeviceGrade.HighEnd => Config.highSpecFPS,
            DeviceGrade.MidEnd => Config.midSpecFPS,
            DeviceGrade.LowEnd => Config.lowSpecFPS,
            _ => Config.minimumTargetFPS,
        };
        // Vertical sync is only ever switched off here; returning to high end would not restore
        // it.
        if (grade != DeviceGrade.HighEnd && Config.isModifyVsync)
            Run.Host.VerticalSync = false;
    }
}
