using Engine.CameraRig;

namespace Engine;

public sealed partial class Runtime
{
    private CameraRigSystem? _cameraRig;

    /// <summary>The virtual cameras and the brains that place real cameras from them.</summary>
    public CameraRigSystem CameraRig => _cameraRig ??= AddSystem(new CameraRigSystem(this));
}
