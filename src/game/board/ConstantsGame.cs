namespace PipFlock.Board;

public static class ConstantsGame
{
    /// <summary>Seconds between the release of a link and its first burst.</summary>
    public const float BlastEffectDuration = 0.15f;

    public const int BallLayer = 8;
    public const string PPLaunchCount = "pp_launch_count";

    /// <summary>The link length that fills the chain bar.</summary>
    public static int perfectValue => ABTestManager.GamePlayConfig.RocketTrigger;
}

/// <summary>The sort orders of what stands on the board, from back to front.</summary>
public static class BoardOrder
{
    public const int Plate = -40;
    public const int Cell = -30;

    /// <summary>Water, goo and switches.</summary>
    public const int Ground = -20;

    public const int Link = -10;
    public const int Piece = 0;
    public const int LinkRing = 10;
    public const int Ice = 20;
    public const int Cloud = 30;

    /// <summary>A piece that has left its cell.</summary>
    public const int Flying = 35;

    public const int Effects = 40;
    public const int Hand = 200;
}
