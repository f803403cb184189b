using Engine.CameraRig;
using Engine.Scenes;

namespace Game.controller;

/// <summary>On the character's virtual cameras: the camera, which follows "VelkPlayerCameraRoot".</summary>
public sealed class VelkCharacterAssetCamera : Behaviour
{
    public VirtualCamera? cam;

    /// <summary>Points the camera at the camera root; the character's templates run it when they are built.</summary>
    public void SetUp()
    {
        cam = GetComponent<VirtualCamera>();
        if (cam is not null) cam.Follow = FindObject("VelkPlayerCameraRoot")?.Transform;
    }
}
