namespace Engine.Audio;

public sealed partial class AudioSystem
{
    private float _outputGain = 1f;

    /// <summary>
    /// Whether the game is silent while its window is in the background (a setting of the player's).
    /// Sounds go on in silence, so they are where they should be when the window comes back.
    /// </summary>
    public bool MutedInBackground { get; set; }

    /// <summary>Whether the window is in the background (not focused); the host reports it with the focus.</summary>
    public bool InBackground { get; set; }

    /// <summary>Whether the mix is silenced now: muted in the background, and in the background.</summary>
    public bool IsMutedNow => MutedInBackground && InBackground;

    /// <summary>Scales the mix to the output gain, ramping a change over <see cref="RampFrames"/> so it does not click.</summary>
    private void ApplyOutputGain(Span<float> destination, int frames)
    {
        float target = IsMutedNow ? 0f : 1f;
        if (target == 1f && _outputGain == 1f) return;
        float gain = _outputGain;
        float step = (target - gain) / RampFrames;
        for (int f = 0; f < frames; f++)
        {
            if (gain != target) gain = MathF.Abs(target - gain) <= MathF.Abs(step) ? target : gain + step;
            destination[f * Channels] *= gain;
            destination[f * Channels + 1] *= gain;
        }
        _outputGain = gain;
    }
}
