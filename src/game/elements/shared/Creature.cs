namespace PipFlock.Elements;

/// <summary>A piece that fidgets every few seconds while nothing else occupies it.</summary>
public abstract class Creature : PieceView
{
    protected float idleTimer;
    private float idleTime;

    protected virtual bool IsBusy => false;

    protected virtual float NextIdleTime() => Dice.Decor.Range(3f, 7f);

    protected abstract void Fidget();

    protected override void OnStart() => idleTime = NextIdleTime();

    protected override void OnUpdate()
    {
        if (IsBusy || (idleTimer += Clock.DeltaTime) <= idleTime)
            return;
        (idleTimer, idleTime) = (0, NextIdleTime());
        Fidget();
    }

    /// <summary>Clip tracks for the body: a squash (negative) or stretch that keeps its area, a tilt in degrees, a hop.</summary>
    protected void Stretch(float amount) => Body.LocalScale = new Vector3(1 - amount, 1, 1 + amount);

    protected void Tilt(float degrees) => Body.LocalAngles = new Vector3(0, degrees, 0);

    protected void Hop(float height) => Body.LocalPosition = new Vector3(0, 0, height);
}
