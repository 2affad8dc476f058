using static PipFlock.Events.Contestants.LeaguesManager;

namespace PipFlock.Events.Contestants;

/// <summary>The places that a win gains, and those lost to the other players since the last win.</summary>
public readonly record struct RankStep(int Climb, int PushBack, int NextDayPushBack)
{
    private const float Spread = 0.2f;

    /// <summary>The nearer the top, the smaller the steps.</summary>
    /// <param name="league">Null in the first scheme.</param>
    public static RankStep Draw(int rank, int fieldSize, int? league)
    {
        var dice = Dice.Rules;
        bool topTenth = rank * 10 < fieldSize, topFifth = rank * 5 < fieldSize;
        if (league is null)
        {
            return topTenth ? new(dice.Range(8, 11), dice.Range(4, 7), dice.Range(22, 26))
                : topFifth ? new(50, 30, 100)
                : new(dice.Range(95, 101), dice.Range(55, 65), 250);
        }

        return topTenth ? new(Vary(ClimbingValues10Percent), Vary(PushBackValues10Percent), Vary(PushBackNextDayValues10Percent))
            : topFifth ? new(Vary(ClimbingValues20Percent), Vary(PushBackValues20Percent), Vary(PushBackNextDayValues20Percent))
            : new(Vary(ClimbingValues), Vary(PushBackValues), Vary(PushBackNextDayValues));

        int Vary(IReadOnlyList<int> table) => (int)(table[league.Value] * dice.Range(1 - Spread, 1 + Spread));
    }
}
