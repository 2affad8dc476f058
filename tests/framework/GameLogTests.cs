/*
 * Writes one plain message, one warning and one error through GameLog and compares the journal
 * with the text expected for each build type and level. The comma culture shows that 1.5 is
 * written with a point on any device.
 */
using Brakka.Data.Remote.Config.Model;
using Corvane.Utility.LogWrapper;

namespace PipFlock.Tests.Framework;

public sealed class GameLogTests
{
    /// <summary>
    /// A null level keeps the default, under which the plain message appears in a development build
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, null, "plain|[Tag] 1.5|[Tag] Null")]
    [InlineData(false, null, "[Tag] 1.5|[Tag] Null")]
    [InlineData(true, GameLogLevel.Error, "[Tag] Null")]
    [InlineData(true, GameLogLevel.Disabled, "")]
    public void TheLevelDecidesWhatIsWritten(bool development, GameLogLevel? level, string written)
    {
        using var game = Harness.Empty();
        using var culture = new ModelProcessorTests.DecimalComma();
        game.Host.IsDevelopmentBuild = development;
        if (level is { } chosen)
            GameLog.SetLogLevel(chosen);

        GameLog.Log("plain");
        GameLog.LogWarning("Tag", 1.5);
        GameLog.LogError("Tag", null, new Node("Culprit"));

        Assert.Equal(written, string.Join('|', game.Run.Journal.Recent.Select(entry => entry.Message)));
        // The node is passed with the error, so its name must appear whenever the error is
        // written.
        Assert.Equal(written.Length > 0, game.Run.Journal.Recent.Any(entry => entry.Source == "Culprit"));
    }
}
