namespace PipFlock.Foundation;

/// <summary>The governor's record for developers: everything on, with short windows. Its first switch puts it in force.</summary>
public sealed class ScriptableAdaptiveFPSConfig
{
    public AdaptiveFPSConfig? AdaptiveFPSConfig { get; init; } = new()
    {
        isUseDebugConfig = false,
        isAdaptForAndroid = true,
        isShowDebugMenu = true,
        isSetTargetFPSBasedOnSpecs = true,
        isAdaptFPSInRuntime = true,
        amountOfChecksBeforeModifyingFPS = 5,
        minAmountOfLowPerformanceDetected = 3,
        failedAttemptsToForceChangeCap = 2,
    };
}
