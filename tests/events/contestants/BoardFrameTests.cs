using PipFlock.Events.Contestants;

namespace PipFlock.Tests.Events.Contestants;

public sealed class BoardFrameTests
{
    [Fact]
    public void TheLongestBoardGetsDistinctNamesThatFitARow()
    {
        using var game = Harness.Blank();
        Assert.Equal(200, RandomizePseudo.Draw(200).Distinct().Count());
        Assert.All(PseudoPool.Bots._strings, name => Assert.Matches("^[A-Za-z0-9 ]{2,11}$", name));
    }

    [Fact]
    public void ASmallPoolRepeatsNamesAndLengthBoundsAreStrict()
    {
        using var game = Harness.Blank();
        var (pool, names) = (new PseudoPool("tiny", ["A", "Bo", "Cara"]), RandomizePseudo.instance);
        Assert.Equal(["A", "Bo", "Cara"], names.GetRandomPseudos(pool, 3, false, 1, -1).Order());

        var repeated = names.GetRandomPseudos(pool, 12, false, 1, -1);
        Assert.Equal(12, repeated.Count);
        Assert.DoesNotContain("A", repeated);
        Assert.True(game.Logged("Not enough element in tiny to have no duplicate"));

        Assert.Equal(["Bo", "", ""], [pool.GetRandomString(1, 4), pool.GetRandomString(2, 4), pool.GetRandomString(3, 2)]);
        Assert.Empty(names.GetRandomPseudos(null, 3, false, 1, -1));
    }

    [Fact]
    public void ALongListScrollsToItsEndWithAScreenfulOfViews()
    {
        using var game = Harness.Blank();
        var names = RandomizePseudo.Draw(190);
        int built = 0;
        var list = new RecyclingList<RankedRow>("Board", 780, 1000, 136, Build, (row, i) => row.Show(i + 1, names[i], i));
        Stage.Add(Kit.Layer("Screen", Layers.Screen, list));
        list.Reload(names.Count);
        while (list.View.Offset < list.View.MaxOffset - 1)
        {
            game.Wheel(Screen.Center, -4);
            game.Step(3);
            Assert.All(list.Rows, shown => Assert.Equal((shown.Key + 1, names[shown.Key]), (shown.Value.Place, shown.Value.ContestantName)));
        }

        Assert.Contains(189, list.Rows.Keys);
        Assert.InRange(built, 8, 11);

        RankedRow Build()
        {
            built++;
            return RankedRow.Create("icons/star");
        }
    }
}
