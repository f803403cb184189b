namespace Engine.Mathematics;

/// <summary>Angle helpers in degrees.</summary>
public static class Angles
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>The shortest signed difference from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Numbers.Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    /// <summary>An angle wrapped into [0, 360).</summary>
    public static float Wrap360(float angle)
    {
        float a = angle % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>An angle wrapped into (-180, 180].</summary>
    public static float Wrap180(float angle)
    {
        float a = Wrap360(angle);
        return a > 180f ? a - 360f : a;
    }

    /// <summary>Interpolates between two angles the short way round, t clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Numbers.Clamp01(t);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        return Numbers.MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary><see cref="Numbers.SmoothDamp"/> for angles: goes the short way round.</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        target = current + DeltaAngle(current, target);
        return Numbers.SmoothDamp(current, target, ref velocity, smoothTime, deltaTime, maxSpeed);
    }

    /// <summary>The yaw of a direction in degrees: 0 along +Z, 90 along +X.</summary>
    public static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * RadToDeg;
}
