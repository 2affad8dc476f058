/*
 * Gathers a new player's ad views, spending, play time and revenue, and turns part of them into
 * one score. LoadTrackPlayerQuality leads to PlayerQuality, which stores the window's start on a
 * first launch, and on to TrackPlayerQuality, which Add_nb_games calls too. Once the window is
 * over, that method sets the tracked flag and sends what PlayerQualityScore makes of the counters.
 * The flag stops whatever goes through Count, while revenue goes through Add and keeps growing.
 */
namespace PipFlock.Services;

// The player-quality score: counted during an installation's first day, then taken once. The counters live in the
// settings store and nowhere else, so no run can add to a value that it has not loaded.
public sealed partial class TrackingManager
{
    private const string TrackedKey = "Player_Quality_tracked";
    private const string FirstLaunchKey = "First_Player_lunch";
    private const string WindowStartKey = "player_quality_time";
    private const string FirstInterstitialKey = "PQ_FirstFS";
    /// <summary>
    /// 24 hours of 60 minutes. TimeDone compares with &gt;, so at exactly 1440 minutes the window
    /// is still open.
    /// </summary>
    private const int WindowMinutes = 1440;

    public bool PlayerQualityTracked { get; private set; }

    /// <summary>Interstitials shown.</summary>
    public double nb_fs => Counter(nameof(nb_fs));

    /// <summary>Rewarded videos shown.</summary>
    public double nb_rv => Counter(nameof(nb_rv));

    /// <summary>Level scenes started.</summary>
    public double nb_games => Counter(nameof(nb_games));

    /// <summary>Seconds.</summary>
    public double playtime => Counter(nameof(playtime));

    public double used_coins => Counter(nameof(used_coins));

    public double used_boosters => Counter(nameof(used_boosters));

    /// <summary>All revenue; the three shares below are its parts.</summary>
    public double ltv => Counter(nameof(ltv));

    /// <summary>
    /// A sum of money, not a fraction: Evaluate divides it by ltv, so 0.02 out of 0.05 gives a
    /// share of 0.4.
    /// </summary>
    public double fs_banner_share => Counter(nameof(fs_banner_share));

    public double rv_share => Counter(nameof(rv_share));

    public double iap_share => Counter(nameof(iap_share));

    /// <summary>
    /// Not stored: each run starts at 1 until OnInitFinishedEvent sets it.
    /// </summary>
    public double tracking_status { get; private set; } = 1;

    /// <summary>Opens or resumes the window at the end of start-up.</summary>
    public void LoadTrackPlayerQuality()
    {
        if (Prefs.GetInt(TrackedKey) != 0)
            PlayerQualityTracked = true;
        PlayerQuality();
    }

    public void PlayerQuality()
    {
        if (PlayerQualityTracked)
            return;
        if (Prefs.GetInt(FirstLaunchKey) == 0)
        {
            // A player who arrives with progress is not new, and is never scored.
            if (DataManager.Get<GameData>().Level > 0)
            {
                MarkTracked();
                return;
            }

            Prefs.SetInt(FirstLaunchKey, 1);
            // Written on the first launch only, so later launches resume the same window.
            Prefs.SetInstant(WindowStartKey, Clock.Now);
        }

        TrackPlayerQuality();
    }

    public bool TimeDone() => Prefs.GetInstant(WindowStartKey) is { } start && (Clock.Now - start).TotalMinutes > WindowMinutes;

    public void TrackPlayerQuality()
    {
        if (PlayerQualityTracked || !TimeDone())
            return;
        // Set before the events go out, so a further call cannot send them again. The stored
        // counters read below are not changed by it.
        MarkTracked();
        var terms = new PlayerQualityScore
        {
            Interstitials = nb_fs,
            RewardedVideos = nb_rv,
            Victories = DataManager.Get<GameData>().Level,
            Revenue = ltv,
            InterstitialAndBannerRevenue = fs_banner_share,
            RewardedRevenue = rv_share,
            PurchaseRevenue = iap_share,
            TrackingStatus = tracking_status,
        }.Evaluate();
        (string, object?)[] properties = [.. terms.Select(term => (term.Name, (object?)term.Value))];
        // Evaluate puts the score y last. A y of 0.3 sends both events, one of exactly 0.243 only
        // the second.
        if (terms[^1].Value > PlayerQualityScore.Threshold)
            Analytics.ToPublisherAndAdjust(Tokens.PlayerQuality, properties);
        Analytics.ToPublisherAndAdjust("player_quality_test", properties);
    }

    public void Add_nb_fs() => Count(nameof(nb_fs), 1);

    public void Add_nb_rv() => Count(nameof(nb_rv), 1);

    public void Add_used_coins(int v) => Count(nameof(used_coins), v);

    public void Add_used_boosters(int v) => Count(nameof(used_boosters), v);

    public void Add_nb_games()
    {
        Count(nameof(nb_games), 1);
        TrackPlayerQuality();
    }

    /// <summary>Counts this second and every further one until the score is taken.</summary>
    public void Add_playtime()
    {
        if (PlayerQualityTracked)
            return;
        Count(nameof(playtime), 1);
        // Each outside call starts its own chain of ticks, so a second call during a run would
        // count every second twice.
        After(1, Add_playtime);
    }

    /// <summary>Adds a purchase. Revenue goes on counting after the score is taken.</summary>
    public void AddIAPShare(string productId)
    {
        // 0.7 of the price: a price of 10 adds 7 to both sums, and an unknown product adds 0.
        float revenue = PlayerQualityScore.RevenueOf(productId);
        Add(nameof(iap_share), revenue);
        Add(nameof(ltv), revenue);
    }

    public void OnImpressionTracked(ImpressionAnalyticsInfo impressionInfo)
    {
        // An impression from outside mediation or without a revenue figure is skipped whole, so
        // its view is not counted here either.
        if (impressionInfo is not { FromMediation: true, Revenue: { } exactRevenue })
            return;
        float revenue = (float)exactRevenue;
        Add(nameof(ltv), revenue);
        if (impressionInfo.Format is ImpressionFormat.RewardedVideo)
        {
            Add(nameof(rv_share), revenue);
            Add_nb_rv();
        }

        if (impressionInfo.Format is ImpressionFormat.Interstitial or ImpressionFormat.Banner)
            Add(nameof(fs_banner_share), revenue);
        if (impressionInfo.Format is ImpressionFormat.Interstitial && Prefs.GetInt(FirstInterstitialKey) == 0)
        {
            Prefs.SetInt(FirstInterstitialKey, 1);
            // Revenue per thousand views: 0.012 is stored as 12. The flag set above keeps later
            // interstitials from replacing it.
            Prefs.SetFloat("first_cpm", revenue * 1000);
        }
    }

    public void OnInitFinishedEvent(SdkInitResult result) => tracking_status = result.AnalyticsConsentGranted ? 1 : 0;

    /// <summary>
    /// Callers pass the property's own name, so renaming a property such as nb_fs changes its key
    /// and leaves the stored total behind.
    /// </summary>
    private static float Counter(string name) => Prefs.GetFloat("PQ_" + name);

    private static void Add(string counter, float amount) => Prefs.SetFloat("PQ_" + counter, Counter(counter) + amount);

    private void Count(string counter, int amount)
    {
        if (!PlayerQualityTracked)
            Add(counter, amount);
    }

    private void MarkTracked()
    {
        Prefs.SetInt(TrackedKey, 1);
        PlayerQualityTracked = true;
    }
}
