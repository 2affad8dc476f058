/*
 * Runs each journey from CrashPoints through two checks, one that stops the game between writes
 * and one that has a write refused first. Both return a list of faults, which must be empty and
 * otherwise becomes the failure message.
 */
namespace PipFlock.Tests.Foundation;

public sealed class CrashPointTests
{
    /// <summary>
    /// Only names are handed to the tests, which look the journey up again with Single, so names
    /// must be unique.
    /// </summary>
    public static TheoryData<string> Journeys => [.. CrashPoints.Journeys.Select(journey => journey.Name)];

    [Theory]
    [MemberData(nameof(Journeys))]
    public void AKillBetweenAnyTwoWritesNeitherPaysAPrizeTwiceNorLosesOne(string name)
    {
        var faults = CrashPoints.Check(CrashPoints.Journeys.Single(journey => journey.Name == name));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Journeys))]
    public void AWriteThatTheDiskRefusesThenAKillAtAnyLaterPointNeitherPaysAPrizeTwiceNorLosesOne(string name)
    {
        var faults = CrashPoints.CheckRefusals(CrashPoints.Journeys.Single(journey => journey.Name == name));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
