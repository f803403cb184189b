namespace Engine.Audio;

/// <summary>
/// The playback state of one sound: a source's, or a pooled one-shot's. Only the main thread touches it
/// (the mixer runs there too); the gains remembered between buffers let changes ramp instead of click.
/// </summary>
internal sealed class Voice
{
    public Voice(SoundSource? owner) => Owner = owner;

    /// <summary>The source this voice plays for, or null for a one-shot.</summary>
    public readonly SoundSource? Owner;

    // Settings.
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;
    public SoundRolloff Rolloff;
    public MixerGroup? Output;
    public Vector3 Where;

    // Playback.
    /// <summary>The clip being played (a source's clip may change under it while it fades out).</summary>
    public SoundClip? Playing;
    /// <summary>Frames into <see cref="Playing"/>, fractional under pitch.</summary>
    public double Position;
    public bool Started;
    public bool Paused;
    /// <summary>Stopped, but still ramping down to silence.</summary>
    public bool Fading;
    /// <summary>The next buffer starts at its target gains without a ramp (a fresh start).</summary>
    public bool Snap;
    /// <summary>Index in the mixer's active list, or -1.</summary>
    public int Slot = -1;

    // The gain matrix of the last buffer: output left/right from clip left/right (mono uses the left column).
    public float LeftFromLeft, LeftFromRight, RightFromLeft, RightFromRight;

    public bool IsPlaying => Started && !Paused;

    public bool IsSilent => LeftFromLeft == 0f && LeftFromRight == 0f && RightFromLeft == 0f && RightFromRight == 0f;

    public void ClearGains() => LeftFromLeft = LeftFromRight = RightFromLeft = RightFromRight = 0f;
}
