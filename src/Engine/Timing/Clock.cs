namespace Engine.Timing;

/// <summary>
/// The runtime's time. Game time runs at <see cref="TimeScale"/>; real time is the unscaled frame time
/// the host (or a test) hands to each step, so a test's "real seconds" are as repeatable as game ones.
/// All values are in seconds.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed length of one physics step.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest frame game time will advance by, so a stall does not become a leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, as of the start of this frame (or of this physics step inside one).</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start-up.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up; the sum of every frame's unscaled time.</summary>
    public double RealTimeSinceStartup => UnscaledTime;

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Whether the runtime is inside a physics step, where <see cref="DeltaTime"/> is the step length.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>How fast game time runs; 0 freezes it. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) return;
            _timeScale = value;
        }
    }

    /// <summary>Game time owed to the physics world and not yet stepped.</summary>
    internal double PhysicsOwed { get; set; }

    /// <summary>Game time at which the last physics step began.</summary>
    public double PhysicsTime { get; private set; }

    private float _frameDelta;
    private double _frameTime;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        PhysicsOwed += DeltaTime;
    }

    internal void BeginPhysicsStep()
    {
        _frameDelta = DeltaTime;
        _frameTime = Time;
        InPhysicsStep = true;
        DeltaTime = PhysicsStep;
        Time = PhysicsTime + PhysicsStep;
        PhysicsTime = Time;
    }

    internal void EndPhysicsStep()
    {
        DeltaTime = _frameDelta;
        Time = _frameTime;
        InPhysicsStep = false;
    }
}
