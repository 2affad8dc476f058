namespace PipFlock.Foundation;

public enum HapticKind
{
    Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact, None,
}

public static class UtilsVibrate
{
    /// <summary>Despite its name, the key is non-zero when haptics are on. They start off.</summary>
    public const string SwitchKey = "vibMuted";

    /// <summary>Gives one light pulse. The kind only says what the caller means.</summary>
    public static void Vibrate(HapticKind type = HapticKind.LightImpact)
    {
        if (Prefs.GetInt(SwitchKey) != 0)
            Run.Current.Host.Rumble();
    }

    /// <summary>A pulse that the configuration's "less vibration" switch drops.</summary>
    public static void VibrateUnlessReduced(HapticKind type = HapticKind.LightImpact)
    {
        if (!ABTestManager.GlobalConfig.LessVibrate)
            Vibrate(type);
    }
}
