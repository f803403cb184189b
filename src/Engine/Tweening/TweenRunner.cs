using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>
/// The runtime's tweens (<c>runtime.Tweens</c>): made here, advanced once a frame after the routines and
/// delayed calls, as the first system. Tweens of a transform are owned by its object and die with it.
/// </summary>
public sealed class TweenRunner : RuntimeSystem
{
    private readonly List<Tween> _tweens = new(256);
    private readonly Clock _clock;

    internal TweenRunner(Runtime runtime) : base(runtime) => _clock = runtime.Clock;

    public override int Order => SystemOrder.Tweens;

    /// <summary>Tweens still running.</summary>
    public int Count => _tweens.Count;

    // Transforms.

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform t, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => t.Position, v => t.Position = v, to, Vector3.Lerp, default, false), t, t.SceneObject, duration);

    public Tween MoveLocal(Transform t, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, to, Vector3.Lerp, default, false), t, t.SceneObject, duration);

    /// <summary>Moves only the world x coordinate.</summary>
    public Tween MoveX(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.Position.X, x => t.Position = t.Position with { X = x }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    public Tween MoveY(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    public Tween MoveZ(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    public Tween MoveLocalX(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    public Tween MoveLocalY(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    public Tween MoveLocalZ(Transform t, float to, float duration) =>
        Add(new ValueTween<float>(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, to, Tween.Unclamped, default, false), t, t.SceneObject, duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="toEuler"/>, the short way.</summary>
    public Tween Rotate(Transform t, Vector3 toEuler, float duration) => Rotate(t, Rotations.Euler(toEuler), duration);

    public Tween Rotate(Transform t, Quaternion to, float duration) =>
        Add(new ValueTween<Quaternion>(() => t.Rotation, q => t.Rotation = q, to, Quaternion.Slerp, default, false), t, t.SceneObject, duration);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="toEuler"/>, the short way.</summary>
    public Tween RotateLocal(Transform t, Vector3 toEuler, float duration) => RotateLocal(t, Rotations.Euler(toEuler), duration);

    public Tween RotateLocal(Transform t, Quaternion to, float duration) =>
        Add(new ValueTween<Quaternion>(() => t.LocalRotation, q => t.LocalRotation = q, to, Quaternion.Slerp, default, false), t, t.SceneObject, duration);

    public Tween Scale(Transform t, Vector3 to, float duration) =>
        Add(new ValueTween<Vector3>(() => t.LocalScale, v => t.LocalScale = v, to, Vector3.Lerp, default, false), t, t.SceneObject, duration);

    public Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    // Colours.

    /// <summary>Changes the colour of an image, a text or a material.</summary>
    public Tween Color(IColorTarget target, Color to, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<Color>(() => target.Color, c => target.Color = c, to, Tween.Unclamped, default, false), target, owner ?? OwnerOf(target), duration);

    /// <summary>Changes only the alpha, reading red, green and blue afresh on every update.</summary>
    public Tween Fade(IColorTarget target, float toAlpha, float duration, SceneObject? owner = null) =>
        Add(new ValueTween<float>(() => target.Color.A, a => target.Color = target.Color with { A = a }, toAlpha, Tween.Unclamped, default, false), target, owner ?? OwnerOf(target), duration);

    // Plain values.

    /// <summary>Runs a value from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onValue, SceneObject? owner = null) =>
        Add(new ValueTween<float>(() => from, onValue, to, Tween.Unclamped, from, true), onValue.Target, owner, duration);

    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue, SceneObject? owner = null) =>
        Add(new ValueTween<Vector2>(() => from, onValue, to, Vector2.Lerp, from, true), onValue.Target, owner, duration);

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue, SceneObject? owner = null) =>
        Add(new ValueTween<Vector3>(() => from, onValue, to, Vector3.Lerp, from, true), onValue.Target, owner, duration);

    public Tween Value(Color from, Color to, float duration, Action<Color> onValue, SceneObject? owner = null) =>
        Add(new ValueTween<Color>(() => from, onValue, to, Tween.Unclamped, from, true), onValue.Target, owner, duration);

    /// <summary>Tweens any property through a getter and a setter; <paramref name="target"/> is what <see cref="Kill(object, bool)"/> matches.</summary>
    public Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null, SceneObject? owner = null) =>
        Add(new ValueTween<float>(get, set, to, Tween.Unclamped, default, false), target, owner, duration);

    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null, SceneObject? owner = null) =>
        Add(new ValueTween<Vector2>(get, set, to, Vector2.Lerp, default, false), target, owner, duration);

    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null, SceneObject? owner = null) =>
        Add(new ValueTween<Vector3>(get, set, to, Vector3.Lerp, default, false), target, owner, duration);

    // Control.

    /// <summary>Kills every tween whose target or owner is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsActive || !Matches(tween, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a running tween targets or is owned by <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (Tween tween in _tweens)
            if (tween.IsActive && Matches(tween, target)) return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        foreach (Tween tween in _tweens.ToArray()) tween.Kill(complete);
    }

    /// <summary>Advances every tween; new tweens made during the pass start on the next one.</summary>
    protected internal override void OnFrameUpdated()
    {
        float game = _clock.DeltaTime;
        float real = _clock.UnscaledDeltaTime;
        int count = _tweens.Count;
        bool anyOver = false;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _tweens[i];
            try
            {
                if (!tween.Advance(game, real)) anyOver = true;
            }
            catch (Exception ex)
            {
                // A setter or callback that throws stops its tween, not the frame nor the other tweens.
                tween.Kill();
                anyOver = true;
                Report(tween, ex);
            }
        }
        if (anyOver) _tweens.RemoveAll(IsOver);
    }

    private void Report(Tween tween, Exception ex)
    {
        const string What = "A tween (stopped)";
        if (tween.Target is Component c) Runtime.Lifecycle.Report(c, What, ex);
        else if (tween.Owner is { } owner) Runtime.Log.Error($"{What} of \"{owner.Name}\" threw {ex.GetType().Name}: {ex.Message}");
        else Runtime.Log.Error($"{What} of {tween.Target?.GetType().Name ?? "no object"} threw {ex.GetType().Name}: {ex.Message}");
    }

    private static readonly Predicate<Tween> IsOver = t => !t.IsActive;

    private Tween Add(Tween tween, object? target, SceneObject? owner, float duration)
    {
        tween.Target = target;
        tween.Owner = owner;
        tween.Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        if (tween.Duration == 0f) tween.ApplyEndNow();
        _tweens.Add(tween);
        return tween;
    }

    private static bool Matches(Tween tween, object target) =>
        ReferenceEquals(tween.Target, target) || ReferenceEquals(tween.Owner, target);

    private static SceneObject? OwnerOf(object target) => (target as Component)?.SceneObject;
}
