/*
 * Checks that tweens move, scale, rotate, fade and hand out values over time with the right
 * easing, delay, clock and ending. Each test starts tweens through the Runtime's Tweens, steps
 * frames by hand and reads the target back, often at the halfway point, where a wrong start value
 * or curve shows most clearly. Tweens leave the count once they finish or are killed, and several
 * tests rely on that count or on IsKilled.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private readonly Runtime _runtime = new();

    private sealed class Swatch : Component, IColorTarget
    {
        /// <summary>
        /// The three colour channels differ, so a fade that touched or mixed them up would show.
        /// </summary>
        public Color Color { get; set; } = new(1f, 0.5f, 0.25f, 1f);
    }

    public static TheoryData<Ease, float> HalfwayValues => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.OutBack, 1f + 2.70158f * -0.125f + 1.70158f * 0.25f },
    };

    [Theory]
    [MemberData(nameof(HalfwayValues))]
    public void Easings_shape_the_value_halfway_and_end_exactly(Ease ease, float expectedHalf)
    {
        Transform t = _runtime.CreateObject("t").Transform;
        _runtime.Tweens.MoveX(t, 10f, 1f).SetEase(ease);
        _runtime.RunFor(0.5f, 0.05f);
        Assert.Equal(10f * expectedHalf, t.Position.X, 3);
        // Runs to 1.1 s in all, past the 1 s length, so the end value is exact whatever rounding
        // the frame sums carry.
        _runtime.RunFor(0.6f, 0.05f);
        Assert.Equal(10f, t.Position.X, 5);
        Assert.Equal(0, _runtime.Tweens.Count);
    }

    [Fact]
    public void Out_back_overshoots_before_it_settles()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        _runtime.Tweens.MoveLocal(t, Vectors.Up, 1f).SetEase(Ease.OutBack);
        float max = 0f;
        // Seventy frames of 1/60 s are about 1.17 s, enough to see both the overshoot and the
        // settled end.
        for (int i = 0; i < 70; i++)
        {
            _runtime.Step(1f / 60f);
            max = MathF.Max(max, t.LocalPosition.Y);
        }
        Assert.True(max > 1.05f);
        Assert.Equal(1f, t.LocalPosition.Y, 5);
    }

    [Fact]
    public void Completion_runs_once_and_start_values_are_read_after_the_delay()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        int completed = 0;
        _runtime.Tweens.Move(t, new Vector3(4, 0, 0), 1f).SetDelay(1f).OnComplete(() => completed++);
        _runtime.RunFor(0.5f, 0.1f);
        t.Position = new Vector3(2, 0, 0);
        // At 1.5 s the tween is 0.5 s past its delay: halfway from 2 to 4 is 3, while a start
        // value read at creation would give 2.
        _runtime.RunFor(1f, 0.1f);
        // Started from 2 (where it was when the delay ended), halfway by now.
        Assert.Equal(3f, t.Position.X, 3);
        // Ends at 2.5 s, half a second after the tween is over, which would reveal a second
        // completion call.
        _runtime.RunFor(1f, 0.1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Game_time_tweens_freeze_with_the_game_and_real_time_ones_do_not()
    {
        Transform a = _runtime.CreateObject("a").Transform;
        Transform b = _runtime.CreateObject("b").Transform;
        _runtime.Tweens.MoveX(a, 1f, 1f);
        _runtime.Tweens.MoveX(b, 1f, 1f).SetRealTime();
        _runtime.Clock.TimeScale = 0f;
        _runtime.RunFor(2f);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(1f, b.Position.X);
    }

    [Fact]
    public void Fades_change_alpha_only_and_value_tweens_hand_out_each_step()
    {
        Swatch swatch = _runtime.CreateObject("s").AddComponent<Swatch>();
        _runtime.Tweens.Fade(swatch, 0f, 1f);
        var seen = new List<float>();
        _runtime.Tweens.Value(0f, 1f, 0.5f, seen.Add);
        _runtime.RunFor(0.5f, 0.1f);
        Assert.Equal(0.5f, swatch.Color.A, 3);
        // The expected colour borrows the current alpha, so this line compares just red, green and
        // blue.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, swatch.Color.A), swatch.Color);
        // Five frames of 0.1 s over a 0.5 s tween give steps of 0.2; the start value 0 is not
        // handed out.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Killing_by_target_stops_and_destroying_the_owner_kills()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        Tween move = _runtime.Tweens.MoveX(t, 10f, 1f);
        _runtime.Tweens.Scale(t, 2f, 1f);
        _runtime.RunFor(0.5f, 0.1f);
        // Both tweens were started on the Transform, yet killing by its scene object finds them
        // and returns how many it stopped.
        Assert.Equal(2, _runtime.Tweens.Kill(t.SceneObject));
        float x = t.Position.X;
        _runtime.RunFor(1f, 0.1f);
        Assert.Equal(x, t.Position.X);
        Assert.True(move.IsKilled);

        Transform u = _runtime.CreateObject("u").Transform;
        Tween spin = _runtime.Tweens.Rotate(u, new Vector3(0, 90, 0), 1f);
        u.SceneObject.DestroyNow();
        // The owner's destruction is noticed by the tweens on the next step.
        _runtime.Step(0.1f);
        Assert.True(spin.IsKilled);
        Assert.Equal(0, _runtime.Tweens.Count);

        Transform w = _runtime.CreateObject("w").Transform;
        int done = 0;
        _runtime.Tweens.MoveX(w, 3f, 5f).OnComplete(() => done++);
        // Killing with completion jumps to the end value and runs the callback before returning,
        // so no frame is needed although 5 s remained.
        _runtime.Tweens.Kill(w, complete: true);
        Assert.Equal(3f, w.Position.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tween_of_no_length_applies_at_once()
    {
        Transform t = _runtime.CreateObject("pivot").Transform;
        int done = 0;
        // With zero length the rotation is set inside this call; the completion callback is
        // checked after a frame, as it is attached only once the tween has been returned.
        _runtime.Tweens.RotateLocal(t, new Vector3(0, 0, 90), 0f).OnComplete(() => done++);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);
        _runtime.Step(0.01f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Rotation_tweens_take_the_short_way()
    {
        Transform t = _runtime.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(0, 350, 0);
        // From 350 to 10 degrees is 20 degrees through zero but 340 the other way, so halfway is 0
        // on the short path and 180 on the long one.
        _runtime.Tweens.Rotate(t, new Vector3(0, 10, 0), 1f);
        _runtime.RunFor(0.5f, 0.1f);
        // DeltaAngle treats angles just below 360 and just above 0 as close together, so rounding
        // around zero does not fail the test.
        Assert.Equal(0f, Angles.DeltaAngle(0f, t.EulerAngles.Y), 2);
    }
}
