namespace Engine.CameraRig;

/// <summary>
/// A camera wobble: for each of the six axes (position x, y, z in metres; pitch, yaw, roll in degrees)
/// a sum of sine waves. A noise channel plays it at its own amplitude and frequency gains. Kept in the
/// resource store by name ("6DShake", "HandheldNormal").
/// </summary>
public sealed class NoiseProfile
{
    public NoiseProfile(string name) => Name = name;

    public string Name { get; }

    public NoiseWave[] PositionX { get; init; } = [];

    public NoiseWave[] PositionY { get; init; } = [];

    public NoiseWave[] PositionZ { get; init; } = [];

    /// <summary>Pitch waves, degrees (positive looks down).</summary>
    public NoiseWave[] Pitch { get; init; } = [];

    /// <summary>Yaw waves, degrees (positive turns right).</summary>
    public NoiseWave[] Yaw { get; init; } = [];

    /// <summary>Roll waves, degrees.</summary>
    public NoiseWave[] Roll { get; init; } = [];

    /// <summary>The position offset at <paramref name="time"/> seconds, in the camera's own axes.</summary>
    public Vector3 SamplePosition(double time) => new(Sum(PositionX, time), Sum(PositionY, time), Sum(PositionZ, time));

    /// <summary>The turn at <paramref name="time"/> seconds as Euler angles (pitch, yaw, roll) in degrees.</summary>
    public Vector3 SampleRotation(double time) => new(Sum(Pitch, time), Sum(Yaw, time), Sum(Roll, time));

    private static float Sum(NoiseWave[] waves, double time)
    {
        double sum = 0;
        foreach (NoiseWave w in waves) sum += w.Amplitude * Math.Sin(Math.Tau * (w.Frequency * time + w.Phase));
        return (float)sum;
    }

    public override string ToString() => Name;
}
