using PipFlock.Economy;
using PipFlock.Events.Contestants;

namespace PipFlock.Board.Draw;

// Out of moves: the offer of more, which is the same however often it is taken, and the loss.
public sealed partial class DrawGameState
{
    public void AddMoviesCoins()
    {
        int price = ExtraMovesOffer.ForDrawLevel.Price;
        if (EconomyManager.Required.GetCoins() < price)
        {
            Menu.AddLabelError(Texts.Get("Need_coins"));
            Menu.ShowShop(true);
            return;
        }

        EconomyManager.Required.SetCoins(-price, 0, CurrencyUsed.Non, null, PlacementType.ExtraMoves);
        AddMovies(true);
    }

    public override void AddMoviesRV(bool granted)
    {
        if (granted)
            Menu.egpsRvUsed++;
        AddMovies(granted);
    }

    public void AddMovies(bool granted)
    {
        if (!granted)
            return;
        stopUI = false;
        Goal.AddMoves(ExtraMovesOffer.ForDrawLevel.Moves);
        ReserAfterExtraMovies();
    }

    public void ReserAfterExtraMovies()
    {
        Goal.LookForData();
        Menu.HideExtraMoves();
        CurGameState = GameState.InGame;
    }

    /// <summary>Reports the loss. Unlike a lost puzzle, it leaves no mark for the menu.</summary>
    public override void ShowLevelFail()
    {
        if (GameMenuManager.Instance is not null)
        {
            TrackEnd(false);
            TrackFinished(won: false, levelDefinitionID: levelNumber.ToString());
        }

        BrakkaVelm.HideBanner();
    }

    protected override void OfferExtraMoves()
    {
        UtilsVibrate.VibrateUnlessReduced(HapticKind.Failure);
        Menu.ShowExtraMoves(1);
        if (!HasLost)
            ContestHandOver.LevelLost();
        HasLost = true;
    }
}
