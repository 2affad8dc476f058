namespace PipFlock.Engine;

internal static class Stereo
{
    /// <summary>The left and right gains, of constant power, for a pan from -1 to 1. The centre gives 1 and 1.</summary>
    public static Vector2 Pan(float pan) => new(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan));
}
