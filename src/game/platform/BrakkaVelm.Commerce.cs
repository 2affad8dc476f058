/*
 * Static shortcuts to the store and the ad network, looked up in the current run at each use, so
 * callers follow a change of run.
 */
namespace PipFlock.Platform;

// The store and the advertisements.
public static partial class BrakkaVelm
{
    public static IStore Store => Run.Current.Get<IStore>();

    public static IAdNetwork Ads => Run.Current.Get<IAdNetwork>();

    public static void RestorePurchases() => Store.RestorePurchases();

    public static bool IsInterstitialReady() => Ads.IsInterstitialReady;

    public static void ShowBanner() => Ads.ShowBanner();

    public static void HideBanner() => Ads.HideBanner();
}
