/*
 * Keeps the phase and its end time in Prefs, so the rotation carries on between sessions.
 * InitValues starts it, brings it up to date and decides once whether to push the offer. The timer
 * it then sets only moves the phase on through GetTimeDef.
 */
namespace PipFlock.Economy;

// The rotation that decides when the bundle offer is pushed: phases 1 to 3 offer, and 4 to 6 are the pauses after them.
public sealed partial class BuyFunction
{
    public const string PhaseKey = "offerNumber";
    public const string PhaseEndKey = "timerOfferString";

    private const int OfferPhases = 3;
    private const int LastLevelWithoutOffers = 10;
    private const int LevelsBetweenOffers = 6;

    private static readonly TimeSpan PhaseLength = TimeSpan.FromMinutes(720);

    /// <summary>The store tab's attention mark.</summary>
    public Node? shopInd { get; set; }

    private static int currentOffer
    {
        get => Prefs.GetInt(PhaseKey);
        set => Prefs.SetInt(PhaseKey, value);
    }

    public void InitValues()
    {
        // Must come before GetTimeDef, which would turn an unset phase 0 without an end time into
        // 0 + 3 = 3.
        if (currentOffer == 0)
        {
            currentOffer = 1;
            SaveCurrentTime();
        }

        GetTimeDef();
        int level = GameData.NextLevel;
        if (!isGameScene && level > LastLevelWithoutOffers && level % LevelsBetweenOffers == 0 && currentOffer <= OfferPhases)
        {
            shopInd?.Show();
            if (Prefs.GetBool(GameMenuManager.HasPlayedKey) && ShopManagement.Instance is { } layout)
                SpecialOffersManager.Instance?.ShowOffer(layout.BundleOnOffer);
        }

        Every(1, UpdateTimer);
    }

    public void UpdateTimer() => GetTimeDef();

    public void GetTimeDef()
    {
        // A missing end time counts as a phase that ends right now.
        var overdue = Clock.Now - Prefs.GetInstant(PhaseEndKey) ?? TimeSpan.Zero;
        if (overdue < TimeSpan.Zero)
            return;
        // Phase 2 that ended an hour ago goes to its pause, 5, and later 5 % 3 + 1 leads to 3. Had
        // it ended over 12 hours ago, the pause would count as spent and 2 would go straight to 3.
        bool pauseComesNext = currentOffer <= OfferPhases && overdue <= PhaseLength;
        currentOffer = pauseComesNext ? currentOffer + OfferPhases : currentOffer % OfferPhases + 1;
        SaveCurrentTime();
    }

    public void SaveCurrentTime() => Prefs.SetInstant(PhaseEndKey, Clock.Now + PhaseLength);
}
