/*
 * Builds the smallest camera rig the tests need: a Runtime holding a main camera with its
 * CameraBrain, to which Still and Follower add virtual cameras. A test moves the returned
 * transforms, steps Runtime and reads Camera to see the pose that came out. Nothing here steps the
 * runtime, so the caller must do so before reading a pose.
 */
using Engine.CameraRig;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.CameraRig;

/// <summary>A main camera with a brain, and helpers to add virtual cameras.</summary>
internal sealed class RigFixture
{
    public readonly Runtime Runtime = new();
    public readonly Camera Camera;
    public readonly CameraBrain Brain;

    public RigFixture(CameraBlend blend)
    {
        SceneObject main = Runtime.CreateObject("Main Camera");
        main.Tag = Camera.MainCameraTag;
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>(b => b.DefaultBlend = blend);
    }

    /// <summary>
    /// The camera gets no Follow target and no body, so its place is the position given here.
    /// </summary>
    public VirtualCamera Still(string name, Vector3 position, int priority = 10, float fov = 60f)
    {
        SceneObject o = Runtime.CreateObject(name);
        o.Transform.Position = position;
        return o.AddComponent<VirtualCamera>(v => { v.Priority = priority; v.FieldOfView = fov; });
    }

    /// <summary>A follow camera on a target, with a body set up by <paramref name="body"/>.</summary>
    public (VirtualCamera Camera, ThirdPersonFollow Body, Transform Target) Follower(Action<ThirdPersonFollow> body)
    {
        // The target is a root object left at the origin, so a test that never moves it can read
        // expected poses as plain offsets.
        Transform target = Runtime.CreateObject("VelkPlayerCameraRoot").Transform;
        SceneObject o = Runtime.CreateObject("Velk'sStarterAssetsFollowCamera");
        ThirdPersonFollow follow = o.AddComponent(body);
        VirtualCamera camera = o.AddComponent<VirtualCamera>(v => v.Follow = target);
        return (camera, follow, target);
    }
}
