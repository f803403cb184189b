/*
 * Steps a runtime with several virtual cameras and checks which one the brain picks and where the
 * real camera ends up. The fixture takes the default blend, and Still adds a motionless virtual
 * camera with a given position, priority and field of view. Choices are made while the runtime
 * steps, so a change of priority or activity is followed by a step before it is checked.
 */
using Engine.CameraRig;

namespace Engine.Tests.CameraRig;

public class CameraBrainTests
{
    /// <summary>
    /// Twenty of these make one second, so blend progress can be counted in frames.
    /// </summary>
    private const float Frame = 0.05f;

    [Fact]
    public void The_highest_priority_wins_and_the_latest_enabled_breaks_ties()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        VirtualCamera low = rig.Still("low", new Vector3(1, 0, 0), priority: 5);
        VirtualCamera high = rig.Still("high", new Vector3(2, 0, 0), priority: 20);
        VirtualCamera tie = rig.Still("tie", new Vector3(3, 0, 0), priority: 20);
        rig.Runtime.Step(Frame);
        Assert.Same(tie, rig.Brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3, 0, 0), rig.Camera.Transform.Position);

        // Switching off and on makes it the latest enabled, which turns the tie at priority 20 in
        // its favour.
        high.Enabled = false;
        high.Enabled = true;
        rig.Runtime.Step(Frame);
        Assert.Same(high, rig.Brain.ActiveVirtualCamera);

        // With this one down to 1 and the other inactive, priority 5 is the highest left.
        high.Priority = 1;
        tie.SceneObject.SetActive(false);
        rig.Runtime.Step(Frame);
        Assert.Same(low, rig.Brain.ActiveVirtualCamera);
        Assert.True(low.IsLive);
        Assert.False(high.IsLive);
    }

    [Fact]
    public void A_blend_moves_pose_and_lens_over_its_time_and_both_ends_are_live_meanwhile()
    {
        var rig = new RigFixture(new CameraBlend(BlendStyle.Linear, 1f));
        VirtualCamera follow = rig.Still("follow", Vector3.Zero, fov: 75f);
        rig.Runtime.Step(Frame);
        // The first camera takes over at once even though the default blend lasts 1 s, as there is
        // nothing to blend from.
        Assert.Equal(75f, rig.Camera.FieldOfView);

        VirtualCamera aim = rig.Still("aim", new Vector3(4, 0, 0), priority: 11, fov: 35f);
        // Ten frames are half of the blend: X is halfway to 4, and the field of view is (75 + 35)
        // / 2 = 55.
        rig.Runtime.StepFrames(10, Frame);
        Assert.True(rig.Brain.IsBlending);
        Assert.Equal(2f, rig.Camera.Transform.Position.X, 4);
        Assert.Equal(55f, rig.Camera.FieldOfView, 3);
        Assert.True(follow.IsLive);
        Assert.True(aim.IsLive);

        rig.Runtime.StepFrames(10, Frame);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(4, 0, 0), rig.Camera.Transform.Position);
        Assert.False(follow.IsLive);
        Assert.True(aim.IsLive);
    }

    [Fact]
    public void Ease_in_out_starts_slower_than_linear_and_a_cut_jumps()
    {
        static float XAfterQuarter(CameraBlend blend)
        {
            var rig = new RigFixture(blend);
            rig.Still("a", Vector3.Zero);
            rig.Runtime.Step(Frame);
            rig.Still("b", new Vector3(4, 0, 0), priority: 11);
            // Five frames are a quarter of the 1 s blend. Linear gives 1; easing gives 3t² - 2t³ =
            // 0.15625 at t = 0.25, so X is 0.625.
            rig.Runtime.StepFrames(5, Frame);
            return rig.Camera.Transform.Position.X;
        }

        Assert.Equal(1f, XAfterQuarter(new CameraBlend(BlendStyle.Linear, 1f)), 4);
        Assert.Equal(4f * 0.15625f, XAfterQuarter(new CameraBlend(BlendStyle.EaseInOut, 1f)), 4);
        Assert.Equal(4f, XAfterQuarter(CameraBlend.Cut));
    }

    [Fact]
    public void Blends_stop_with_game_time_unless_the_brain_ignores_the_time_scale()
    {
        foreach (bool ignore in new[] { false, true })
        {
            var rig = new RigFixture(new CameraBlend(BlendStyle.Linear, 0.5f));
            rig.Brain.IgnoreTimeScale = ignore;
            rig.Still("a", Vector3.Zero);
            rig.Runtime.Step(Frame);
            // Set after the first camera is live and before the second appears, so the whole blend
            // falls into stopped time. The 20 frames cover 1 s, twice the blend, yet without the
            // override X stays at 0.
            rig.Runtime.Clock.TimeScale = 0f;
            rig.Still("b", new Vector3(4, 0, 0), priority: 11);
            rig.Runtime.StepFrames(20, Frame);
            Assert.Equal(ignore ? 4f : 0f, rig.Camera.Transform.Position.X, 4);
        }
    }

    [Fact]
    public void Without_virtual_cameras_the_camera_is_left_where_it_is()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        // Placed by hand: with no virtual camera to follow, the brain must not write a pose of its
        // own.
        rig.Camera.Transform.Position = new Vector3(0, 5, -3);
        rig.Runtime.StepFrames(3, Frame);
        Assert.Equal(new Vector3(0, 5, -3), rig.Camera.Transform.Position);
        Assert.Null(rig.Brain.ActiveVirtualCamera);
    }
}
