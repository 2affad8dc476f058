/*
 * Runs the daily payout of a card: UpdateCoinClaim reads the last claim and starts a one-second
 * timer, and UpdateTimers switches between countdown and claim button until nothing is left to
 * count.
 */
namespace PipFlock.Meta.Rooms;

// A finished room pays a few coins once a day.
public sealed partial class RoomMapItem
{
    private const int DailyCoins = 2;
    private const int FlyingCoins = 5;

    private DateTime LastDate;

    public bool CoinsReady { get; private set; }

    private string ClaimKey => $"CoinsClaim{sos.RoomId}";

    public void GiveCoins()
    {
        if (!CoinsReady)
            return;
        // Clears CoinsReady before paying, so a second press returns early.
        ResetTimer();
        var hub = MenuManager.Required;
        hub.AddCoins(DailyCoins);
        hub.DoCoinAnimation(FlyingCoins - 1, claimCoins.Node.Position, null, 0.5f);
    }

    public void ResetTimer()
    {
        Prefs.SetInstant(ClaimKey, Clock.Today);
        UpdateCoinClaim();
    }

    public void UpdateCoinClaim()
    {
        // Without a saved claim the date lies far back, so a finished main room pays at once.
        LastDate = Prefs.GetInstant(ClaimKey) ?? DateTime.MinValue;
        Every(1, UpdateTimers);
        UpdateTimers();
    }

    public void UpdateTimers()
    {
        // Counts to the midnight after the claim: claimed today, at 18:00 six hours remain.
        var left = LastDate.Date - Clock.Now + TimeSpan.FromDays(1);
        bool pays = roomeCompleted && !isThemed, isCounting = pays && left > TimeSpan.Zero;
        CoinsReady = pays && !isCounting;
        claimCoins.Show(CoinsReady);
        claimCoinsTimer.Show(isCounting);
        if (isCounting)
            timerCalim.Text = TimerUtils.GetTimerStringWithMinutes(left);
        else
            Cancel(UpdateTimers);
        roomsCollection.UpdateAlert();
    }
}
