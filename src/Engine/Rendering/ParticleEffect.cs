using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A small emitter of camera-facing squares (sparks, impacts, smoke puffs). It sends particles out of
/// its object's position along +Z within a cone, at a rate and in bursts; each lives for a while, falls
/// with gravity, and fades from its start colour and size to its end ones. Particles move on game time
/// in world space.
/// </summary>
public sealed partial class ParticleEffect : Component
{
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _burstDone;
    private uint _random;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Metres per second at emission.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Random part of the speed: each particle gets up to this much less or more.</summary>
    public float SpeedVariation { get; set; }

    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of a particle's life; a clear alpha makes it fade out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles sent out at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaximumParticles { get; set; } = 200;

    /// <summary>Multiplies 9.81 m/s² of downward pull.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle in degrees of the cone particles leave in around +Z; 180 sends them everywhere.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this many metres of the object's position.</summary>
    public float Radius { get; set; }

    /// <summary>Adds its light to what is behind it (glows, sparks) instead of covering it.</summary>
    public bool Additive { get; set; } = true;

    /// <summary>Whether the effect is running: emitting, or a finished cycle's particles still alive.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether new particles are being sent out.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether the effect plays or still has live particles.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles; do not keep the span past the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a cycle from the beginning (keeping live particles); does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _burstDone = false;
    }

    /// <summary>Stops sending particles; live ones die out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Sends out <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) EmitOne();
    }

    protected internal override void OnCreated() => _random = Runtime.Rendering.NextEffectSeed();

    protected internal override void OnEnabled()
    {
        Runtime.Rendering.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled()
    {
        Runtime.Rendering.Remove(this);
        Stop(clear: true);
    }
}
