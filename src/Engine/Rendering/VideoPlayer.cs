using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Stands in for a video player: the desktop game plays no video, so while "playing" it shows a still
/// picture (<see cref="Still"/>) on the renderer of its object and keeps time, and reports the end of
/// a clip of <see cref="Length"/> seconds. Widgets that show a video read <see cref="CurrentTexture"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    private Texture? _still;
    private Texture? _shownBefore;
    private bool _showing;

    /// <summary>The address of the clip; kept for the reports, never fetched.</summary>
    public string Url { get; set; } = "";

    /// <summary>The picture shown while playing or paused.</summary>
    public Texture? Still
    {
        get => _still;
        set
        {
            _still = value;
            if (_showing && GetComponent<MeshRenderer>() is { } renderer) renderer.OwnMaterial.Texture = value;
        }
    }

    /// <summary>Seconds of the clip; 0 plays without end.</summary>
    public float Length { get; set; }

    /// <summary>Starts over at the end instead of stopping.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip (real time: videos play on while the game is frozen).</summary>
    public double Time { get; private set; }

    /// <summary>The picture to show now: the still while playing or paused, else null.</summary>
    public Texture? CurrentTexture => IsPlaying || IsPaused ? Still : null;

    /// <summary>Raised when playing starts from the beginning.</summary>
    public event Action<VideoPlayer>? PlayStarted;

    /// <summary>Raised when the clip reaches its end.</summary>
    public event Action<VideoPlayer>? ReachedEnd;

    public void Play()
    {
        if (IsPlaying) return;
        bool fresh = !IsPaused;
        IsPlaying = true;
        IsPaused = false;
        if (fresh) Time = 0;
        ShowStill();
        if (fresh) PlayStarted?.Invoke(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
        HideStill();
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying) return;
        Time += realSeconds;
        if (Length <= 0f || Time < Length) return;
        if (Looping)
        {
            Time %= Length;
        }
        else
        {
            Time = Length;
            IsPlaying = false;
            IsPaused = true;
        }
        // Raised from the frame's end, where nothing else would catch what a handler throws.
        Runtime.Lifecycle.Raise(ReachedEnd, this, nameof(ReachedEnd));
    }

    private void ShowStill()
    {
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer is null || _showing) return;
        Material material = renderer.OwnMaterial;
        _shownBefore = material.Texture;
        material.Texture = Still;
        _showing = true;
    }

    private void HideStill()
    {
        if (!_showing) return;
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer is not null) renderer.OwnMaterial.Texture = _shownBefore;
        _showing = false;
        _shownBefore = null;
    }

    protected internal override void OnEnabled()
    {
        Runtime.Rendering.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled()
    {
        Runtime.Rendering.Remove(this);
        Pause();
    }
}
