namespace PipFlock.Services;

/// <summary>Logs the player in to the channel shortly after the channel edition starts.</summary>
public sealed class FirstIn : Component
{
    private const float LoginDelay = 0.5f;

    /// <summary>The component for the first scene, or none in the default edition.</summary>
    public static FirstIn? ForThisEdition() => Qorra.AppConfig.SDK_ON ? new FirstIn() : null;

    protected override void OnCreate()
    {
        // From the first moment, because the splash may be over before the delay is.
        Node.KeepAcrossScenes();
        ChannelAccount.Install(SDKManager.Sdk.Callbacks);
        SDKManager.Sdk.Initialize();
    }

    protected override void OnStart() => After(LoginDelay, () =>
    {
        if (!SDKManager.Sdk.Callbacks.IsLogin)
            SDKManager.Instance.Login();
    });
}
