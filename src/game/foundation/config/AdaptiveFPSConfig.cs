namespace PipFlock.Foundation;

/// <summary>The frame-rate governor.</summary>
[ConfigSection]
public sealed class AdaptiveFPSConfig
{
    public bool isUseDebugConfig;
    public bool isAdaptForiOS;

    /// <summary>The master switch, on every platform: without it only the first cap is set.</summary>
    public bool isAdaptForAndroid;

    public bool isShowDebugMenu;
    public int highSpecFPS = 60;
    public int midSpecFPS = 45;
    public int lowSpecFPS = 30;
    public int minimumTargetFPS = 24;
    public bool isSetTargetFPSBasedOnSpecs;
    public int highGraphicsLevelThreshold = 40;
    public int midGraphicsLevelThreshold = 30;
    public int highRamGBThreshold = 4;
    public int midRamGBThreshold = 2;
    public float highCpuGHzThreshold = 2.3f;
    public float midCpuGHzThreshold = 1.8f;
    public bool isAdaptFPSInRuntime;

    /// <summary>Seconds between two frame-rate samples.</summary>
    public float checkInterval = 1f;

    public int amountOfChecksBeforeModifyingFPS = 15;

    /// <summary>A sample is low when the frame rate is under this share of the cap.</summary>
    public float lowPerformanceThreshold = 0.75f;

    public int minAmountOfLowPerformanceDetected = 8;
    public int failedAttemptsToForceChangeCap = 4;
    public bool isModifyVsync;
}
