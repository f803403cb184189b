/*
 * Advances a particle effect in time steps and creates its new particles. Each step first ages,
 * moves and recolours the live particles, then emits new ones, so a newborn is not moved until the
 * next step. Live particles fill the first _count slots of _particles, and both removal and
 * emission rely on that packing.
 */
using Engine.Mathematics;

namespace Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>Advances the effect by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var pull = new Vector3(0f, -9.81f * Gravity * dt, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: the last live particle takes the dead one's place.
                _particles[i--] = _particles[--_count];
                // The index was stepped back, so the particle moved into this slot gets its own
                // full update next.
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            Shade(ref p);
        }

        if (IsEmitting)
        {
            if (!_burstDone)
            {
                _burstDone = true;
                Emit(Burst);
            }
            float until = Looping ? _time + dt : MathF.Min(_time + dt, Duration);
            // Fractions of a particle carry over between steps: at 30 per second and a dt of 1/60,
            // each step adds 0.5, so one particle is due every second step.
            _emitDebt += MathF.Max(0f, until - _time) * MathF.Max(0f, EmissionRate);
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            _time += dt;
            if (_time >= Duration && Duration > 0f)
            {
                if (Looping)
                {
                    _time -= Duration;
                    _burstDone = false;
                }
                else
                {
                    IsEmitting = false;
                }
            }
        }
        if (IsPlaying && !IsEmitting && _count == 0) IsPlaying = false;
    }

    private void EmitOne()
    {
        int max = Math.Max(0, MaximumParticles);
        if (_count >= max) return;
        // Growing must come before the ref below is taken, or the writes would land in the old
        // array.
        if (_particles.Length < max) Array.Resize(ref _particles, max);
        Quaternion rotation = Transform.Rotation;
        Vector3 direction = Vector3.Transform(RandomInCone(ConeAngle), rotation);
        float speed = StartSpeed + (NextFloat() * 2f - 1f) * SpeedVariation;
        // The cube root spreads points evenly through the ball's volume; a plain random radius
        // would crowd the centre.
        Vector3 offset = Radius > 0f ? RandomInCone(180f) * (Radius * MathF.Cbrt(NextFloat())) : Vector3.Zero;
        ref Particle p = ref _particles[_count++];
        p.Position = Transform.Position + offset;
        p.Velocity = direction * speed;
        p.Age = 0f;
        // The floor keeps Shade from dividing by zero.
        p.Lifetime = MathF.Max(0.001f, Lifetime);
        Shade(ref p);
    }

    private void Shade(ref Particle p)
    {
        float t = p.Age / p.Lifetime;
        p.Size = Numbers.LerpUnclamped(StartSize, EndSize, t);
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }

    // A unit vector around +Z no more than `degrees` away from it, spread evenly over the cap.
    private Vector3 RandomInCone(float degrees)
    {
        // Equal steps in z cover equal areas of a sphere, so z is drawn evenly: 60 degrees gives z
        // from 0.5 to 1.
        float cosMax = MathF.Cos(Numbers.Clamp(degrees, 0f, 180f) * Angles.DegToRad);
        float z = 1f - NextFloat() * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float angle = NextFloat() * MathF.Tau;
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    // Xorshift: the effect's own stream, so sparks never shift the game's seeded random numbers.
    private float NextFloat()
    {
        // Xorshift never leaves zero, so a zero state is replaced first.
        uint x = _random == 0 ? 0x9E3779B9u : _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) * (1f / 16_777_216f);
    }
}
