/*
 * Covers the plain ObjectPool and the scene pool for nodes, including nodes that return by
 * themselves after a delay. The tests follow the pools through their events and through the state
 * of the nodes they hand out.
 */
using System.Text;
using Corvane.ObjectPooling;

namespace PipFlock.Tests.Framework;

public sealed class PoolTests
{
    [Fact]
    public void APlainPoolCreatesOnlyWhenEmptyAndGivesTheLastPushedFirst()
    {
        var pool = ObjectPool<StringBuilder>.CreatePool();
        List<string> steps = [];
        pool.OnInstanceCreated += text => steps.Add($"created {text}");
        pool.OnInstancePopped += text => steps.Add($"popped {text}");
        pool.OnInstanceDisposed += text => steps.Add($"disposed {text}");

        // The pool is empty, so "a" is created and popped before it is pushed back. "b" then lies
        // on top and is popped next, which leaves "a" to be disposed.
        pool.Push(pool.Pop("a"));
        pool.Push(new StringBuilder("b"));
        pool.Pop();
        pool.DisposePool();

        Assert.Equal(["created a", "popped a", "popped b", "disposed a"], steps);
    }

    [Fact]
    public void DisposingAScenePoolEndsOnlyItsSpares()
    {
        using var game = Harness.Empty();
        var pool = SceneObjectPool.CreatePool(Spark);
        Assert.Same(pool, SceneObjectPool.CreatePool(Spark));
        pool.Allocate(3);
        var spark = pool.Pop(new Vector3(1, 2, 3), Quaternion.Identity, Stage.Add(new Node("Parent").At(50, 50)));
        // Three were allocated and one was popped, so two inactive spares remain.
        Node[] spares = [.. game.Find("SceneObjectPoolContainer").Children];
        Assert.Equal([false, false], spares.Select(spare => spare.ActiveSelf));

        pool.DisposePool();

        Assert.All(spares, spare => Assert.False(spare.IsAlive()));
        // The position is a world position: the parent at (50, 50) does not shift it.
        Assert.Equal((true, new Vector3(1, 2, 3)), (spark.ActiveInHierarchy, spark.Position));
        Assert.Null(SceneObjectPool.GetPoolOfTemplate(Spark));
        Assert.Same(pool, SceneObjectPool.GetPoolOfInstance(spark));
    }

    [Fact]
    public void ATimedObjectReturnsOnceAndOnGameTime()
    {
        using var game = Harness.Empty();
        var pool = SceneObjectPool.CreatePool(Spark);
        int pushes = 0;
        pool.OnInstancePushed += _ => pushes++;
        // This push by hand is the first count. The timer of that use must not add a second one
        // during the wait.
        pool.Push(pool.Pop(Vector3.Zero, Quaternion.Identity));
        game.Wait(2);

        var spark = pool.Pop(Vector3.Zero, Quaternion.Identity);
        Clock.TimeScale = 0;
        game.Wait(2);
        Assert.Equal(1, pushes);
        Clock.TimeScale = 1;
        game.Wait(1);
        Assert.Equal((2, false), (pushes, spark.ActiveSelf));
    }

    private static Node Spark() => new("Spark", new PushToPoolAfterDelay());
}
