/*
 * Checks how AdaptiveFPSManager chooses a grade and its frame cap, which are 60, 45 and 30 from
 * HighEnd down to LowEnd. Governor builds a configuration with one mode switched on, so grading by
 * device figures and lowering the grade during play are tested apart.
 */
namespace PipFlock.Tests.Foundation;

public sealed class GovernorTests
{
    [Fact]
    public void ByDefaultItLeaves_AndTheGradeStaysReadable()
    {
        using var game = Harness.Blank();
        Assert.Null(AdaptiveFPSManager.Instance);
        Assert.Equal((DeviceGrade.HighEnd, 60), (AdaptiveFPSManager.Grade, game.Host.TargetFrameRate));
    }

    /// <summary>
    /// The first two rows differ by one unit of memory, which puts the HighEnd limit at 3584. In
    /// the last row a clock of 0 gives LowEnd in spite of ample memory.
    /// </summary>
    [Theory]
    [InlineData(45, 3584, 2400, DeviceGrade.HighEnd, 60)]
    [InlineData(45, 3583, 2400, DeviceGrade.MidEnd, 45)]
    [InlineData(30, 2560, 1800, DeviceGrade.MidEnd, 45)]
    [InlineData(45, 8192, 0, DeviceGrade.LowEnd, 30)]
    public void ADeviceIsGradedByItsFigures(int graphics, int memory, int clock, DeviceGrade grade, int cap)
    {
        using var game = Harness.Blank(new()
        {
            Config = Governor("isSetTargetFPSBasedOnSpecs"),
            Before = () => Run.Current.Provide(new DeviceFigures(graphics, memory, clock, "Test")),
        });

        Assert.Equal((grade, cap, $"FPS Cap:{cap}"), (AdaptiveFPSManager.Grade, game.Host.TargetFrameRate, game.TextOf("Cap")));
    }

    [Fact]
    public void FourFailedWindowsLowerTheGradeUntilTheDeviceKeepsUp()
    {
        using var game = Harness.Blank(new() { Config = Governor("isAdaptFPSInRuntime") });
        // At 40 frames a second the device misses 60. The cap must hold for 55 s and have dropped
        // by just one grade after 255 s.
        game.FrameTime = 1.0 / 40;
        game.Wait(55);
        Assert.Equal(60, game.Host.TargetFrameRate);

        game.Wait(200);
        Assert.Equal((DeviceGrade.MidEnd, 45, "Drop FPS Cap:45"),
            (AdaptiveFPSManager.Grade, game.Host.TargetFrameRate, game.TextOf("Cap")));
    }

    private static string Governor(string mode) =>
        $$"""{ "AdaptiveFPSConfig": { "isAdaptForAndroid": true, "isShowDebugMenu": true, "{{mode}}": true } }""";
}
