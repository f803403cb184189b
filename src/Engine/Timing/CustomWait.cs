namespace Engine.Timing;

/// <summary>
/// A custom wait for a routine: yield it and the routine resumes on the first frame on which
/// <see cref="KeepWaiting"/> is false. Checked once a frame.
/// </summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
