using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Host;
using Engine.Core;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the sound card. The card's thread pulls samples through a callback that only
/// copies from a lock-free ring; after every frame the main thread mixes enough to keep
/// <see cref="LeadFrames"/> of sound queued (35 ms, so that at 60 frames a second what the game does is
/// heard within about 45 ms with the card's own period). Frames slower than about 17 ms stretch the
/// lead, up to <see cref="MaximumLeadFrames"/>, rather than leave gaps. With no sound card it logs one
/// warning and the game runs silent, the engine keeping audio time with the frames.
/// </summary>
public sealed class SoundCard : HostPart
{
    /// <summary>The warning logged when there is no sound card.</summary>
    public const string NoDeviceWarning = "No sound card could be opened: the game runs silent.";

    /// <summary>How far ahead of the card the mix runs, in frames, at 60 frames a second or faster.</summary>
    public const int LeadFrames = AudioSystem.SampleRate * 35 / 1000;

    /// <summary>The most the lead stretches to when frames are slow.</summary>
    public const int MaximumLeadFrames = AudioSystem.SampleRate / 10;

    private const int ChunkFrames = 256;

    // The callback is a static function of the card's thread; it reaches the ring through this field only.
    private static SampleRing? _ring;

    private readonly float[] _chunk = new float[ChunkFrames * AudioSystem.Channels];
    private readonly System.Diagnostics.Stopwatch _sinceLastFrame = new();
    private AudioStream _stream;
    private int _lead = LeadFrames;

    /// <summary>Whether the card is open and playing the mix.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How far ahead of the card the mix runs now, in frames.</summary>
    public int Lead => _lead;

    /// <summary>Frames of sound queued for the card right now.</summary>
    public int QueuedFrames => _ring is { } ring ? ring.Count / AudioSystem.Channels : 0;

    /// <summary>How often the card found the queue empty (a stall of the game longer than the lead).</summary>
    public long Shortfalls => _ring?.Shortfalls ?? 0;

    public override void Start(Runtime runtime)
    {
        // Raylib and the system's sound library report their own failures too; ours is the one line shown.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) _stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, AudioSystem.Channels);
        AlsaMessages.Restore();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!ready || !Raylib.IsAudioStreamValid(_stream))
        {
            if (ready) Raylib.CloseAudioDevice();
            runtime.Log.Warning(NoDeviceWarning);
            return;
        }

        var ring = new SampleRing(2 * MaximumLeadFrames * AudioSystem.Channels);
        _ring = ring;
        runtime.Audio.ClockedByDevice = true;
        TopUp(runtime.Audio, ring);
        unsafe
        {
            Raylib.SetAudioStreamCallback(_stream, &Fill);
        }
        Raylib.PlayAudioStream(_stream);
        IsOpen = true;
    }

    public override void AfterFrame(Runtime runtime)
    {
        if (!IsOpen || _ring is not { } ring) return;
        // The queue must outlast the wait for the next frame, with the card's period to spare.
        double frame = _sinceLastFrame.IsRunning ? _sinceLastFrame.Elapsed.TotalSeconds : 0;
        _sinceLastFrame.Restart();
        _lead = (int)Math.Clamp(AudioSystem.SampleRate * (1.5 * frame + 0.01), LeadFrames, MaximumLeadFrames);
        TopUp(runtime.Audio, ring);
    }

    public override void Stop(Runtime runtime)
    {
        if (!IsOpen) return;
        IsOpen = false;
        // Unloading takes raylib's audio lock, so no callback is running once it returns.
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _ring = null;
        runtime.Audio.ClockedByDevice = false;
    }

    private void TopUp(AudioSystem audio, SampleRing ring)
    {
        int queued;
        while ((queued = ring.Count / AudioSystem.Channels) < _lead)
        {
            Span<float> chunk = _chunk.AsSpan(0, Math.Min(ChunkFrames, _lead - queued) * AudioSystem.Channels);
            audio.Mix(chunk);
            ring.Write(chunk);
        }
    }

    // On the card's thread, inside raylib's audio lock: copy, never call raylib, never throw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var destination = new Span<float>(buffer, (int)frames * AudioSystem.Channels);
        try
        {
            if (_ring is { } ring) ring.Read(destination);
            else destination.Clear();
        }
        catch
        {
            destination.Clear();
        }
    }
}
