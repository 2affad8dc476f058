/*
 * Covers the parts the leaderboards are made of: bot names, the two-list team board, the player's
 * slot, a line that can be frozen in place, and the list that reuses its row views. Tests of names
 * and of the list run in a blank game, the others on top of a menu, where they add the part to a
 * layer and read what is shown.
 */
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
        // A request no larger than the pool gives each name once, even "A", which the length bound
        // drops from the repeated draw below.
        Assert.Equal(["A", "Bo", "Cara"], names.GetRandomPseudos(pool, 3, false, 1, -1).Order());

        var repeated = names.GetRandomPseudos(pool, 12, false, 1, -1);
        Assert.Equal(12, repeated.Count);
        Assert.DoesNotContain("A", repeated);
        Assert.True(game.Logged("Not enough element in tiny to have no duplicate"));

        // Both bounds are exclusive: between 1 and 4 only "Bo" fits. Between 2 and 4 a name would
        // need three letters, and no length lies between 3 and 2, so neither finds one.
        Assert.Equal(["Bo", "", ""], [pool.GetRandomString(1, 4), pool.GetRandomString(2, 4), pool.GetRandomString(3, 2)]);
        Assert.Empty(names.GetRandomPseudos(null, 3, false, 1, -1));
    }

    [Fact]
    public void TheTeamBoardShowsOneOfItsTwoListsAtATime()
    {
        using var game = Harness.Menu(41);
        Stage.Add(Kit.Layer("Screen", Layers.Popup, TeamLeaderboard.Build()));
        game.Step(2);
        Assert.Equal((10, "8305", "4741"), Scores());
        game.Tap("TeamLeaderboard/Tab1");
        Assert.Equal((10, "3305", "1523"), Scores());

        (int, string, string) Scores()
        {
            // The rows of the list not on show are still in the tree, so they are filtered out by
            // whether they run.
            var rows = game.Find("Teams").GetAllInChildren<RankedRow>().Where(row => row.IsRunning).ToList();
            return (rows.Count, rows[0].ScoreText.Text, rows[^1].ScoreText.Text);
        }
    }

    [Fact]
    public void ATintedRowShowsThePlayersScoreAndAFrozenLineStaysPut()
    {
        using var game = Harness.Menu(41);
        var (slot, line) = (LeaderboardPlayerSlot.Create(), RankBar.Create());
        Stage.Add(Kit.Layer("Screen", Layers.Popup, slot, line));
        slot.Init("Ada", 120, 4321, isPlayer: false, null);
        Assert.False(game.ShowsText("4321"));
        slot.Init("Ada", 120, 4321, isPlayer: true, null);
        // UpdateMe takes the score before the place, the other way round from Init.
        slot.UpdateMe(4322, 119);
        Assert.True(game.ShowsText("4322") && game.ShowsText("#119"));

        EndLeague.FreezePos(line, new Vector3(5, 7, 0));
        // Each turn tries to move the line to 300. The waits add up to 0.9, 1.1 and 1.2 seconds,
        // so the freeze still holds at 1.1 and has ended by 1.2.
        foreach (var (wait, x) in ((double, float)[])[(0.9, 5), (0.2, 5), (0.1, 300)])
        {
            line.At(300, 0);
            game.Wait(wait);
            Assert.Equal(x, line.Node.AnchoredPosition.X);
        }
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
        // The tolerance of 1 ends the loop even if the wheel stops just short of the end.
        while (list.View.Offset < list.View.MaxOffset - 1)
        {
            game.Wheel(Screen.Center, -4);
            game.Step(3);
            // A reused view must have been filled again for its new index, so its place and name
            // are compared with the data after each scroll.
            Assert.All(list.Rows, shown =>
                Assert.Equal((shown.Key + 1, names[shown.Key]), (shown.Value.Place, shown.Value.ContestantName)));
        }

        Assert.Contains(189, list.Rows.Keys);
        // A height of 1000 with rows 136 apart shows 7.4 rows, so at least 8 views are needed; the
        // upper bound proves that 190 entries do not get one each.
        Assert.InRange(built, 8, 11);

        RankedRow Build()
        {
            built++;
            return RankedRow.Create("icons/star");
        }
    }
}
