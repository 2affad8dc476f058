using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>The menu's lives counter: at most five, one back every half hour by the device's clock.</summary>
public sealed class LivesButton : SingletonMB<LivesButton>
{
    public const string LivesKey = "Lives";
    public const string NextLifeKey = "sysString";
    public const int MaxLives = 5;

    private const string FirstRunKey = "FirstRunLives";

    /// <summary>Earned lives still flying to the counter, which count at the next start after a kill.</summary>
    private const string InFlightKey = "LivesInFlight";
    private const int RefillFlights = 5;

    private static readonly TimeSpan LifeTime = TimeSpan.FromMinutes(30);

    private Node Plus = null!;
    private bool showsUnlimited;
    private int livesInFlight;

    public int lives { get; private set; }

    /// <summary>The heart, where lives fly to.</summary>
    public Node iconTran { get; private set; } = null!;

    public Label numberText { get; private set; } = null!;

    /// <summary>The countdown, or "Full".</summary>
    public Label statsText { get; private set; } = null!;

    internal bool IsFull => lives >= MaxLives || Economy.GetInfinitLives();

    private static EconomyManager Economy => EconomyManager.Required;

    /// <summary>The widget; it fills the object that it is put into.</summary>
    public static LivesButton Build()
    {
        var widget = new LivesButton();
        var pill = TopBar.Counter("Lives", "icons/heart", out var stats, widget.GetLives);
        (widget.statsText, widget.iconTran, widget.Plus) = (stats, pill.Find("Icon")!, pill.Find("Plus")!);
        stats.Style = Theme.Plain(42, Color.White) with { Wraps = false };
        widget.numberText = Kit.Label("", Theme.Outlined(46, Tone.Rose), 80).Named("Count").Into(widget.iconTran).At(0, 4);
        return pill.Fill().Attach(widget);
    }

    public static string AdjustTimerField(int Value) => Value > 9 ? $"{Value}" : $"0{Value}";

    public void LessLive()
    {
        if (Economy.GetInfinitLives())
            return;
        if (showsUnlimited)
            UpdateInfiLives();
        if (lives <= 0)
            return;
        if (lives == MaxLives)
            SaveCurrentTime();
        SetLives(lives - 1);
        UpdateStats();
    }

    public void AddLive()
    {
        Bounce();
        SetLives(lives + 1);
        UpdateStats();
    }

    /// <summary>Sells a full counter for coins. The lives are there at once; the flights are only for show.</summary>
    public void AddFullLives(AddLiveButton liveB)
    {
        if (RefuseWhenFull())
            return;
        var hub = MenuManager.Required;
        int price = ABTestManager.EconomyConfig.Lives;
        if (Economy.GetCoins() < price)
        {
            hub.AddLabelRed(Texts.Get("Need_coins"));
            return;
        }

        Economy.SetCoins(-price, 0, CurrencyUsed.Non, null, PlacementType.ExtraLives);
        SetLives(MaxLives);
        UpdateStats();
        for (int flight = 0; flight < RefillFlights; flight++)
            After(0.2f * flight, () => FlyLife(liveB.startPartT.Position, Bounce));
        liveB.Dismiss(destroyAfter: 2);
        hub.UpdateCoinText();
    }

    public void GetLives()
    {
        if (!RefuseWhenFull())
            MenuManager.Required.ShowNoLives();
    }

    public void UpdateStats()
    {
        Cancel(UpdateTimer);
        bool unlimited = Economy.GetInfinitLives();
        if (unlimited || lives < MaxLives)
            Every(1, UpdateTimer, firstDelay: 0);
        if (unlimited || showsUnlimited)
        {
            UpdateInfiLives();
            return;
        }

        numberText.Text = $"{lives}";
        if (lives >= MaxLives)
            statsText.Text = Texts.Get("Full");
    }

    /// <summary>Shows the time left of unlimited lives; when they have run out, the counter is full.</summary>
    public void UpdateInfiLives()
    {
        showsUnlimited = Economy.GetInfinitLives();
        Plus.Show(!showsUnlimited);
        if (!showsUnlimited)
        {
            SetLives(MaxLives);
            UpdateStats();
            return;
        }

        numberText.Text = "∞";
        statsText.Text = TimeSpan.FromSeconds(Economy.GetInfinitLivesSec()) switch
        {
            { Days: > 0 } left => $"{left.Days}d {AdjustTimerField(left.Hours)}h",
            { Hours: > 0 } left => $"{AdjustTimerField(left.Hours)}h {AdjustTimerField(left.Minutes)}m",
            var left => $"{AdjustTimerField(left.Minutes)}m {AdjustTimerField(left.Seconds)}s",
        };
    }

