using System.Globalization;
using System.Runtime.InteropServices;

namespace PipFlock.Platform;

/// <summary>What the frame-rate governor grades a device by.</summary>
/// <param name="GraphicsLevel">Ten times the shader model.</param>
/// <param name="ProcessorMHz">0 when the system does not tell.</param>
public sealed record DeviceFigures(int GraphicsLevel, int MemoryMB, int ProcessorMHz, string Model)
{
    /// <summary>Every desktop graphics driver of the last decade offers this much, and the game asks for far less.</summary>
    private const int DesktopGraphicsLevel = 45;

    public static DeviceFigures OfThisMachine() => new(
        DesktopGraphicsLevel,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        ReadProcessorMHz(),
        $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}");

    private static int ReadProcessorMHz()
    {
        try
        {
            return (int)File.ReadLines("/proc/cpuinfo")
                .Where(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))
                .Select(line => double.TryParse(line.Split(':')[^1], CultureInfo.InvariantCulture, out double clock) ? clock : 0)
                .DefaultIfEmpty()
                .Max();
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            return 0;
        }
    }
}
