using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller;
using Game.items;

namespace Game.content.items;

/// <summary>
/// The character's side of the held items: the item manager (empty until items are picked up) and the
/// held-item camera, which draws only the layer "VelkFPSUsableItem" over the world camera, so held
/// models never poke into walls.
/// </summary>
public static class HeldItemRig
{
    public const string ManagerName = "VelkFPSUsableItemManager";
    public const string CameraName = "FPSUsableItemsCamera";

    public static void Build(SceneObject character, Transform cameraRoot)
    {
        Runtime runtime = character.Runtime;
        SceneObject manager = runtime.CreateObject(ManagerName, character.Transform);
        manager.AddComponent<VelkFPSUsableItemManager>();

        SceneObject itemCamera = runtime.CreateObject(CameraName, cameraRoot);
        itemCamera.AddComponent<Camera>(c =>
        {
            c.Clear = CameraClear.DepthOnly;
            c.CullingMask = 1 << Layers.UsableItem;
            c.Depth = 1f;
            // The lens of the first-person view, so a beam or a shot leaves the held model where it is seen.
            c.FieldOfView = 75f;
            c.NearClip = 0.01f;
            c.FarClip = 10f;
        });
        itemCamera.AddComponent<FPS_Item_Cam_Checks>();
    }
}
