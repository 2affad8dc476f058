namespace PipFlock.Meta;

// Things that fly over the menu to the counter that they add to. The caller changes the balance; a flight only shows it.
public sealed partial class MenuManager
{
    private const int FlightSpeed = 1200;
    private const float CoinInterval = 0.04f;
    private const float ScatterRadius = 120;

    /// <summary>
    /// Flies <paramref name="max"/> + 1 coins to the top bar, from the middle of the screen when the start
    /// is zero.
    /// </summary>
    public void DoCoinAnimation(int max, Vector3 startPoint, Node? endPoint, float delay)
    {
        for (int i = 0; i <= max; i++)
            After(i * CoinInterval, () => FlyCoin(startPoint, delay));
    }

    public void DoRocketRushAnimation(Node Target, int Count, Action OnCompleted) =>
        DoParticlesAnimation("tracks/rocket-token", Target, Count, OnCompleted);

    public void DoGreenGaloreAnimation(Node Target, int Count, Action OnCompleted) =>
        DoParticlesAnimation("tracks/green-token", Target, Count, OnCompleted);

    /// <summary>Flies one picture, marked "+<paramref name="Count"/>", to a target.</summary>
    public void DoParticlesAnimation(
        Art Particle, Node Target, int Count, Action OnCompleted, Vector3 StartPoint = default, float delay = 0)
    {
        var token = Launch(CountedToken(Particle, Count).Scaled(0.75f), StartPoint);
        token.ScaleTo(1.25f, 0.25f);
        UtilsTween.MoveWithCurve(token, Target, FlightSpeed, delay, 10, 10, () =>
        {
            GameAudioManager.Instance?.PlayBill(0);
            Burst(token, 0.5f);
            OnCompleted();
            token.DestroyAfter(0.1f);
        });
    }

    /// <summary>Flies a copy of what an object shows to a target, with a trail of stars.</summary>
    public void CopyAndMove(Node obj, Node target, Action? onFinish)
    {
        var trail = StarsTrail();
        var copy = obj.CopyLook().Add(trail).Into(EffectLayer);
        trail.SendToBack();
        copy.Position = obj.Position;
        copy.Sequence().Then(copy.ScaleTo(1.1f, 0.2f).Eased(Ease.OutBack)).Then(copy.ScaleTo(0.8f, 1).Eased(Ease.InSine));
        UtilsTween.MoveWithCurve(copy, target, FlightSpeed, 0.2f, 4, 2, () =>
        {
            UtilsVibrate.Vibrate();
            Burst(copy, 1);
            trail.SetParent(EffectLayer, keepWorldPlace: true);
            trail.DestroyAfter(1);
            GameAudioManager.Instance?.PlayGift(0);
            onFinish?.Invoke();
            copy.Destroy();
        });
    }

    /// <summary>Sparkles that stay behind whatever carries them.</summary>
    public static Node StarsTrail() => new("StarsTrail", new Particles(new ParticleStyle("fx/sparkle")
    {
        Rate = 40,
        Lifetime = (0.3f, 0.6f),
        Size = (26, 54),
        EndScale = 0.2f,
        Speed = (10, 70),
        Radius = (0, 36),
        Colors = [Color.White, Color.Hex(0xffe27a)],
        LeavesTrail = true,
    }));

    private static Node CountedToken(Art picture, int count) =>
        new("Token", StarsTrail(), Sprite.Create(picture, 130), Kit.Label($"+{count}", Theme.Number, 200).At(30, -62));

    private void FlyCoin(Vector3 start, float delay)
    {
        var coin = Launch(Sprite.Create("icons/coin", 120).Named("FlyingCoin").Scaled(0.2f).Node, start);
        coin.ScaleTo(0.8f, 0.3f);
        UtilsTween.MoveWithCurve(coin, TopBar.CoinIcon, FlightSpeed, delay, 10, 10, () =>
        {
            GameAudioManager.Instance?.PlayBill(0);
            Burst(coin, 0.4f);
            UpdateCoinText();
            coin.Destroy();
        });
    }

    private Node Launch(Node flyer, Vector3 start)
    {
        var scatter = Vectors.Direction(Dice.Decor.Range(0f, 360f)) * MathF.Sqrt(Dice.Decor.Value) * ScatterRadius;
        flyer.Into(EffectLayer).Position = (start == Vector3.Zero ? EffectLayer.Position : start) + scatter.OnCanvas();
        return flyer;
    }

    private void Burst(Node at, float scale) => FXManager.Instance?.StarsSlamUI(at.Position, EffectLayer, scale);
}
