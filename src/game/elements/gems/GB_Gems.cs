namespace PipFlock.Elements;

/// <summary>Gems: any hit ignites one, and at the end of the turn it fires a wave along its row, its column or both.</summary>
public sealed class GB_Gems : ElementHandler
{
    private const float StepTime = 1.35f;
    private const float CountedAfterFiring = 0.98f;
    private const float FailsafeTime = 2;

    private float failsafeTimer;

    /// <summary>A gem's value less one, and also the lanes of its wave.</summary>
    public enum GemType { Horizontal, Vertical, Cross }

    /// <summary>While above 0, the refill brings no gem.</summary>
    public int currentIgnitedGems { get; private set; }

    public void InitializeGem(BallManager ball, bool isStart)
    {
        var tile = isStart ? Level.TileAt(ball.GridX, ball.GridZ) : null;
        ball.ChangeValueAmount(tile?.TileValue ?? Dice.Rules.Range(1, 4));
        ball.TakeColor(tile?.ColorVariation ?? Dice.Rules.Pick(LevelColors));
        ball.View<Gems>().Cut((GemType)(ball.ballValueAmount - 1));
    }

    public void IgniteGem(BallManager ball)
    {
        ball.willBeBlast = true;
        ball.View<Gems>().Ignite();
        currentIgnitedGems++;
    }

    public bool BlastAllReadyGems()
    {
        var ready = ViewsOf<Gems>(PlayerType.Sponge).FindAll(gem => gem.ignited);
        foreach (var gem in ready)
        {
            StartRoutine(TriggerGem(gem.Ball, 0));
            if (gem.type != GemType.Vertical)
                FXManager.Instance?.Bubble(gem.Node.Position, isH: true);
            if (gem.type != GemType.Horizontal)
                FXManager.Instance?.Bubble(gem.Node.Position, isH: false);
        }

        return FinishStep(ready.Count > 0, StepTime, () => GB.doneGems = true);
    }

    public IEnumerable<Wait> TriggerGem(BallManager ball, float delay)
    {
        ball.willBeBlast = true;
        yield return Wait.Seconds(delay);
        After(CountedAfterFiring, () => currentIgnitedGems--);
        Sound?.PlaySpong();
        GB.posEffect = ball.Position;
        Blasts.Flash(ElementArt.Named("gem-glow"), GB.posEffect, 2.6f, 0.4f);
        StartRoutine(Hub.Boosters.BlastRocket(0, ball, (int)ball.View<Gems>().type));
        GB.Remove(ball);
    }

    /// <summary>A gem that was ignited twice, or left without firing, must not hold new ones back for ever.</summary>
    protected override void OnUpdate()
    {
        failsafeTimer = currentIgnitedGems != 0 && !GB.stopTouches ? failsafeTimer + Clock.DeltaTime : 0;
        if (failsafeTimer <= FailsafeTime)
            return;
        currentIgnitedGems = 0;
        Log.Info("gems failsafe activated");
    }
}
