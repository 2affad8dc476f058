namespace PipFlock.Services;

/// <summary>
/// The six account handlers that both <see cref="FirstIn"/> and the edition's platform instance put on the channel SDK.
/// </summary>
internal static class ChannelAccount
{
    /// <param name="reportLogin">Told how a login ended. By the channels' rules an account switch counts as a success.</param>
    public static void Install(ChannelCallbacks callbacks, Action<bool>? reportLogin = null, Action? loggedOut = null)
    {
        callbacks.Initialized = () => Info("初始化成功，登录游戏", "SDK Initialization succeeded. Login to the game");
        callbacks.InitializationFailed = () => Error("SDK初始化失败！", "SDK initialization failed!");
        callbacks.LoginSucceeded = () =>
        {
            Info("登录成功,进入游戏...", "Login successful, enter the game...");
            callbacks.IsLogin = true;
            reportLogin?.Invoke(true);
        };
        callbacks.LoginFailed = () =>
        {
            Error("登录失败！", "Login failed!");
            reportLogin?.Invoke(false);
        };
        callbacks.AccountSwitched = () =>
        {
            Error("切换账号成功！", "Account switching succeeded");
            callbacks.IsLogin = false;
            reportLogin?.Invoke(true);
        };
        callbacks.LoggedOut = () =>
        {
            Error("登出账号成功！", "Account logout succeeded");
            callbacks.IsLogin = false;
            loggedOut?.Invoke();
        };
    }

    /// <summary>The channel layer logs each line in both of its languages.</summary>
    public static void Info(string chinese, string english)
    {
        Log.Info(chinese);
        Log.Info(english);
    }

    private static void Error(string chinese, string english)
    {
        Log.Error(chinese);
        Log.Error(english);
    }
}
