/*
 * Tests the player's view: camera shake, camera settings and the model shown in first and third
 * person, along with two scene helpers, one that adds named templates and one that collects
 * components down a transform tree. The helper tests and the noise profile test use a bare
 * Runtime; the camera tests build a CharacterWorld, call the controller or the shake, step frames
 * and read the camera back. Stepping matters because shakes and blends advance with the world, and
 * a model swap is checked after a frame has passed.
 */
using Engine.CameraRig;
using Engine.Logging;
using Engine.Scenes;
using Game.content.characters;
using Game.controller;
using static Game.controller.VelkCharacterMainController;

namespace Game.Tests.controller;

public class ViewTests
{
    [Fact]
    public void A_template_is_refused_when_one_of_that_name_exists_unless_duplicates_are_allowed()
    {
        var runtime = new Runtime();
        // An empty build action is enough here, as the test looks at name, parent and log, not at
        // contents.
        runtime.Resources.Register("ScreenWiper", new Template("ScreenWiper", _ => { }));
        Transform canvas = runtime.CreateObject("Canvas").Transform;
        SceneObject? first = VelksResourceGrabbingFunctions.addPrefabFromAssetsByName("ScreenWiper", canvas, false);
        SceneObject? second = VelksResourceGrabbingFunctions.addPrefabFromAssetsByName("ScreenWiper", canvas, false);
        // Duplicates allowed, the same request succeeds, and the copy carries the (Clone) suffix
        // while the first object kept the plain name. A lookup by plain name therefore still means
        // the first.
        SceneObject? copy = VelksResourceGrabbingFunctions.addPrefabFromAssetsByName("ScreenWiper", canvas, true);

        Assert.Equal("ScreenWiper", first!.Name);
        Assert.Same(canvas, first.Transform.Parent);
        Assert.Null(second);
        Assert.True(runtime.Log.Contains(LogLevel.Warning, "There is already a ScreenWiper in the active scene. Please allow duplicates in your addPrefabFromAssetsByName() function call if you wish to allow duplicates of ScreenWiper."));
        Assert.Equal("ScreenWiper(Clone)", copy!.Name);
        Assert.Null(VelksResourceGrabbingFunctions.addPrefabFromAssetsByName("Missing", null, false));
        Assert.True(runtime.Log.Contains(LogLevel.Error, "Missing not found in assets. Please restore the prefab."));
    }

    [Fact]
    public void Components_in_all_children_of_a_transform_come_parent_first_then_each_subtree_in_order()
    {
        var runtime = new Runtime();
        SceneObject root = runtime.CreateObject("root");
        SceneObject a = runtime.CreateObject("a", root.Transform);
        SceneObject a1 = runtime.CreateObject("a1", a.Transform);
        SceneObject b = runtime.CreateObject("b", root.Transform);
        List<Transform> found = root.Transform.GetComponentsInAllChildren<Transform>(includeInactive: true);
        // Depth first: a1 precedes b because a's subtree is finished before its sibling starts. A
        // breadth-first walk would give root, a, b, a1 and fail.
        Assert.Equal(["root", "a", "a1", "b"], found.Select(t => t.Name));
        _ = (a1, b);
    }

    [Fact]
    public void A_shake_holds_its_amplitude_for_its_time_then_drops_at_once_and_a_disabled_one_resets()
    {
        var world = new CharacterWorld();
        NoiseChannel noise = world.Top.Transform.Find(FollowCameraName)!.SceneObject.GetComponent<NoiseChannel>()!;
        // The shake becomes the shared one on a frame after its camera went live.
        world.Step();
        VantorShake shake = VantorShake.Instance!;
        // X is the amplitude and Y the seconds. The 0.1 s must end between the fifth and the
        // seventh frame: full strength at five, exactly zero at seven, with no fade between.
        shake.ShakeCamera(new Vector2(1f, 0.1f));
        world.Step(5);
        Assert.Equal(1f, noise.AmplitudeGain);
        world.Step(2);
        Assert.Equal(0f, noise.AmplitudeGain);

        shake.ShakeCamera(2f, 1f);
        shake.shakeEnabled = false;
        // No frame is stepped after the shake is disabled, so gain and timer must be cleared by
        // these calls themselves, not by a later update.
        shake.ShakeCamera(2f, 1f);
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.Equal(0f, shake.shakeTimer);
    }

    [Fact]
    public void Camera_settings_blend_lens_and_distance_over_the_time_and_the_rest_over_a_third()
    {
        var world = new CharacterWorld();
        var target = new VelkCameraSettings(50f, 3f, 0.9f, new Vector3(1f, 0.5f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        world.Controller.setCameraSettingsOverTime(target, 3f);
        // A third of the 3 s blend is 1 s, so at 1.05 s the side and shoulder offset have arrived,
        // while the field of view must still be short of its target of 50.
        world.RunFor(1.05f);
        VelkCameraSettings mid = world.Controller.getCameraSettings()!;
        Assert.Equal(0.9f, mid.cameraSide, 3);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), mid.shoulderOffset);
        Assert.InRange(mid.fov, 51f, 74f);
        // That makes 3.05 s in all, just past the whole blend.
        world.RunFor(2f);
        VelkCameraSettings end = world.Controller.getCameraSettings()!;
        Assert.Equal((50f, 3f), (end.fov, end.cameraDistance));
    }

    [Fact]
    public void Third_person_with_the_capsule_leaves_one_model_and_sets_the_camera_back_and_wider()
    {
        var world = new CharacterWorld();
        world.Controller.applyGameplayChanges(GameplayType.ThirdPerson, Model.Capsule);
        world.Step();
        Transform models = world.Controller.modelParent!;
        // Comparing the whole list proves the previous model has left the parent, not just that
        // the capsule was added.
        Assert.Equal([CharacterModels.Capsule], models.Children.Select(c => c.Name));
        VelkCameraSettings settings = world.Controller.getCameraSettings()!;
        Assert.Equal((60f, 4f), (settings.fov, settings.cameraDistance));
        Assert.True(world.Walk.rotateTowardMoveDirection);
        Assert.False(world.Look.setForwardToPlayerLookDirection);

        world.Controller.applyGameplayChanges(GameplayType.FirstPerson, Model.DefaultArmature);
        world.Step();
        Assert.Equal([CharacterModels.Armature], models.Children.Select(c => c.Name));
        Assert.True(world.Controller._hasAnimator);
        // The controller and the walk ability each keep their own animator flag, so both must be
        // refreshed when the armature returns.
        Assert.True(world.Walk._hasAnimator);
        Assert.Equal((75f, 0f), (world.Controller.getCameraSettings()!.fov, world.Controller.getCameraSettings()!.cameraDistance));
    }

    [Fact]
    public void Missing_noise_profiles_are_reported_by_name()
    {
        var runtime = new Runtime();
        SceneObject o = runtime.CreateObject("c");
        // This runtime has no ground to land on, so the teleport is turned off before the
        // component starts.
        var controller = o.AddComponent<VelkCharacterMainController>(c => c.teleportToGroundAtStart = false);
        controller.setUpVantorScreenShakeNoiseProfile();
        Assert.True(runtime.Log.Contains(LogLevel.Error, "6DShake Vantor Noise Settings not found."));
    }
}
