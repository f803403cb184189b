/*
 * Checks where a ThirdPersonFollow body puts the camera: from the target to the shoulder, up the
 * arm to the hand, then back along the view by the camera distance. FirstPerson and ThirdPerson
 * are the two set-ups handed to RigFixture.Follower; a test changes single settings after them,
 * steps the runtime and reads the main camera. The later tests put obstacles in the way, first
 * through a replaced Obstruction query and then with box colliders in the physics world.
 */
using Engine.CameraRig;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tests.CameraRig;

public class ThirdPersonFollowTests
{
    private const float Frame = 1f / 60f;

    // The character's two set-ups: first person, and third person over the right shoulder.
    private static void FirstPerson(ThirdPersonFollow f)
    {
        // Without damping the camera reaches its final pose in one step, which lets the tests
        // compare exact positions.
        f.Damping = Vector3.Zero;
        f.ShoulderOffset = Vector3.Zero;
        // The side scales the shoulder's X offset, which is zero here, so this value does not move
        // the camera.
        f.CameraSide = 0.6f;
        f.CameraDistance = 0f;
        f.VerticalArmLength = 0f;
    }

    private static void ThirdPerson(ThirdPersonFollow f)
    {
        f.Damping = Vector3.Zero;
        // With side 1 the whole 0.7 goes to the right. For an unturned target at the origin the
        // camera ends at (0.7, 0.25, −4).
        f.ShoulderOffset = new Vector3(0.7f, 0.25f, 0f);
        f.CameraSide = 1f;
        f.CameraDistance = 4f;
        f.VerticalArmLength = 0f;
    }

    /// <summary>
    /// Compares to a number of decimals, because rotations and sines leave rounding errors that an
    /// exact Vector3 comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, int digits = 4)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    [Fact]
    public void First_person_puts_the_camera_on_the_target_looking_where_it_looks()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        (_, _, Transform target) = rig.Follower(FirstPerson);
        target.Position = new Vector3(2f, 1.4f, -3f);
        target.EulerAngles = new Vector3(20f, 135f, 0f);
        rig.Runtime.Step(Frame);

