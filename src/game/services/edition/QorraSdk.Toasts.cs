namespace Qorra;

// Toasts, which are made on first use and kept across scenes.
public sealed partial class QorraSdk
{
    private Toast? sdkToast;
    private Toast? customToast;

    /// <summary>Builds the game's own toast. Without it the SDK's toast serves instead.</summary>
    public Func<Toast>? CustomToastTemplate { get; set; } = Toast.BuildCustomToast;

    public int ShowToast(string text, bool blocksRaycasts, float duration) =>
        GetToast().ShowToast(text, blocksRaycasts, duration);

    public Toast GetToast()
    {
        customToast ??= CustomToastTemplate?.Invoke().Into(Stage.Lasting);
        if (customToast is not null)
            return customToast;
        sdkToast ??= Toast.BuildSdkToast().Into(Stage.Lasting);
        sdkToast.ShowToast("please import toast.package", blocksRaycasts: false, duration: 1);
        return sdkToast;
    }
}
