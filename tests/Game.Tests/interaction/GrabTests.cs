/*
 * Tests picking up, carrying and dropping a physics crate with the grab ability. Rig builds a
 * player facing a crate on a pillar, and Press and Release feed key events to the input and step
 * the world once. A first press picks the crate up, which replaces its mass, drag and layer and
 * adds a spring joint; a second press, or too great a distance, drops it and restores them. The
 * later tests add to the level a post, a target that counts damage, or a hidden trigger zone.
 */
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.controller;
using Game.controller;
using Game.interaction;

namespace Game.Tests.interaction;

public class GrabTests
{
    /// <summary>
    /// The player (not leaning toward what it looks at) facing a crate on a 1.1 m pillar, the crate's
    /// near face 1.8 m ahead at eye height, and whatever else the level needs.
    /// </summary>
    private sealed class Rig
    {
        public Rig(float mass = 2f, Action<Runtime>? level = null)
        {
            World = new CharacterWorld(level: rt =>
            {
                SceneObject pillar = rt.CreateObject("Pillar");
                pillar.Transform.Position = new Vector3(0f, 0.55f, 2.2f);
                pillar.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.1f, 0.6f));
                Crate = rt.CreateObject("Crate");
                // The crate's underside is at 1.5 - 0.4 = 1.1 m, exactly the top of the pillar, so
                // it rests there without falling.
                Crate.Transform.Position = new Vector3(0f, 1.5f, 2.2f);
                Crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f));
                Body = Crate.AddComponent<RigidBody>(b =>
                {
                    // Mass and both drags differ from the values used while carrying, so a test
                    // can see whether they were put back.
                    b.Mass = mass;
                    b.Drag = 0.3f;
                    b.AngularDrag = 0.2f;
                });
                // Runs after the crate exists, so a test's level callback can find it by name and
                // add components to it.
                level?.Invoke(rt);
            });
            World.Look.setForwardToPlayerLookDirection = false;
            Grab = World.Abilities.GetComponent<ABILITY_GrabInteract>()!;
            World.Step(2);
        }

        public CharacterWorld World { get; }
        public ABILITY_GrabInteract Grab { get; }
        public SceneObject Crate { get; private set; } = null!;
        public RigidBody Body { get; private set; } = null!;
        public bool Carrying => Grab.pickedUpObject is not null;

        /// <summary>
        /// The key stays down after the step. Call Release before the next Press, or no new press
        /// is seen.
        /// </summary>
        public void Press()
        {
            World.Runtime.Input.Apply(InputEvent.KeyDown(Key.E));
            World.Step();
        }

        public void Release()
        {
            World.Runtime.Input.Apply(InputEvent.KeyUp(Key.E));
            World.Step();
        }
    }

    /// <summary>
    /// The limit of 5 is inclusive, so 5.01 is the nearest refusal. The 0.2 case shows that a light
    /// body is also set to the carried mass of 1.
    /// </summary>
    public static TheoryData<float, bool> Masses => new()
    {
        { 5f, true },
        { 5.01f, false },
        { 0.2f, true },
    };

    [Theory]
    [MemberData(nameof(Masses))]
    public void Only_a_body_of_at_most_the_maximum_mass_is_picked_up(float mass, bool picked)
    {
        var rig = new Rig(mass);
        // A crate too heavy may have no highlight component at all, which counts as unlit.
        Assert.Equal(picked, rig.Crate.GetComponent<InteractHighlight>()?.IsLit ?? false);
        rig.Press();
        Assert.Equal(picked, rig.Carrying);
        Assert.Equal(picked, rig.Crate.GetComponent<SpringJoint>() is not null);
        if (picked) Assert.Equal(1f, rig.Body.Mass);
        else Assert.Equal(mass, rig.Body.Mass);
    }

    [Fact]
    public void The_crate_hangs_at_the_anchor_two_metres_ahead_off_the_look_ray_and_comes_back_to_its_own_layer_and_values()
    {
        var rig = new Rig(mass: 4f);
        rig.Press();
        // Gives the spring time to bring the crate to the anchor and let it settle.
        rig.World.RunFor(1.5f);
        Transform anchor = rig.Grab.otherRB!.Transform;
        Assert.Equal(ABILITY_GrabInteract.AnchorName, anchor.SceneObject.Name);
        Assert.Equal("VelkPlayerCameraRoot", anchor.Parent!.SceneObject.Name);
        Assert.True(Vector3.Distance(rig.Crate.Transform.Position, anchor.Position) < 0.15f, $"crate at {rig.Crate.Transform.Position}, anchor at {anchor.Position}");
        Assert.Equal(Layers.IgnoreRaycast, rig.Crate.Layer);
        Assert.Equal((10f, 10f, 1f), (rig.Body.Drag, rig.Body.AngularDrag, rig.Body.Mass));

        rig.Release();
        // This second press is the drop. Layer, drags and mass must return to what the Rig set,
        // not to engine defaults, and the joint must be gone.
        rig.Press();
        Assert.False(rig.Carrying);
        Assert.Equal(Layers.Default, rig.Crate.Layer);
        Assert.Equal((0.3f, 0.2f, 4f), (rig.Body.Drag, rig.Body.AngularDrag, rig.Body.Mass));
        Assert.Null(rig.Crate.GetComponent<SpringJoint>());
    }

    [Fact]
    public void One_press_picks_up_or_drops_never_both()
    {
        var rig = new Rig();
        rig.Press();
        Assert.True(rig.Carrying);
        // Held on, it keeps carrying.
        rig.World.RunFor(1f);
        Assert.True(rig.Carrying);
        rig.Release();
        Assert.True(rig.Carrying);

        rig.Press();
        Assert.False(rig.Carrying);
        // The crate is still right in front; the press that dropped it does not take it back.
        rig.World.RunFor(0.3f);
        Assert.False(rig.Carrying);
    }

    [Fact]
    public void Walking_on_while_the_crate_snags_on_a_pillar_drops_it_without_a_press_once_it_is_five_metres_behind()
    {
        var rig = new Rig(level: rt =>
        {
            SceneObject post = rt.CreateObject("Post");
            // The post's near side is at X 2, in the way of the crate as it is pulled sideways.
            // Its Z range starts at 1.2, so the player walking along Z 0 passes it.
            post.Transform.Position = new Vector3(2.5f, 1.5f, 2.2f);
            post.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 3f, 2f));
        });
        rig.Press();
        rig.Release();
        rig.World.RunFor(0.5f);
        Transform cameraRoot = rig.World.Look.playerCameraRoot!.Transform;

        rig.World.Inputs.MoveInput(new Vector2(1f, 0f));
        float distanceAtDrop = -1f;
        for (int frame = 0; frame < 240 && rig.Carrying; frame++)
        {
            // Measured before the step, because the drop happens within it; the last value taken
            // while carrying should therefore lie close to 5 m.
            float before = Vector3.Distance(rig.Crate.Transform.Position, cameraRoot.Position);
            rig.World.Step();
            if (!rig.Carrying) distanceAtDrop = before;
        }
        Assert.False(rig.Carrying);
        Assert.InRange(distanceAtDrop, 4.9f, 5.2f);
        Assert.True(rig.Crate.Transform.Position.X < 2f, "caught on the post's near side");
        Assert.True(rig.Grab.secondInteractCheck);
    }

    /// <summary>
    /// While carried, both crates weigh 1, so both must deal 1 damage. Using the restored mass
    /// would give 2 and 4.
    /// </summary>
    public static TheoryData<float> DroppedMasses => new() { 2f, 4f };

    [Theory]
    [MemberData(nameof(DroppedMasses))]
    public void A_dropped_crate_hurts_the_first_thing_it_hits_by_its_carried_mass_once(float mass)
    {
        HealthTests.Counter? target = null;
        var rig = new Rig(mass, rt =>
        {
            SceneObject dummy = rt.CreateObject("Dummy");
            dummy.Transform.Position = new Vector3(0f, 0.15f, -1.9f);
            dummy.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f, 0.3f, 1f));
            target = dummy.AddComponent<HealthTests.Counter>();
        });
        rig.Press();
        rig.Release();
        rig.World.RunFor(0.5f);
        // Turn round to the dummy behind, slowly (a flick would fling the crate away), looking down a little
        // so the crate hangs just over it, and let go.
        for (int frame = 1; frame <= 90; frame++)
        {
            // Over 90 frames this turns the view by 180 degrees and tilts it down by 15.
            rig.World.Look._vantorTargetYaw = 2f * frame;
            rig.World.Look._vantorTargetPitch = frame / 6f;
            rig.World.Step();
        }
        rig.World.RunFor(0.5f);
        Assert.True(rig.Carrying);
        rig.Press();
        Assert.NotNull(rig.Crate.GetComponent<ThrownObjectDamageSender>());
        rig.World.RunFor(2f);

        // Exactly one hit in the list: the damage sender exists from the drop until the first
        // impact and then removes itself, so later bounces do no harm.
        Assert.Equal([1], target!.Taken);
        Assert.Equal(mass, rig.Body.Mass);
        Assert.Null(rig.Crate.GetComponent<ThrownObjectDamageSender>());
    }

    [Fact]
    public void The_first_pick_up_of_an_intro_box_reveals_its_hidden_trigger_and_later_ones_do_nothing()
    {
        SceneObject? hidden = null;
        var rig = new Rig(level: rt =>
        {
            hidden = rt.CreateObject("Hint Zone");
            SceneObject crate = rt.Scenes.Find("Crate")!;
            crate.AddComponent<IntroPhysicsBox>(i => i.secondEventHitbox = hidden);
        });
        // The box hides its zone when the level starts, before anything is picked up.
        Assert.False(hidden!.ActiveSelf);
        rig.Press();
        Assert.True(hidden.ActiveSelf);
        Assert.True(rig.Crate.GetComponent<IntroPhysicsBox>()!.eventDone);

        // Hidden again by hand, so a second reveal would be visible in the last check.
        hidden.SetActive(false);
        rig.Release();
        rig.Press();
        rig.Release();
        // Puts the player back at the starting spot and lets the dropped crate come to rest before
        // the next press.
        rig.World.Character.Transform.Position = new Vector3(0f, 0.01f, 0f);
        rig.World.RunFor(1f);
        rig.Press();
        Assert.False(hidden.ActiveSelf);
    }
}
