using Engine.Core;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays a <see cref="SoundClip"/> from its scene object: flat, positioned (heard from where the object is
/// relative to the <see cref="SoundListener"/>), or a blend of both, into a <see cref="MixerGroup"/>.
/// Disabling the source stops it.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>The range of <see cref="Pitch"/>.</summary>
    public const float MinimumPitch = 0.01f, MaximumPitch = 10f;

    private SoundClip? _clip;

    public SoundSource() => Voice = new Voice(this);

    internal Voice Voice { get; }

    /// <summary>Starts playing <see cref="Clip"/> when the source starts running (and again each time it is re-enabled). On by default.</summary>
    public bool PlayWhenCreated { get; set; } = true;

    /// <summary>The clip to play; changing it stops what is playing.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            _clip = value;
            if (Voice.Slot >= 0) Runtime.Audio.Stop(Voice);
        }
    }

    /// <summary>Linear volume, 0 to 1.</summary>
    public float Volume
    {
        get => Voice.Volume;
        set
        {
            if (float.IsFinite(value)) Voice.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback speed, which also raises or lowers the pitch: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => Voice.Pitch;
        set
        {
            if (float.IsFinite(value)) Voice.Pitch = Math.Clamp(value, MinimumPitch, MaximumPitch);
        }
    }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop
    {
        get => Voice.Loop;
        set => Voice.Loop = value;
    }

    /// <summary>0 plays the clip flat (as recorded); 1 positions it at the object; between blends the two.</summary>
    public float SpatialBlend
    {
        get => Voice.SpatialBlend;
        set
        {
            if (float.IsFinite(value)) Voice.SpatialBlend = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Metres from the listener within which a positioned sound is at full volume.</summary>
    public float MinDistance
    {
        get => Voice.MinDistance;
        set
        {
            if (float.IsFinite(value)) Voice.MinDistance = MathF.Max(value, 0f);
        }
    }

    /// <summary>Metres from the listener where the roll-off ends (silence for <see cref="SoundRolloff.Linear"/>).</summary>
    public float MaxDistance
    {
        get => Voice.MaxDistance;
        set
        {
            if (float.IsFinite(value)) Voice.MaxDistance = MathF.Max(value, 0f);
        }
    }

    public SoundRolloff Rolloff
    {
        get => Voice.Rolloff;
        set => Voice.Rolloff = value;
    }

    /// <summary>The mixer group the sound goes to; null sends it straight out, untouched by any mixer.</summary>
    public MixerGroup? Output
    {
        get => Voice.Output;
        set => Voice.Output = value;
    }

    /// <summary>Playing and not paused. Turns false in audio time when a clip that does not loop ends.</summary>
    public bool IsPlaying => Voice.IsPlaying;

    /// <summary>Started and then paused.</summary>
    public bool IsPaused => Voice.Started && Voice.Paused;

    /// <summary>Seconds into the clip (at the clip's own speed); 0 while stopped. Setting it jumps there.</summary>
    public float Time
    {
        get => Voice.Started && Voice.Playing is { } clip ? (float)(Voice.Position / clip.SampleRate) : 0f;
        set
        {
            if (!Voice.Started || Voice.Playing is not { } clip || !float.IsFinite(value)) return;
            Voice.Position = Math.Clamp(value * (double)clip.SampleRate, 0, Math.Max(clip.FrameCount - 1, 0));
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, restarting it if it was playing or paused.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The sound source on \"{Name}\" cannot play: it is disabled or its object is inactive.");
            return;
        }
        if (_clip is null)
        {
            Log.Warning($"The sound source on \"{Name}\" has no clip to play.");
            return;
        }
        Runtime.Audio.Start(Voice, _clip);
    }

    /// <summary>Stops and rewinds; <see cref="IsPlaying"/> is false at once (the mix fades the last few milliseconds out).</summary>
    public void Stop()
    {
        if (Voice.Slot >= 0) Runtime.Audio.Stop(Voice);
    }

    /// <summary>Holds the sound where it is; does nothing unless it is playing.</summary>
    public void Pause()
    {
        if (Voice.IsPlaying) Voice.Paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it; does nothing unless it is paused.</summary>
    public void Resume()
    {
        if (IsPaused) Voice.Paused = false;
    }

    protected internal override void OnEnabled()
    {
        Runtime.Audio.Add(this);
        if (PlayWhenCreated && _clip is not null) Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        Runtime.Audio.Remove(this);
    }
}
