namespace Engine.Timing;

/// <summary>Resume after this many seconds of game time (which stands still at time scale 0).</summary>
/// <remarks>The wait holds no state, so one instance can be kept and yielded again and again.</remarks>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume on the first frame on which the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Resume on the first frame on which the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => condition();
}

/// <summary>Resume on the next frame (the same as yielding null).</summary>
public sealed class WaitNextFrame
{
    public static readonly WaitNextFrame Instance = new();

    private WaitNextFrame() { }
}
