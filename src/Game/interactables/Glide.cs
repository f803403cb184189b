using Engine.Tweening;

namespace Game.interactables;

/// <summary>
/// A value carried from one end to the other over a time, advanced by its owner once a frame. The
/// mechanisms that move for ever (a platform's legs, a target's loop, the turret turning home) glide
/// instead of making a fresh tween for every leg, so once running they allocate nothing.
/// </summary>
public sealed class Glide<T>(Func<T, T, float, T> interpolate) where T : struct
{
    private T _from, _to;
    private float _duration, _elapsed;
    private Ease _ease;

    public bool IsRunning { get; private set; }

    /// <summary>Starts from <paramref name="from"/>; a glide of no length ends at its first advance.</summary>
    public void Start(T from, T to, float duration, Ease ease = Ease.Linear)
    {
        _from = from;
        _to = to;
        _duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _elapsed = 0f;
        _ease = ease;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Moves on by <paramref name="deltaTime"/>; false (and nothing to write) when it is not running.</summary>
    public bool Advance(float deltaTime, out T value)
    {
        if (!IsRunning)
        {
            value = default;
            return false;
        }
        _elapsed += deltaTime;
        float t = _duration > 0f ? MathF.Min(1f, _elapsed / _duration) : 1f;
        value = interpolate(_from, _to, Easing.Evaluate(_ease, t));
        if (t >= 1f) IsRunning = false;
        return true;
    }
}
