using PipFlock.Economy;

namespace PipFlock.Board;

// Out of moves: the offer of more, for coins or for a video.
public sealed partial class GameStateManager : ILevelOutcome
{
    private const int VideoMoves = 3;
    private const float GiftBombDelay = 0.2f;
    private const float GiftRocketDelay = 1.25f;

    /// <summary>The stage of the offer; each time it is taken makes the next dearer.</summary>
    public int stageEGP { get; private set; } = 1;

    /// <summary>A purchase of moves waits for the player to buy coins.</summary>
    public bool OnExtraMoves { get; private set; }

    public void AddMoviesCoins()
    {
        var offer = ExtraMovesOffer.ForStage(stageEGP);
        OnExtraMoves = EconomyManager.Required.GetCoins() < offer.Price;
        if (OnExtraMoves)
        {
            Menu.AddLabelError(Texts.Get("Need_coins"));
            Menu.ShowShop(true);
            Powerups.Instance?.UpdateText();
            return;
        }

        var boosters = GameBoardManager.Required.GBLayer.Boosters;
        if (offer.Bomb)
            After(GiftBombDelay, () => boosters.AddBomb(random: true, smallBoom: false));
        if (offer.Rocket)
            After(GiftRocketDelay, () => boosters.AddRocket(random: true));
        Powerups.Instance?.coinsUsed += offer.Price;
        EconomyManager.Required.SetCoins(-offer.Price, 0, CurrencyUsed.Non, null,
            PlacementType.ExtraMoves, null, $"egp_step_{stageEGP}");
        AddMovies(true, offer.Moves);
        stageEGP++;
        Powerups.Instance?.UpdateText();
    }

    /// <summary>Tries the waiting purchase again, now that the player has more coins.</summary>
    public void LookForExtraMove()
    {
        if (OnExtraMoves)
            AddMoviesCoins();
    }

    /// <param name="granted">The video was watched to its end.</param>
    public override void AddMoviesRV(bool granted)
    {
        if (!granted)
            return;
        int bonus = ABTestManager.GlobalConfig.EPGPlus1 ? Prefs.GetInt(ExtraMovesOffer.LossesKey)
            : ABTestManager.DotsConfig.DotsLevels ? VideoMoves : 0;
        Menu.egpsRvUsed++;
        AddMovies(true, VideoMoves + bonus);
        stageEGP++;
    }

    public void AddMovies(bool v, int value)
    {
        if (!v)
            return;
        stopUI = OnExtraMoves = false;
        Goal.levelData.moves += value;
        Menu.EGPUsed++;
        ResetAfterExtraMovies();
    }

    public void AddMovesStopTheWheel(int MovesToAdd) => AddMovies(true, MovesToAdd);

    protected override void OfferExtraMoves()
    {
        UtilsVibrate.Vibrate(HapticKind.Failure);
        Menu.ShowExtraMoves(stageEGP);
        if (!HasLost && Goal.GetGoalsSum() <= ABTestManager.GlobalConfig.NearWinThreshold)
            TrackingManager.Instance?.TrackNearWin(Goal.GetGoalsSum());
        HasLost = true;
    }

    private void ResetAfterExtraMovies()
    {
        Goal.UpdateGoaldsText(false);
        Menu.HideExtraMoves();
        CurGameState = GameState.InGame;
    }
}