        AssertNear(target.Position, rig.Camera.Transform.Position);
        // Compared by angle, since a quaternion and its negative are the same rotation with
        // different components.
        Assert.True(Rotations.Angle(target.Rotation, rig.Camera.Transform.Rotation) < 0.05f);
    }

    /// <summary>
    /// The side runs from 0, left, to 1, right, and scales the shoulder's 0.7 by 2 · side − 1: side
    /// 1 gives 0.7, 0.5 gives 0 and 0 gives −0.7.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.7f)]
    [InlineData(0f, -0.7f)]
    [InlineData(0.5f, 0f)]
    public void Third_person_sits_behind_the_shoulder_on_the_camera_side(float side, float x)
    {
        // ThirdPerson sets the side to 1, so the lambda must set its own side after that call, not
        // before.
        var rig = new RigFixture(CameraBlend.Cut);
        (VirtualCamera camera, _, Transform target) = rig.Follower(f => { ThirdPerson(f); f.CameraSide = side; });
        target.Position = new Vector3(0f, 1f, 0f);
        rig.Runtime.Step(Frame);

        AssertNear(new Vector3(x, 1.25f, -4f), rig.Camera.Transform.Position);
        // The virtual camera's own object is moved to the pose as well.
        AssertNear(new Vector3(x, 1.25f, -4f), camera.Transform.Position);
    }

    [Fact]
    public void Looking_down_swings_the_camera_up_about_the_hand_and_turning_carries_the_shoulder()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        (_, ThirdPersonFollow body, Transform target) = rig.Follower(ThirdPerson);
        // The arm adds to the shoulder's height. Only the yaw turns the shoulder and arm; the
        // pitch acts from the hand on, which keeps the hand at 0.25 + 0.5 = 0.75.
        body.VerticalArmLength = 0.5f;
        target.EulerAngles = new Vector3(30f, 90f, 0f);
        rig.Runtime.Step(Frame);

        // Yaw 90: the right shoulder is at −Z, behind is −X; pitch 30 lifts the camera by 4·sin 30.
        Vector3 hand = new(0f, 0.25f + 0.5f, -0.7f);
        // In numbers: 4 · cos 30° is about 3.464 and 4 · sin 30° is 2, so the camera is expected
        // near (−3.464, 2.75, −0.7).
        Vector3 expected = hand + new Vector3(-4f * MathF.Cos(30f * Angles.DegToRad), 4f * MathF.Sin(30f * Angles.DegToRad), 0f);
        AssertNear(expected, rig.Camera.Transform.Position);
    }

    [Fact]
    public void Damping_lets_the_camera_lag_and_catch_up_in_about_its_time()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        (_, ThirdPersonFollow body, Transform target) = rig.Follower(FirstPerson);
        // Only Z is damped, so the same jump shows a damped axis beside two that follow at once.
        body.Damping = new Vector3(0f, 0f, 0.3f);
        // Settles the camera on the target at the origin first, so that the jump below is what
        // gets damped.
        rig.Runtime.Step(Frame);

        target.Position = new Vector3(1f, 1f, 10f);
        rig.Runtime.Step(Frame);
        Vector3 first = rig.Camera.Transform.Position;
        Assert.Equal(1f, first.X, 4);
        Assert.Equal(1f, first.Y, 4);
        // One frame of 1/60 s covers a part of the 10 units, neither none nor nearly all of them.
        Assert.InRange(first.Z, 0.5f, 3f);

        rig.Runtime.RunFor(0.3f, Frame);
        // After a further 0.3 s, the damping time, at most 1.5 % of the 10 units is left to cover.
        Assert.InRange(rig.Camera.Transform.Position.Z, 9.85f, 10f);

        // Damping stays at 0.3; dropping the lag is what lets the next single step land exactly on
        // the target.
        body.ResetDamping();
        target.Position = new Vector3(0f, 0f, -20f);
        rig.Runtime.Step(Frame);
        AssertNear(new Vector3(0f, 0f, -20f), rig.Camera.Transform.Position);
    }

    [Fact]
    public void Something_in_the_way_pulls_the_camera_in_along_its_arm()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        var asked = new List<(Vector3 Origin, Vector3 Direction, float Distance, float Radius, int Mask, string Tag)>();
        // Replaces the obstacle query with one that notes its arguments and answers 1.5 to each
        // call. The answer is the distance from the hand at which the camera must stop, in place
        // of its 4.
        rig.Runtime.CameraRig.Obstruction = (origin, direction, distance, radius, mask, tag) =>
        {
            asked.Add((origin, direction, distance, radius, mask, tag));
            return 1.5f;
        };
        (_, ThirdPersonFollow body, Transform target) = rig.Follower(ThirdPerson);
        body.CameraCollisionFilter = Layers.Mask("Default");
        body.CameraRadius = 0.15f;
        body.IgnoreTag = "Player";
        rig.Runtime.Step(Frame);

        AssertNear(new Vector3(0.7f, 0.25f, -1.5f), rig.Camera.Transform.Position);
        (Vector3 origin, Vector3 direction, float distance, float radius, int mask, string tag) = asked[^1];
        // The last query is the one along the arm, from the hand backwards. How many were asked
        // before it is left open.
        AssertNear(new Vector3(0.7f, 0.25f, 0f), origin);
        AssertNear(-Vector3.UnitZ, direction);
        // The query is asked for the full arm of 4, not the shortened one, and 1 is the mask that
        // Layers.Mask("Default") gives.
        Assert.Equal((4f, 0.15f, 1, "Player"), (distance, radius, mask, tag));

        // No filter, or no distance, asks nothing.
        asked.Clear();
        // The list is cleared once for two steps: first no filter with a distance of 4, then a
        // filter with no distance. A query in either step would fail the check below.
        body.CameraCollisionFilter = 0;
        rig.Runtime.Step(Frame);
        body.CameraCollisionFilter = 1;
        body.CameraDistance = 0f;
        rig.Runtime.Step(Frame);
        Assert.Empty(asked);
        // With no distance the camera sits at the hand itself.
        AssertNear(new Vector3(0.7f, 0.25f, 0f), rig.Camera.Transform.Position);
    }

    [Fact]
    public void A_wall_of_the_physics_world_pulls_the_camera_in_and_the_player_does_not()
    {
        var rig = new RigFixture(CameraBlend.Cut);
        (_, ThirdPersonFollow body, Transform target) = rig.Follower(ThirdPerson);
        body.CameraCollisionFilter = Layers.Mask("Default");
        body.CameraRadius = 0.15f;
        body.IgnoreTag = "Player";
        // A wall 2 m behind the shoulder, across the camera's arm.
        SceneObject wall = rig.Runtime.CreateObject("Wall");
        // The centre at −2.2 and a depth of 0.4 put the near face at −2.2 + 0.2 = −2, so a sphere
        // of radius 0.15 stops with its centre near −1.85.
        wall.Transform.Position = new Vector3(0.7f, 0.25f, -2.2f);
        wall.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(4f, 4f, 0.4f));
        rig.Runtime.Step(Frame);
        // The sphere of 0.15 m touches the wall's near face at z -2.
        Assert.InRange(rig.Camera.Transform.Position.Z, -1.9f, -1.8f);

        // The wall does not move; it now carries the ignored tag, so the query passes it and the
        // camera is back at its full 4 after one step.
        wall.Tag = "Player";
        rig.Runtime.Step(Frame);
        AssertNear(new Vector3(0.7f, 0.25f, -4f), rig.Camera.Transform.Position);
    }

    /// <summary>
    /// The faces at 0.3 and 0.6 stand before the shoulder's 0.7. The one at 0.85 is past it by just
    /// the radius: 0.85 − 0.15 = 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.85f)]
    public void A_wall_beside_the_shoulder_pulls_the_hand_in_so_the_camera_stays_on_this_side(float wallX)
    {
        var rig = new RigFixture(CameraBlend.Cut);
        (_, ThirdPersonFollow body, _) = rig.Follower(ThirdPerson);
        body.CameraCollisionFilter = Layers.Mask("Default");
        body.CameraRadius = 0.15f;
        // A wall on the right, its near face between the target and the shoulder's 0.7 m, or just past it.
        SceneObject wall = rig.Runtime.CreateObject("Wall");
        // Half the width of 1 is added, so the near face is at wallX. The depth of 20 covers Z
        // from −10 to 10, which is more than the whole arm.
        wall.Transform.Position = new Vector3(wallX + 0.5f, 0f, 0f);
        wall.AddComponent<Engine.Physics.BoxCollider>(b => b.Size = new Vector3(1f, 10f, 20f));
        rig.Runtime.Step(Frame);
        Vector3 camera = rig.Camera.Transform.Position;
        Assert.True(camera.X <= wallX - 0.15f + 1e-3f, $"the camera at {camera} is within its radius of the wall at x {wallX}, or past it");
        // Pulling the hand in sideways must not shorten the arm behind it.
        Assert.Equal(-4f, camera.Z, 3);
    }
}