    public void UpdateTimer()
    {
        if (showsUnlimited || Economy.GetInfinitLives())
            UpdateInfiLives();
        else
            GetTimeDef();
    }

    public void GetTimeDef()
    {
        if (Prefs.GetInstant(NextLifeKey) - Clock.Now is not { } left)
            return;
        if (left > TimeSpan.Zero)
        {
            statsText.Text = $"{left.Minutes}:{AdjustTimerField(left.Seconds)}";
            return;
        }

        SetLives(lives + 1);
        SaveCurrentTime();
        UpdateStats();
    }

    /// <summary>
    /// Adds the lives that came while the game was away. The timer is left as it was, so the next tick adds one more.
    /// </summary>
    public void FirstTimeDef()
    {
        if (lives >= MaxLives)
            return;
        if (Prefs.GetInstant(NextLifeKey) is not { } nextLife)
        {
            SetLives(MaxLives);
            return;
        }

        var elapsed = Clock.Now - nextLife + LifeTime;
        SetLives(lives + Enumerable.Range(1, MaxLives).Count(life => elapsed > LifeTime * life));
    }

    public void SaveCurrentTime() => Prefs.SetInstant(NextLifeKey, Clock.Now + LifeTime);

    /// <summary>Tells the player so, and answers true, when another life would be of no use.</summary>
    internal bool RefuseWhenFull()
    {
        if (IsFull)
            MenuManager.Required.AddLabelRed(Texts.Get("M_Lives_Full"));
        return IsFull;
    }

    /// <summary>Flies a life that counts only on arrival, or when the menu is left before that.</summary>
    internal void FlyEarnedLife(Vector3 from, Action onArrival)
    {
        // Until it has landed, the play button would only offer more lives again.
        if (lives == 0)
            Input.Suspend(this);
        Prefs.SetInt(InFlightKey, ++livesInFlight);
        Prefs.Save();
        FlyLife(from, () =>
        {
            Input.Resume(this);
            Prefs.SetInt(InFlightKey, --livesInFlight);
            onArrival();
        });
    }

    protected override void OnDestroySpecific()
    {
        if (livesInFlight > 0)
            SetLives(lives + livesInFlight);
        Prefs.Delete(InFlightKey);
    }

    protected override void OnEnable()
    {
        lives = Prefs.GetInt(LivesKey);
        if (Prefs.GetInt(InFlightKey) > 0)
            SetLives(lives + Prefs.GetInt(InFlightKey));
        Prefs.Delete(InFlightKey);
        if (Prefs.GetBool(FirstRunKey))
        {
            FirstTimeDef();
        }
        else
        {
            Prefs.SetBool(FirstRunKey, true);
            SetLives(MaxLives);
        }

        UpdateStats();
    }

    private void FlyLife(Vector3 from, Action onArrival)
    {
        var liveParticle = Kit.Picture("icons/heart", 150);
        var layer = Kit.Layer("FlyingLife", Layers.Effects, liveParticle).Into(Stage.Scene);
        liveParticle.Node.Position = from;
        liveParticle.Bump(1.4f);
        liveParticle.MoveTo(iconTran.Position, 0.5f).Delay(0.5f).Eased(Ease.InBack);
        liveParticle.ScaleTo(0.1f, 0.2f).Delay(1);
        UtilsVibrate.VibrateUnlessReduced();
        After(1, () =>
        {
            onArrival();
            UtilsVibrate.Vibrate();
        });
        layer.DestroyAfter(1.2f);
    }

    private void SetLives(int count) => Prefs.SetInt(LivesKey, lives = Math.Min(count, MaxLives));

    private void Bounce()
    {
        GameAudioManager.Instance?.PlayGift(2);
        Node.Sequence().Then(Node.ScaleTo(1.2f, 0.1f)).Then(Node.ScaleTo(1, 0.5f).Eased(Ease.OutElastic));
    }
}
