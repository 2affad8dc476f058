using PipFlock.Events.Daily;

namespace PipFlock.Economy;

// Each star flies to the ranking board, after a coin has gone ahead of it into the piggy bank.
public sealed partial class LevelPass
{
    /// <summary>The coins of the stars still flying to the piggy bank, which the next start pays in after a kill.</summary>
    public const string CoinsInFlightKey = "PiggyBankCoinsInFlight";

    private const float FlightSeconds = 1;
    private const float StarBehindCoin = 2;

    /// <summary>Stars whose coins have been reported as credited but are not in the piggy bank yet.</summary>
    private int coinsDue;

    private static bool FillsPiggyBank => PiggyBankIndicatorManager.TakesCoins;

    public void AnimatedStar()
    {
        if (FillsPiggyBank)
            FlyCoin();
        FlyStar(starPart.Position, targetPos, FillsPiggyBank ? StarBehindCoin : 0);
    }

    /// <summary>Turns one leftover move into a star.</summary>
    public void StarMovies()
    {
        FlyStar(LevelGoal.Required.Bar.moves_Text.Node.Position, starPart, 0);
        GameStateManager.Required.LessMove();
    }

    private static void Pulse() => UtilsVibrate.VibrateUnlessReduced(HapticKind.MediumImpact);

    private static Vector3 Bezier(Vector3 from, Vector3 first, Vector3 second, Vector3 to, float t) =>
        (1 - t) * (1 - t) * ((1 - t) * from + 3 * t * first) + t * t * (3 * (1 - t) * second + t * to);

    /// <summary>Pays in the coins whose flight a kill stopped. It runs at start-up, once the records are loaded.</summary>
    public static void CreditCoinsStoppedInFlight()
    {
        if (Prefs.GetInt(CoinsInFlightKey) > 0)
            PiggyBank.Add(Prefs.GetInt(CoinsInFlightKey));
        Prefs.Delete(CoinsInFlightKey);
    }

    private void SendStars()
    {
        coinsDue += FillsPiggyBank ? Stars : 0;
        if (coinsDue > 0)
        {
            OweCoinsDue();
            Prefs.Save();
        }

        for (int i = 0; i < Stars; i++)
            After(1.5f + 0.12f * i, AnimatedStar);
    }

    private Sprite Launch(Art picture, float size, Vector3 from)
    {
        var piece = Kit.Picture(picture, size).Into(flights);
        piece.Node.Position = from;
        return piece;
    }

    private void FlyStar(Vector3 from, Node to, float delay) => After(delay, () =>
    {
        var star = Launch("icons/star", 130, from);
        star.ScaleTo(0.8f, 0.5f);
        star.MoveTo(to.Position, FlightSeconds).Eased(Ease.InBack).OnComplete(() =>
        {
            star.Node.Destroy();
            Pulse();
            GameAudioManager.Instance?.PlayLeaderboardStarEvent();
        });
    });

    private void FlyCoin()
    {
        var (from, to) = (starPart.Position, coinTargetPos.Position);
        var (first, second) = (from + new Vector3(400, 0, 0), to + new Vector3(0, 200, 0));
        var coinPart = Launch("icons/coin", 100, from);
        coinPart.ScaleTo(0.5f, 0.5f);
        var flight = coinPart.Tween(0, 1, FlightSeconds, t => coinPart.Node.Position = Bezier(from, first, second, to, t));
        flight.Eased(Ease.InBack).OnComplete(() =>
        {
            coinPart.Node.Destroy();
            Pulse();
            GameAudioManager.Instance?.PlayCoinEventLegacy();
            CreditOneCoin();
        });
    }

    private void FlyPaint()
    {
        var paintPart = Launch(paintIcon.Art!, 130, rvLeader.Node.Position);
        paintPart.MoveTo(PaintText.Node.Position, FlightSeconds).Delay(1).Eased(Ease.InBack).OnComplete(() => paint.Bump());
        paintPart.Node.DestroyAfter(2.1f);
    }

    private void CreditOneCoin()
    {
        if (coinsDue == 0)
            return;
        coinsDue--;
        OweCoinsDue();
        PiggyBankIndicatorManager.Instance?.UpdatePiggyBankCoins(ABTestManager.PiggyBankConfig.CoinsForOneStar);
    }

    // Written with the piggy bank's record in the same frame, so that a coin is never in both or in neither.
    private void OweCoinsDue()
    {
        if (coinsDue > 0)
            Prefs.SetInt(CoinsInFlightKey, coinsDue * ABTestManager.PiggyBankConfig.CoinsForOneStar);
        else
            Prefs.Delete(CoinsInFlightKey);
    }

    private void CreditCoinsInFlight()
    {
        while (coinsDue > 0)
            CreditOneCoin();
    }
}
