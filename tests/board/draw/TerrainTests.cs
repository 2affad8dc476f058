/*
 * Tests the terrain that strokes are painted on, and the object pool, without a draw level around
 * them. AddTerrain sets up a camera and a grid of blocks, clippers paint or dig it by themselves
 * or by pointer input, and IsSolid probes single points. At turns ground coordinates into the
 * screen positions that the input calls take, so the camera has to exist before it is used.
 */
using PipFlock.Board.Draw;

namespace PipFlock.Tests.Board;

public sealed class TerrainTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipPaintsAPatchOrDigsAHole(bool dig)
    {
        using var game = Harness.Empty();
        var terrain = AddTerrain(dig);
        // Clips at its own place without any input, while the dig added next follows the pointer.
        Stage.Add(new AwakeCircleClipper { terrain = terrain }.OnNode().At(new Vector3(0.85f, 0, 0.85f)));
        Stage.Add(new RuntimeCircleDig { terrain = terrain });
        game.Step();
        game.Swipe(At(2, 4), At(6, 6), frames: 2);

        // The third point lies about 0.36 beside the swiped line and the last 0.3 beyond its end,
        // so the clip must have width and a rounded end. The untouched (4, 4) is about 0.9 away
        // from the line.
        Vector2[] clipped = [new(0.85f, 0.85f), new(2, 4), new(3.4f, 5.1f), new(6.3f, 6)];
        Vector2[] untouched = [new(0.1f, 0.1f), new(4, 4), new(7, 6), new(8, 1)];
        Assert.All(clipped, point => Assert.Equal(!dig, IsSolid(terrain, point)));
        Assert.All(untouched, point => Assert.Equal(dig, IsSolid(terrain, point)));
    }

    [Fact]
    public void ABlockBelongsToOneStrokeUntilThatIsErased()
    {
        using var game = Harness.Empty();
        var terrain = AddTerrain(dig: false);
        Stage.Add(new RuntimeCircleDig { terrain = terrain, diameter = 0.2f });
        Dab(1, At(0.4f, 0.4f));
        Dab(2, At(1.2f, 1.2f));
        Dab(2, At(6, 6));
        // Blocks are 1.7 wide, so 0.4 and 1.2 fall in the same one. Stroke 1 painted there first,
        // and stroke 2 is refused.
        Assert.False(IsSolid(terrain, new(1.2f, 1.2f)));

        terrain.ResetDraw(1);
        Assert.False(IsSolid(terrain, new(0.4f, 0.4f)));
        // Erasing stroke 1 frees its block but must leave the paint that stroke 2 has elsewhere.
        Assert.True(IsSolid(terrain, new(6, 6)));
        Dab(2, At(1.2f, 1.2f));
        Assert.True(IsSolid(terrain, new(1.2f, 1.2f)));

        void Dab(int ballID, Vector2 point)
        {
            terrain.ballID = ballID;
            game.TapAt(point);
        }
    }

    [Fact]
    public void TheEdgesOfFullBlocksRunOnlyAlongTheTerrainsBorder()
    {
        using var game = Harness.Empty();
        var terrain = AddTerrain(dig: true);
        // Zipping each run of points with itself moved on by one gives the lengths of its
        // segments.
        var edges = terrain.Blocks.SelectMany(block => block.colliders).SelectMany(run => run.Zip(run.Skip(1), Vector2.Distance));
        // Four sides of five blocks of 1.7 make 34. Edges along the seams between full blocks
        // would add to that.
        Assert.Equal(4 * 5 * 1.7f, edges.Sum(), 0.01f);
    }

    [Fact]
    public void AShortMovementPaintsNothingUntilItAddsUp()
    {
        using var game = Harness.Empty();
        var terrain = AddTerrain(dig: false);
        Stage.Add(new RuntimeCircleDig { terrain = terrain, diameter = 0.04f });
        game.Press(At(1, 1));
        // A step of 0.08 is too short to paint. After the next one the movement has added up to
        // 0.16, and the first stretch, with the probe at 1.05, is painted as well.
        game.MoveTo(At(1.08f, 1));
        Assert.False(IsSolid(terrain, new(1.05f, 1)));
        game.MoveTo(At(1.16f, 1));
        Assert.True(IsSolid(terrain, new(1.05f, 1)));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void APoolGrowsOnlyWhileItsOldestIsInUse(bool canGrow, int different)
    {
        using var game = Harness.Empty();
        var pool = Stage.Add(new ObjectPoolerScript(new ObjectPoolerScript.Pool("Rock", () => new Node("Rock"), 2, canGrow)));
        List<Node?> spawned = [pool.SpawnFromPool("Rock"), pool.SpawnFromPool("Rock"), pool.SpawnFromPool("Rock")];
        // The pool starts with two rocks. The third request makes a new one if it may grow, and
        // otherwise hands out a rock already in use.
        Assert.Equal(different, spawned.Distinct().Count());

        pool.HideAllPoolObjects("Rock");
        Assert.False(game.Shows("Rock"));
        // Once all are hidden, even a pool that may grow must reuse a rock.
        Assert.Contains(pool.SpawnFromPool("Rock"), spawned);
        Assert.Null(pool.SpawnFromPool("Pebble"));
        Assert.True(game.Logged("Tag Not Found "));
    }

    /// <summary>Five by five blocks of 1.7, from the origin.</summary>
    private static DestructibleTerrain AddTerrain(bool dig)
    {
        Stage.Add(new Camera());
        return Stage.Add(
            new DestructibleTerrain { material = Tone.Blue, blockSize = 1, resolutionX = 10, resolutionY = 10, Dig = dig });
    }

    /// <summary>
    /// The ground lies in the XZ plane, so the second coordinate becomes z.
    /// </summary>
    private static Vector2 At(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, 0, y));

    private static bool IsSolid(DestructibleTerrain terrain, Vector2 point) => terrain.Contact(point, 0) is not null;
}
