/*
 * Stages the fight in each row that holds two or more bulls. BlastAllBulls groups them by row and
 * hands each group to BullsBattle, which launches the bulls and schedules their removal, the blast
 * at the meeting point and the hits along the row, all as delays counted from the same moment.
 * FinishStep gets the callback that sets GB.doneBulls.
 */
namespace PipFlock.Elements;

/// <summary>Bulls: those that share a row at the end of a turn charge at each other, through all that stands between.</summary>
public sealed class GB_Bull : ElementHandler
{
    // Seconds. The last hit must land before finishDelay, and that well inside the sequence's wait limit.
    public const float scaleUpSpeed = 0.3f;
    public const float delayBeforeClash = 0.2f;
    public const float collideSpeed = 0.3f;
    public const float collideSpeed2 = 0.3f;
    private const float ballsDamageDelay = 0.06f;
    /// <summary>
    /// Hits along the row start at 0.56 s and come 0.06 s apart, so the eighth lands at 0.98 s: the
    /// outer bulls can stand up to 15 columns apart before the last hit passes this limit.
    /// </summary>
    private const float finishDelay = 1;

    private const float ChargeStart = scaleUpSpeed + delayBeforeClash;
    private const float CrashTime = ChargeStart + collideSpeed;
    private const float ExplosionTime = CrashTime + 0.05f;

    public bool BlastAllBulls()
    {
        var rows = PiecesOf(PlayerType.Bull).GroupBy(bull => bull.GridZ)
            .Where(row => row.Count() >= 2).OrderBy(row => row.Key).ToList();
        foreach (var row in rows)
        {
            Log.Info($"row {row.Key} has Bulls with count {row.Count()}");
            BullsBattle([.. row], row.Key);
        }

        return FinishStep(rows.Count > 0, finishDelay, () => GB.doneBulls = true, holdsGravity: true);
    }

    private void BullsBattle(List<BallManager> bullsList, int rowZIndex)
    {
        Sound?.PlayBullAlertSound();
        Sound?.PlayBullChargeSound();
        UtilsVibrate.Vibrate(HapticKind.MediumImpact);
        foreach (var bull in bullsList)
        {
            // Each bull runs half way to its farthest rival. Bulls in columns 1 and 6 go 2.5 cells
            // right and 2.5 left, and meet at 3.5.
            var rival = bullsList.MaxBy(other => Math.Abs(other.GridX - bull.GridX))!;
            bull.View<Bull>().TriggerBull((rival.GridX - bull.GridX) / 2f);
            GB.Remove(bull, CrashTime + 0.01f);
        }

        var (left, right) = (bullsList[0].GridX, bullsList[^1].GridX);
        // An odd sum has no middle column: 1 and 6 give 3 plus 0 or 1, by the dice.
        int crashColumn = (left + right) / 2 + ((left + right) % 2 == 1 ? Dice.Rules.Range(0, 2) : 0);
        BullsExplosion(GB.ContainerGrids[crashColumn, rowZIndex], ExplosionTime);
        for (int step = 0; left + step <= right - step; step++)
        {
            // The two ends close in on the middle; Distinct keeps a shared middle cell from being
            // hit twice.
            var pair = new[] { left + step, right - step }.Distinct().Select(x => GB.ContainerGrids[x, rowZIndex]);
            float delay = ChargeStart + (step + 1) * ballsDamageDelay;
            HitCells(pair.Where(cell => cell.GetBall()?.CurBallType != PlayerType.Bull), delay);
        }
    }

    private void BullsExplosion(ContainerGrid targetCell, float delay)
    {
        HitCells(GB.GetEightNaighbours(targetCell), delay);
        After(delay, () => Blasts.Explosion(targetCell.Position, 1.6f));
        StartRoutine(DelayedBullBlastSfx(delay));
    }

    private static IEnumerable<Wait> DelayedBullBlastSfx(float delay)
    {
        yield return Wait.Seconds(delay);
        Sound?.PlayBombPopEvent();
        UtilsVibrate.Vibrate(HapticKind.HeavyImpact);
    }
}
