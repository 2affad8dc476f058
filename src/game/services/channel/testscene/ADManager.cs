/*
 * Builds a canvas with one hidden placeholder for each kind of advertisement and shows or hides
 * them as hub events arrive. Build must fill the dictionary before the component starts, because
 * OnStart registers for exactly its keys and HideBanner.
 */
namespace PipFlock.Services;

/// <summary>Shows placeholders in the test scene for the advertisements that the client-event hub announces.</summary>
public sealed class ADManager : Component, IClientEventListener
{
    private readonly Dictionary<ClientEvent, Node> placeholders = [];

    public static Node Build()
    {
        var manager = new ADManager();
        manager.placeholders[ClientEvent.ShowBanner] =
            Kit.Slab(Tone.Gold, 1000, 120, radius: 36).Named("BannerAd").Pin(Edge.Bottom, 0, 76)
            .Add(Kit.Label("Banner placeholder", Theme.Outlined(44, Tone.Gold))).Node;
        manager.AddCard(ClientEvent.ShowInterstitial, "InterstitialAd", "Interstitial", "store/house-card-1");
        manager.AddCard(ClientEvent.ShowVideo, "VideoAd", "Video", "store/house-card-2");
        manager.AddCard(ClientEvent.ShowBigNative, "BigNativeAd", "Big native", "store/house-card-3");
        // Select is lazy, so each placeholder is hidden only as the spread below adds it to the
        // canvas.
        var hidden = manager.placeholders.Values.Select(placeholder => placeholder.Hide());
        return Canvas.Create("Ads", Layers.Hud, [manager, .. hidden]);
    }

    public void OnClientEventHandler(ClientEvent kind, object[] arguments)
    {
        // HideBanner has no entry of its own and acts on the banner's. Any other kind must have a
        // placeholder, or the lookup throws.
        if (kind == ClientEvent.HideBanner)
            placeholders[ClientEvent.ShowBanner].Hide();
        else
            placeholders[kind].Show();
    }

    protected override void OnStart() => ClientEventHub.Instance.Register(this, [ClientEvent.HideBanner, .. placeholders.Keys]);

    protected override void OnDestroy() => ClientEventHub.Instance.Unregister(this);

    /// <summary>
    /// The close action looks its node up when pressed, because the entry does not exist until
    /// Kit.Popup has returned.
    /// </summary>
    private void AddCard(ClientEvent kind, string name, string title, Art picture) =>
        placeholders[kind] = Kit.Popup(name, title, () => placeholders[kind].Hide(),
            Kit.Picture(picture, 720),
            Kit.Label("A placeholder for the channel's advertisement.", Theme.Small)).Node;
}
