namespace PipFlock.Engine;

/// <summary>Moves between space and its two planes: x-y, where the interface lies, and x-z, the ground.</summary>
public static class Vectors
{
    public static Vector2 XY(this Vector3 point) => new(point.X, point.Y);

    public static Vector2 XZ(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 OnCanvas(this Vector2 point) => new(point, 0);

    public static Vector3 OnGround(this Vector2 point, float height = 0) => new(point.X, height, point.Y);

    /// <summary>The unit vector at an angle in degrees, anticlockwise from +x.</summary>
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>The rotation by angles in degrees: about z first, then x, then y.</summary>
    public static Quaternion ToRotation(this Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToAngles(this Quaternion q) => Vector3.RadiansToDegrees(new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z))));
}
