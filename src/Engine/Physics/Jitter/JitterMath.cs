/*
 * Copies components one for one, with no axis swap, sign change or normalising, so values cross to
 * the simulation and back unchanged.
 */
using Jitter2.LinearMath;

namespace Engine.Physics.Jitter;

/// <summary>Conversions between System.Numerics and Jitter2 values (same layout, same frame).</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToN(this in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToN(this in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Expects a unit quaternion; any other length would give a matrix that is not a pure rotation.
    /// </summary>
    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());
}
