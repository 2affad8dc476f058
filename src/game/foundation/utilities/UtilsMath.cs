namespace PipFlock.Foundation;

public static partial class UtilsMath
{
    public static int RangeMapInt(int fromStart, int fromEnd, int toStart, int toEnd, int value) =>
        toStart + (int)((float)(toEnd - toStart) * (value - fromStart) / (fromEnd - fromStart));

    public static float RangeMapFloat(float from, float fromMin, float fromMax, float toMin, float toMax) =>
        UtilsScene.Remap(from, fromMin, fromMax, toMin, toMax);

    /// <summary>The squared distance, with each axis cut to a whole number first.</summary>
    public static float get_dis(Vector2 p1, Vector2 p2) => Vector2.Truncate(p1 - p2).LengthSquared();
}
