/*
 * Blends from a start value, captured once before the first write, to a fixed end, handing each
 * result to the setter.
 */
namespace Engine.Tweening;

/// <summary>A tween of any value read and written through two delegates.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private readonly T? _fixedStart;
    /// <summary>
    /// Tells a real start from an unset one, since a default such as 0 is also a valid start.
    /// </summary>
    private readonly bool _hasFixedStart;
    private T _start = default!;

    internal ValueTween(Func<T> get, Action<T> set, T end, Func<T, T, float, T> interpolate, T? fixedStart, bool hasFixedStart)
    {
        _get = get;
        _set = set;
        _end = end;
        _interpolate = interpolate;
        _fixedStart = fixedStart;
        _hasFixedStart = hasFixedStart;
    }

    public T EndValue => _end;

    protected override void Begin() => _start = _hasFixedStart ? _fixedStart! : _get();

    /// <summary>
    /// Progress is not clamped here: from 10 to 20, Tween.Unclamped at t = 1.1 writes 21.
    /// </summary>
    protected override void Apply(float t) => _set(_interpolate(_start, _end, t));
}
