using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A value animated over time. Start values are read when the tween starts (after its delay); each
/// update writes the eased value. A tween with an owner dies with it. Settings return the tween so
/// they chain: <c>tweens.Move(t, p, 1f).SetEase(Ease.OutBack).OnComplete(Done)</c>.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private bool _started;
    private int _loopsDone;

    /// <summary>The object whose destruction kills the tween, if any.</summary>
    public SceneObject? Owner { get; internal set; }

    /// <summary>What the tween animates, for <see cref="TweenRunner.Kill(object, bool)"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds from start to end of one loop.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Whether the tween runs on real time, ignoring the time scale.</summary>
    public bool RealTime { get; private set; }

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }

    /// <summary>Seconds played in the current loop.</summary>
    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Whether the tween still runs (neither complete nor killed).</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Runs the tween on real time, so it plays while the game is frozen.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        RealTime = realTime;
        return this;
    }

    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopKind = kind;
        return this;
    }

    public Tween SetOwner(SceneObject? owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Adds a callback for when the tween completes (not when it is killed).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Adds a callback run after every update.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or at its end value (with its completion callbacks) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Finish();
            return;
        }
        IsKilled = true;
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="t"/> (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float t);

    /// <summary>Advances by the frame's time; false once the tween is over.</summary>
    internal bool Advance(float gameDelta, float realDelta)
    {
        if (!IsActive) return false;
        if (Owner is not null && Owner.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }
        float dt = RealTime ? realDelta : gameDelta;
        if (Delay > 0f)
        {
            float used = MathF.Min(Delay, dt);
            Delay -= used;
            dt -= used;
            if (Delay > 0f) return true;
        }
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Elapsed += dt;
        while (Duration > 0f && Elapsed >= Duration && (Loops < 0 || _loopsDone + 1 < Loops))
        {
            Elapsed -= Duration;
            _loopsDone++;
            if (LoopKind == LoopKind.Restart) Apply(Easing.Evaluate(Ease, 1f));
        }
        if (Duration <= 0f || Elapsed >= Duration)
        {
            Finish();
            return false;
        }
        Write(Elapsed / Duration);
        return true;
    }

    private void Write(float progress)
    {
        bool backwards = LoopKind == LoopKind.Yoyo && _loopsDone % 2 == 1;
        Apply(Easing.Evaluate(Ease, backwards ? 1f - progress : progress));
        _onUpdate?.Invoke();
    }

    private void Finish()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Write(1f);
        IsComplete = true;
        _onComplete?.Invoke();
    }

    /// <summary>Writes the end value at once (a tween of no length); its completion still comes on the next update.</summary>
    internal void ApplyEndNow()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Apply(Easing.Evaluate(Ease, 1f));
    }

    internal static float Unclamped(float a, float b, float t) => a + (b - a) * t;

    internal static Color Unclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
