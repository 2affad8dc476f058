namespace PipFlock.Economy;

/// <summary>What the coin button of the out-of-moves offer costs and gives at one stage.</summary>
/// <param name="LossBonus">The part of <paramref name="Moves"/> that is owed to earlier losses in a row.</param>
public sealed record ExtraMovesOffer(int Price, int Moves, int LossBonus, bool Bomb, bool Rocket, bool OffersVideo)
{
    /// <summary>The settings key that counts the losses in a row.</summary>
    public const string LossesKey = "EGPPlus1";

    internal const int FirstMoves = 3;
    internal const int LaterMoves = 6;

    private const int FirstMovesWithoutVideo = 5;
    private const int GreatestLossBonus = 7;
    private const int FirstStageWithRocket = 4;

    /// <summary>By stage, for when the loss bonus is switched off.</summary>
    private static readonly int[] PlainMoves = [3, 3, 5, 5, 10];

    /// <summary>The draw mini-game sells the same at every stage.</summary>
    public static ExtraMovesOffer ForDrawLevel => ForStage(1) with { Moves = FirstMoves, LossBonus = 0 };

    /// <param name="stage">Counted from 1.</param>
    public static ExtraMovesOffer ForStage(int stage)
    {
        var economy = ABTestManager.EconomyConfig;
        int[] prices = [economy.EGP_1, economy.EGP_2, economy.EGP_3, economy.EGP_4, economy.EGP_5];
        int step = Math.Clamp(stage, 1, prices.Length) - 1;
        int losses = Math.Clamp(Prefs.GetInt(LossesKey), 0, GreatestLossBonus);
        bool first = step == 0;
        bool noVideo = ABTestManager.EGPConfig is { EPGNoRV: true } rule
            && rule.EPGNoRVStart < GameData.NextLevel;

        var (moves, bonus) = (ABTestManager.GlobalConfig.EPGPlus1, first) switch
        {
            (false, _) => (PlainMoves[step], 0),
            (true, false) => (LaterMoves, 0),
            (true, true) => (noVideo ? FirstMovesWithoutVideo : FirstMoves, losses),
        };
        return new(prices[step], moves + bonus, bonus,
            Bomb: !first, Rocket: stage >= FirstStageWithRocket, OffersVideo: first && !noVideo);
    }
}
