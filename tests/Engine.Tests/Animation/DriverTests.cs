/*
 * Runs animation controllers inside a small runtime and checks what their drivers do to
 * transforms. A test builds a few scene objects, adds a controller and then a driver, sets a bool
 * and steps the clock by hand. The expected poses therefore follow from the number and length of
 * the steps. xUnit makes a new instance for each test, so the runtime and its log start empty.
 */
using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class DriverTests
{
    private readonly Runtime _runtime = new();

    [Fact]
    public void A_walk_cycle_swings_the_legs_against_each_other_while_walking_and_rests_when_idle()
    {
        SceneObject monster = _runtime.CreateObject("Monster");
        Transform body = _runtime.CreateObject("Body", monster.Transform).Transform;
        body.LocalPosition = new Vector3(0f, 1f, 0f);
        Transform left = _runtime.CreateObject("LeftLeg", body).Transform;
        Transform right = _runtime.CreateObject("RightLeg", body).Transform;
        AnimationController c = monster.AddComponent<AnimationController>(a => a.Graph = Graphs.Monster());
        monster.AddComponent<WalkCycleDriver>(d =>
        {
            d.Body = body;
            d.LeftLeg = left;
            d.RightLeg = right;
        });

        c.SetBool("isWalk", true);
        // This step only enters Walk, whose clip stays at 0, so the 0.25 s that follow land
        // exactly on a quarter of the 1 s clip.
        _runtime.Step(0.05f);
        _runtime.RunFor(0.25f, 0.05f);

        // A quarter stride: the legs at their widest, the body between its two lows.
        Assert.Equal(0.25f, c.NormalizedTime, 0.001f);
        // Wrap180 gives a signed angle, so that a backward swing compares as -30 and not as 330.
        Assert.Equal(30f, Angles.Wrap180(left.LocalEulerAngles.X), 0.5f);
        Assert.Equal(-30f, Angles.Wrap180(right.LocalEulerAngles.X), 0.5f);
        Assert.Equal(1.05f, body.LocalPosition.Y, 0.001f);

        c.SetBool("isWalk", false);
        // The way back to Idle has no duration, so a single step brings the rest pose back in
        // full.
        _runtime.Step(0.05f);
        Assert.Equal(Quaternion.Identity, left.LocalRotation);
        Assert.Equal(1f, body.LocalPosition.Y, 0.0001f);
    }

    [Fact]
    public void A_state_pose_follows_the_blend_so_a_sliding_door_opens_over_the_transition()
    {
        var graph = new AnimationGraph("SlidingDoor").AddBool("Opened");
        GraphState closed = graph.AddState("Closed");
        GraphState open = graph.AddState("Open");
        closed.AddTransition(open).WhenTrue("Opened").Over(1f);
        open.AddTransition(closed).WhenFalse("Opened").Over(1f);

        SceneObject door = _runtime.CreateObject("SciFiDoor");
        Transform panel = _runtime.CreateObject("Panel", door.Transform).Transform;
        AnimationController c = door.AddComponent<AnimationController>(a => a.Graph = graph);
        door.AddComponent<StatePoseDriver>(d =>
        {
            d.Target = panel;
            // Closed has no pose, so the panel's offset is the Open pose scaled by Open's weight,
            // and full Closed means the rest position.
            d.Poses = [new StatePose("Open", new Vector3(2f, 0f, 0f), new Vector3(0f, 90f, 0f))];
        });
        _runtime.Step(0.1f);

        // The blend starts in the frame the bool is set and moves the panel from the next one on.
        c.SetBool("Opened", true);
        _runtime.Step(0.1f);
        Assert.True(c.IsInTransition);
        Assert.Equal(0f, panel.LocalPosition.X);
        // Five steps of 0.1 s in a 1 s blend give Open a weight of 0.5: half of 2 is 1, and half
        // of 90 degrees is 45.
        _runtime.RunFor(0.5f, 0.1f);
        Assert.Equal(1f, panel.LocalPosition.X, 0.001f);
        Assert.Equal(45f, panel.LocalEulerAngles.Y, 0.1f);

        _runtime.RunFor(0.5f, 0.1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), panel.LocalPosition);
        c.SetBool("Opened", false);
        // Eleven steps: one starts the blend back, and ten carry it through its 1 s.
        _runtime.RunFor(1.1f, 0.1f);
        Assert.Equal(0f, panel.LocalPosition.X, 0.0001f);
    }

    [Fact]
    public void A_driver_without_a_controller_warns_and_one_under_a_controller_finds_it_above()
    {
        // The warning is there straight after the component is added, before any step.
        _runtime.CreateObject("Loose").AddComponent<StatePoseDriver>();
        Assert.Single(_runtime.Log.TextsOf(Engine.Logging.LogLevel.Warning));

        SceneObject model = _runtime.CreateObject("Model");
        AnimationController c = model.AddComponent<AnimationController>(a => a.Graph = Graphs.Monster());
        // No Target is given, and the driver moves the transform of its own object.
        StatePoseDriver child = _runtime.CreateObject("Hips", model.Transform).AddComponent<StatePoseDriver>(d =>
            d.Poses = [new StatePose("Sit", new Vector3(0f, -0.5f, 0f), Vector3.Zero)]);
        c.SetBool("isSit", true);
        _runtime.StepFrames(2);

        Assert.Same(c, child.Controller);
        Assert.Equal(-0.5f, child.Transform.LocalPosition.Y, 0.0001f);
    }
}
