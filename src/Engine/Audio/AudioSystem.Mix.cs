using System.Runtime.CompilerServices;

namespace Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>Changes of gain (a start under a pause, a stop, a move) are spread over this many frames, about 5 ms.</summary>
    public const int RampFrames = 256;

    private static readonly float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Mixes the next <c>destination.Length / 2</c> frames of every playing sound into
    /// <paramref name="destination"/> (interleaved stereo, overwritten) and advances audio time by them.
    /// Allocates nothing. A trailing odd sample is cleared and not counted.
    /// </summary>
    public void Mix(Span<float> destination)
    {
        destination.Clear();
        int frames = destination.Length / Channels;
        if (frames == 0) return;

        SoundListener? listener = Listener;
        Vector3 earPosition = Vector3.Zero;
        Quaternion earInverse = Quaternion.Identity;
        if (listener is not null)
        {
            earPosition = listener.Transform.Position;
            earInverse = Quaternion.Conjugate(listener.Transform.Rotation);
        }

        // Backwards, so a voice that finishes (swapped out with the last one) never hides another.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Voice v = _active[i];
            if (v.Owner is { IsActiveAndEnabled: true } owner) v.Where = owner.Transform.Position;
            MixVoice(v, destination, frames, earPosition, earInverse);
        }
        ApplyOutputGain(destination, frames);
        FramesMixed += frames;
    }

    private void MixVoice(Voice v, Span<float> destination, int frames, Vector3 earPosition, Quaternion earInverse)
    {
        SoundClip clip = v.Playing!;
        bool groupPaused = v.Output is { } group && group.IsPausedInChain;
        bool holding = !v.Fading && (v.Paused || groupPaused);

        Gains target = v.Fading || holding ? default : TargetGains(v, clip.Channels, earPosition, earInverse);
        Gains from = v.Snap ? target : new Gains(v.LeftFromLeft, v.LeftFromRight, v.RightFromLeft, v.RightFromRight);
        v.Snap = false;

        if (holding && v.IsSilent) return;

        // A fade or a pause only needs its ramp; the rest of the buffer stays silent and (paused) still.
        int count = v.Fading || holding ? Math.Min(frames, RampFrames) : frames;
        int ramp = Math.Min(count, RampFrames);
        double step = v.Pitch * clip.SampleRate / (double)SampleRate;

        bool ended;
        if (from.IsZero && target.IsZero) ended = Advance(v, clip, step, count);
        else if (clip.Channels == 1) ended = RenderMono(v, clip, step, destination, count, ramp, from, target);
        else ended = RenderStereo(v, clip, step, destination, count, ramp, from, target);

        v.LeftFromLeft = target.LeftFromLeft;
        v.LeftFromRight = target.LeftFromRight;
        v.RightFromLeft = target.RightFromLeft;
        v.RightFromRight = target.RightFromRight;
        if (ended || v.Fading) Finish(v);
    }

    /// <summary>Moves a silent voice on without mixing it; true when a non-looping clip ran out.</summary>
    private static bool Advance(Voice v, SoundClip clip, double step, int frames)
    {
        int n = clip.FrameCount;
        double position = v.Position + step * frames;
        if (position < n)
        {
            v.Position = position;
            return false;
        }
        if (!v.Loop || n == 0) return true;
        v.Position = position % n;
        return false;
    }

    private static bool RenderMono(Voice v, SoundClip clip, double step, Span<float> destination, int count, int ramp, Gains from, Gains to)
    {
        float[] s = clip.Data;
        int n = s.Length;
        if (n == 0) return true;
        bool loop = v.Loop;
        double position = v.Position;
        float left = from.LeftFromLeft, right = from.RightFromLeft;
        float leftStep = (to.LeftFromLeft - left) / ramp, rightStep = (to.RightFromLeft - right) / ramp;
        bool ended = false;
        for (int i = 0; i < count; i++)
        {
            if (i == ramp)
            {
                left = to.LeftFromLeft;
                right = to.RightFromLeft;
                leftStep = rightStep = 0f;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            float a = s[index];
            float b = index + 1 < n ? s[index + 1] : loop ? s[0] : 0f;
            float x = a + (b - a) * fraction;
            destination[2 * i] += x * left;
            destination[2 * i + 1] += x * right;
            left += leftStep;
            right += rightStep;
            if (!MoveOn(ref position, step, n, loop))
            {
                ended = true;
                break;
            }
        }
        v.Position = position;
        return ended;
    }

    private static bool RenderStereo(Voice v, SoundClip clip, double step, Span<float> destination, int count, int ramp, Gains from, Gains to)
    {
        float[] s = clip.Data;
        int n = s.Length / 2;
        if (n == 0) return true;
        bool loop = v.Loop;
        double position = v.Position;
        Gains g = from;
        Gains d = (to - from) * (1f / ramp);
        bool ended = false;
        for (int i = 0; i < count; i++)
        {
            if (i == ramp)
            {
                g = to;
                d = default;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            int next = index + 1 < n ? index + 1 : loop ? 0 : -1;
            float aL = s[2 * index], aR = s[2 * index + 1];
            float bL = next >= 0 ? s[2 * next] : 0f, bR = next >= 0 ? s[2 * next + 1] : 0f;
            float l = aL + (bL - aL) * fraction;
            float r = aR + (bR - aR) * fraction;
            destination[2 * i] += l * g.LeftFromLeft + r * g.LeftFromRight;
            destination[2 * i + 1] += l * g.RightFromLeft + r * g.RightFromRight;
            g += d;
            if (!MoveOn(ref position, step, n, loop))
            {
                ended = true;
                break;
            }
        }
        v.Position = position;
        return ended;
    }

    /// <summary>Moves the read position on by one output frame; false when a clip that does not loop has run out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool MoveOn(ref double position, double step, int frames, bool loop)
    {
        position += step;
        if (position < frames) return true;
        if (!loop) return false;
        position %= frames;
        return true;
    }

    /// <summary>
    /// The gain matrix a voice wants now: its volume and its group chain's gain, blended between flat
    /// (stereo passes through) and positioned (a mono downmix panned by direction and faded by distance).
    /// </summary>
    private static Gains TargetGains(Voice v, int channels, Vector3 earPosition, Quaternion earInverse)
    {
        float gain = v.Volume * (v.Output?.EffectiveGain ?? 1f);
        if (gain == 0f) return default;
        float blend = v.SpatialBlend;
        float flat = 1f - blend;
        float nearEar = 0f, farEar = 0f;
        bool right = true;
        if (blend > 0f)
        {
            Vector3 offset = Vector3.Transform(v.Where - earPosition, earInverse);
            float distance = offset.Length();
            float attenuation = Attenuation(v, distance);
            float pan = distance > 1e-4f ? Math.Clamp(offset.X / distance, -1f, 1f) : 0f;
            // Constant-power pan scaled so a sound straight ahead has full gain in both ears.
            nearEar = attenuation * blend;
            farEar = attenuation * blend * MathF.Sqrt(2f) * MathF.Cos((MathF.Abs(pan) + 1f) * HalfPi / 2f);
            right = pan >= 0f;
        }
        float left3D = right ? farEar : nearEar;
        float right3D = right ? nearEar : farEar;
        if (channels == 1)
            return new Gains(gain * (flat + left3D), 0f, gain * (flat + right3D), 0f);
        return new Gains(gain * (flat + left3D / 2f), gain * left3D / 2f, gain * right3D / 2f, gain * (flat + right3D / 2f));
    }

    private static float Attenuation(Voice v, float distance)
    {
        float near = MathF.Max(v.MinDistance, 1e-3f);
        float far = MathF.Max(v.MaxDistance, near + 1e-3f);
        float d = Math.Clamp(distance, near, far);
        return v.Rolloff == SoundRolloff.Linear ? 1f - (d - near) / (far - near) : near / d;
    }

    private readonly record struct Gains(float LeftFromLeft, float LeftFromRight, float RightFromLeft, float RightFromRight)
    {
        public bool IsZero => LeftFromLeft == 0f && LeftFromRight == 0f && RightFromLeft == 0f && RightFromRight == 0f;

        public static Gains operator -(Gains a, Gains b) =>
            new(a.LeftFromLeft - b.LeftFromLeft, a.LeftFromRight - b.LeftFromRight, a.RightFromLeft - b.RightFromLeft, a.RightFromRight - b.RightFromRight);

        public static Gains operator +(Gains a, Gains b) =>
            new(a.LeftFromLeft + b.LeftFromLeft, a.LeftFromRight + b.LeftFromRight, a.RightFromLeft + b.RightFromLeft, a.RightFromRight + b.RightFromRight);

        public static Gains operator *(Gains a, float k) =>
            new(a.LeftFromLeft * k, a.LeftFromRight * k, a.RightFromLeft * k, a.RightFromRight * k);
    }
}
