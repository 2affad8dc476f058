/*
 * Plays particle effects, button presses, curved flights and delayed behaviours in an empty game
 * and checks what they leave in the scene, the recent sounds and the rumble count. xUnit makes a
 * new instance of the class for each test case, so each one starts with its own Harness, which
 * Dispose ends. A test adds its objects with Stage.Add and then lets game time pass with Wait or
 * Step before it asserts.
 */
namespace PipFlock.Tests.Foundation;

/// <summary>Particle effects, haptics, curved flights and the small scene behaviours.</summary>
public sealed class FeedbackTests : IDisposable
{
    private readonly Harness game = Harness.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EffectsKeepTheirOwnColourAndAllOfThemGoAway()
    {
        var effects = Stage.Add(new FXManager());
        effects.Explosion(Vector3.Zero, Theme.Festive[0]);
        effects.Explosion(Vector3.Zero, Theme.Festive[1]);
        Assert.Equal(Theme.Festive.Take(2), game.FindAll("Explosion").Select(effect => effect.Get<Particles>()!.Color));

        effects.SplashSmaller(Vector3.Zero, Color.White);
        effects.Bubble(Vector3.Zero, isH: true);
        effects.StartChainReadyVFX(Vector3.Zero, Stage.Scene);
        effects.StartChainReadyVFX(Vector3.UnitX, Stage.Scene);
        // Two starts must leave a single ChainReady node, placed for the second call: x is 1 from
        // UnitX and y is raised by 0.5.
        Assert.Equal(new Vector3(1, 0.5f, 0), Assert.Single(game.FindAll("ChainReady")).Position);

        effects.StopChainReadyVFX();
        game.Wait(3.1);
        Assert.Empty(Stage.FindAll<Particles>());
    }

    [Fact]
    public void AButtonSquashesClicksAndPulsesOnlyOnceHapticsAreOn()
    {
        Stage.Add(new GameAudioManager());
        var button = Kit.Button("Go", "Go", null);
        Stage.Add(Canvas.Create("Canvas", 0, button));
        game.Press(Screen.Center);
        game.Wait(0.3);
        Assert.Equal(0.9f, button.Node.LocalScale.X);
        game.Release();
        Assert.Equal((1, 0), (game.Run.Audio.Recent.Count, game.Host.Rumbles));

        Prefs.SetInt(UtilsVibrate.SwitchKey, 1);
        game.Tap("Go");
        game.Wait(0.4);
        Assert.Equal((1, 1f), (game.Host.Rumbles, button.Node.LocalScale.X));

        button.Node.Get<Clicking>()!.Enabled = false;
        game.Tap("Go");
        // The totals still stand at two sounds and one rumble from the earlier clicks, so a tap
        // with Clicking disabled must add neither.
        Assert.Equal((2, 1), (game.Run.Audio.Recent.Count, game.Host.Rumbles));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACurvedFlightCallsBackOnlyWhenItArrives(bool destroyedOnTheWay)
    {
        var (coin, target) = (Stage.Add(new Node("Coin")), Stage.Add(new Node("Target").At(600, 800)));
        bool arrived = false;
        // The callback records the state at the moment it runs, so a call before the coin is
        // exactly on the target, or before the target has grown, records false.
        UtilsTween.MoveWithCurve(coin, target, 1000, 0.2f, 5, 5, () => arrived = coin.Position == target.Position && target.LocalScale.X > 1);
        if (destroyedOnTheWay)
            coin.DestroyAfter(0.5f);

        game.Wait(2);

        Assert.Equal(!destroyedOnTheWay, arrived);
    }

    [Fact]
    public void AFakeChildFollowsItsParentsTurnAndScale()
    {
        var parent = Stage.Add(new Node("Parent"));
        var child = Stage.Add(new FakeChild(parent, attemptChildScale: true).OnNode().At(3, 0)).Node;
        game.Step();

        parent.Scaled(2).Turned(90).At(1, 1);
        game.Step();

        // The offset (3, 0) doubles to (6, 0), turns by 90 degrees to (0, 6) and moves with the
        // parent to (1, 7).
        Assert.True(Vector3.Distance(new Vector3(1, 7, 0), child.Position) < 1e-4f);
        Assert.Equal((2, 90), (child.LocalScale.X, MathF.Round(child.LocalAngles.Z)));
    }

    [Fact]
    public void DelayedBehavioursShowOneCopyAndThenRemoveIt()
    {
        var holder = Stage.Add(new Node("Holder", new ActiveAfterDelay(1), new CopyObjectInside(() => new Node("Copy", new DestroySelfAfterDelay()))));
        game.Wait(0.9);
        Assert.False(holder.ActiveSelf);

        game.Wait(0.15);
        // At 1.05 s the one-second delay is over; showing the holder a second time must not make a
        // second copy.
        holder.Hide().Show();
        game.Wait(0.2);
        Assert.Single(game.FindAll("Copy"));
        game.Wait(2);
        Assert.False(game.Shows("Copy"));
    }
}
