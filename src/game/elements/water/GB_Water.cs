namespace PipFlock.Elements;

/// <summary>Water: it flows into a cell that is cleared next to it, and on through the cells cleared with that one.</summary>
public sealed class GB_Water : ElementHandler
{
    /// <summary>The wait before water enters a dug cell, and what each flow adds to the hold.</summary>
    private const float FlowStep = 0.1f;

    private const float LongestHold = 1;

    private float waterTimer;
    private Job? waterAnim;

    /// <summary>Water is flowing: gravity, blasts and the win test wait.</summary>
    public bool StopForWater { get; private set; }

    public void AddArt(ContainerGrid cell, PlayerType type)
    {
        if (type != PlayerType.Water)
            return;
        cell.Water = true;
        WaterLayer.WellUp(cell, Dice.Decor.Range(0.1f, 1f));
    }

    public void DigWater(ContainerGrid cell, BallManager piece)
    {
        if (!cell.Water && !cell.Goo)
        {
            foreach (var near in GB.Cells.Where(near => near.IsNeighbor(piece)))
            {
                if (!cell.nextBalls.Contains(near))
                    cell.nextBalls.Add(near);
                if (!near.Water)
                    continue;
                StopForWater = true;
                CountFlow();
                After(FlowStep, () => cell.AddWater(near.Position));
            }
        }

        if (!StopForWater)
            return;
        waterAnim?.Cancel();
        waterTimer = Math.Min(waterTimer, LongestHold);
        waterAnim = After(waterTimer, EndFlow);
    }

    /// <summary>One more cell is being flooded, which lengthens the hold.</summary>
    public void CountFlow() => waterTimer += FlowStep;

    private void EndFlow()
    {
        (StopForWater, waterTimer) = (false, 0);
        GB.Goal.UpdateGoaldsText(false);
    }
}
