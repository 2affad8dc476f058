namespace PipFlock.Foundation;

public static class UtilsTween
{
    private const float SidewaysReach = 22.3f;
    private const float LeastRise = 4;
    private const float MostRise = 7.25f;

    /// <summary>
    /// After a delay, flies an object to a target on a randomly bent curve, ever faster, and bumps the target. Nothing
    /// happens, and nothing is called, when either of them is gone before that.
    /// </summary>
    /// <param name="speed">Units per second.</param>
    public static void MoveWithCurve(
        Node? tranOb, Node? target, int speed, float delay, float CurvX, float CurvY, Action? onComplete)
    {
        if (!tranOb.IsAlive() || !target.IsAlive())
            return;
        tranOb.After(delay, () =>
        {
            if (!target.IsAlive())
                return;
            float sideways = Dice.Decor.Range(-SidewaysReach, SidewaysReach) * CurvX;
            var middle = tranOb.Position + new Vector3(sideways, Dice.Decor.Range(LeastRise, MostRise) * CurvY, 0);
            tranOb.FollowPath([tranOb.Position, middle, target.Position], speed).BySpeed().Eased(Ease.InExpo).OnComplete(() =>
            {
                target.Scaled(1.2f).ScaleTo(1, 0.1f);
                onComplete?.Invoke();
            });
        });
    }
}
