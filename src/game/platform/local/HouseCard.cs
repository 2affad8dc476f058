namespace PipFlock.Platform;

/// <summary>What the stand-in shows in place of a video or an interstitial: a picture of the flock, for three seconds.</summary>
public sealed class HouseCard : Component
{
    public const float Seconds = 3;

    /// <summary>The banner's top edge, above the bottom of the screen.</summary>
    public const float BannerTop = BannerLift + BannerHeight / 2;

    private const float BannerLift = 34;
    private const float BannerHeight = 60;

    private const int Pictures = 3;

    private readonly Action<bool> onClosed;
    private readonly Slider progress = Kit.Bar(760, 44, Tone.Gold);

    private HouseCard(Action<bool> onClosed) => this.onClosed = onClosed;

    /// <param name="onClosed">Told once whether the card was seen to its end.</param>
    internal static HouseCard Open(bool rewarded, Action<bool> onClosed)
    {
        var card = new HouseCard(onClosed);
        int picture = Dice.Decor.Range(1, Pictures + 1);
        return Kit.Layer("HouseCard", Layers.Services,
            new Plain(Tone.Night.Deep).OnNode("Backdrop").Fill().Blocking().FadingIn(),
            Kit.Column(44,
                Kit.Label(Texts.Get($"HouseCard_{picture}"), Theme.Title, 900),
                Kit.Slab(Tone.Violet, 940, 940, 72, gloss: false).Add(Kit.Picture($"store/house-card-{picture}", 900)),
                card.progress,
                Kit.Label(Texts.Get(rewarded ? "HouseCard_Reward" : "HouseCard_Break"), Theme.Outlined(46), 900),
                Kit.Label(Texts.Get("HouseCard_Note"), Theme.Plain(34, Tone.Violet.Light.Lighter(0.4f)), 900)).SpringingIn(),
            Kit.CloseButton(() => card.Close(watched: false)).Named("CloseAd").Pin(Edge.TopRight, -90, -90))
            .Into(Stage.Lasting).Attach(card);
    }

    internal static Node BuildBanner() =>
        new Node("Banner", new Canvas(Layers.Services) { TakesPointer = false }).Add(
            // Low enough to pass under a level's booster tags, which end 70 units above the bottom edge.
            Kit.Slab(Tone.Violet, 760, BannerHeight, radius: 28).Pin(Edge.Bottom, 0, BannerLift).Add(
                Kit.Row(14, Kit.Picture("splash/mascot-happy", 54),
                    Kit.Label(Texts.Get("HouseCard_Banner"), Theme.Outlined(32, Tone.Violet), 620).Hugging())));

    protected override void OnCreate()
    {
        Input.SuspendKeys(this);
        progress.SlideTo(1, Seconds).Eased(Ease.Linear).RealTime().OnComplete(() => Close(watched: true));
    }

    private void Close(bool watched)
    {
        if (IsDestroyed)
            return;
        Node.Destroy();
        onClosed(watched);
    }
}
