using Engine.Core;
using Engine.Mathematics;

namespace Engine.Audio;

/// <summary>
/// The runtime's sound: the enabled sources and listeners, fire-and-forget one-shots, and the software
/// mix (48 kHz stereo float) of everything that plays. Headless, every frame mixes as many frames as
/// the frame's real time is long, so sounds end in audio time and tests can read <see cref="FrameOutput"/>.
/// When a sound card drives the clock (<see cref="ClockedByDevice"/>), the host calls <see cref="Mix"/>
/// instead, as fast as the card takes the sound. Everything here runs on the main thread.
/// </summary>
public sealed partial class AudioSystem : RuntimeSystem
{
    /// <summary>The mix's frames per second.</summary>
    public const int SampleRate = 48_000;

    /// <summary>The mix's channels: left and right, interleaved.</summary>
    public const int Channels = 2;

    /// <summary>How many one-shots may sound at once; the oldest gives way to a new one past this.</summary>
    public const int MaximumOneShots = 64;

    private readonly List<SoundSource> _sources = [];
    private readonly List<SoundListener> _listeners = [];
    private readonly List<Voice> _active = [];
    private readonly List<Voice> _oneShots = [];
    private float[] _frameOutput = [];
    private int _frameOutputLength;
    private double _framesOwed;

    internal AudioSystem(Runtime runtime) : base(runtime) { }

    public override int Order => SystemOrder.Audio;

    /// <summary>
    /// Whether a sound card takes the mix and so sets the pace of audio time. While false (headless, or no
    /// card), each frame mixes its own length of audio at its end.
    /// </summary>
    public bool ClockedByDevice { get; set; }

    /// <summary>Seconds of audio mixed so far.</summary>
    public double Time => FramesMixed / (double)SampleRate;

    /// <summary>Frames of audio mixed so far.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>The last frame's mix, interleaved stereo (empty while <see cref="ClockedByDevice"/>).</summary>
    public ReadOnlySpan<float> FrameOutput => _frameOutput.AsSpan(0, _frameOutputLength);

    /// <summary>The enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<SoundSource> Sources => _sources;

    /// <summary>The listener that is heard: the first enabled one, or null (then the listener is at the origin, facing +Z).</summary>
    public SoundListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Sounds mixed in the last buffer: playing sources and one-shots, including those fading out or held by a pause.</summary>
    public int ActiveVoices => _active.Count;

    /// <summary>
    /// Plays <paramref name="clip"/> once at the world point <paramref name="position"/> as a fully positioned
    /// sound; nothing needs to be kept or freed. A null clip is ignored with a warning.
    /// </summary>
    public void PlayAt(SoundClip? clip, Vector3 position, float volume = 1f, MixerGroup? output = null)
    {
        if (clip is null)
        {
            Runtime.Log.Warning("A one-shot sound was asked to play without a clip.");
            return;
        }
        Voice voice = TakeOneShot();
        voice.Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        voice.Output = output;
        voice.Where = Vectors.IsFinite(position) ? position : Vector3.Zero;
        Start(voice, clip);
    }

    private Voice TakeOneShot()
    {
        foreach (Voice v in _oneShots)
            if (v.Slot < 0) return v;
        if (_oneShots.Count < MaximumOneShots)
        {
            var fresh = new Voice(null) { SpatialBlend = 1f };
            _oneShots.Add(fresh);
            return fresh;
        }
        // All busy: the one that has played longest gives way.
        Voice oldest = _oneShots[0];
        foreach (Voice v in _oneShots)
            if (v.Position / v.Playing!.SampleRate > oldest.Position / oldest.Playing!.SampleRate) oldest = v;
        Finish(oldest);
        return oldest;
    }

    internal void Add(SoundSource source) => _sources.Add(source);

    internal void Remove(SoundSource source) => _sources.Remove(source);

    internal void Add(SoundListener listener)
    {
        _listeners.Add(listener);
        if (_listeners.Count == 2)
            Runtime.Log.Warning($"There are 2 sound listeners; only the one on \"{_listeners[0].Name}\" is heard.");
    }

    internal void Remove(SoundListener listener) => _listeners.Remove(listener);

    /// <summary>Starts <paramref name="voice"/> from the beginning of <paramref name="clip"/>.</summary>
    internal void Start(Voice voice, SoundClip clip)
    {
        // A clip read on demand is read here, on the game's thread, not inside the mix.
        _ = clip.Data;
        voice.Playing = clip;
        voice.Position = 0;
        voice.Started = true;
        voice.Paused = false;
        voice.Fading = false;
        voice.Snap = true;
        voice.ClearGains();
        if (voice.Slot < 0)
        {
            voice.Slot = _active.Count;
            _active.Add(voice);
        }
    }

    /// <summary>Stops at once for the caller; the mix ramps what was sounding down to silence.</summary>
    internal void Stop(Voice voice)
    {
        if (voice.Slot < 0) return;
        voice.Started = false;
        voice.Paused = false;
        voice.Fading = true;
    }

    /// <summary>Takes the voice out of the mix without a ramp and forgets where it was.</summary>
    internal void Finish(Voice voice)
    {
        voice.Started = false;
        voice.Paused = false;
        voice.Fading = false;
        voice.Position = 0;
        voice.ClearGains();
        int slot = voice.Slot;
        if (slot < 0) return;
        int last = _active.Count - 1;
        Voice moved = _active[last];
        _active[slot] = moved;
        moved.Slot = slot;
        _active.RemoveAt(last);
        voice.Slot = -1;
    }

    protected internal override void OnFrameEnd()
    {
        if (ClockedByDevice)
        {
            _frameOutputLength = 0;
            return;
        }
        _framesOwed += Runtime.Clock.UnscaledDeltaTime * (double)SampleRate;
        int frames = (int)_framesOwed;
        _framesOwed -= frames;
        int length = frames * Channels;
        if (_frameOutput.Length < length) _frameOutput = new float[Math.Max(length, Math.Max(2048, _frameOutput.Length * 2))];
        _frameOutputLength = length;
        Mix(_frameOutput.AsSpan(0, length));
    }
}
