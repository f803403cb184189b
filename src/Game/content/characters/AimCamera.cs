using Engine.CameraRig;
using Engine.Core;
using Engine.Scenes;
using Game.controller.movement;
using Game.controller;

namespace Game.content.characters;

/// <summary>
/// "Velk'sStarterAssetsThirdPersonAimCamera": the camera third-person aiming switches to, close over
/// the right shoulder with a narrower view, above the follow camera while it is on. Its follow target
/// is set where the character is built.
/// </summary>
public static class AimCamera
{
    public const string TemplateName = ABILITY_TPS_Aim.AimCameraName;

    /// <summary>Over the follow camera (10), so it is shown whenever it is switched on.</summary>
    public const int Priority = 20;

    public static void Register(Runtime runtime) => runtime.Resources.Register(TemplateName, new Template(TemplateName, Build));

    private static void Build(SceneObject camera)
    {
        camera.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = Priority;
            v.FieldOfView = 45f;
        });
        camera.AddComponent<ThirdPersonFollow>(f =>
        {
            f.ShoulderOffset = new Vector3(0.9f, 0.2f, 0f);
            f.VerticalArmLength = 0f;
            f.CameraSide = 1f;
            f.CameraDistance = 1.8f;
            f.Damping = new Vector3(0.05f, 0.1f, 0.15f);
            f.CameraCollisionFilter = Layers.Mask("Default");
            f.CameraRadius = 0.15f;
            f.IgnoreTag = "Player";
        });
        camera.AddComponent<VelkCharacterAssetCamera>(c => c.cam = camera.GetComponent<VirtualCamera>());
    }
}
