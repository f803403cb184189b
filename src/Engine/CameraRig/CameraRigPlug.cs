using Engine.Core;

namespace Engine.CameraRig;

/// <summary>Plugs the camera rig into the runtime as <c>runtime.CameraRig</c>.</summary>
public static class CameraRigPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The virtual cameras and the brains that place real cameras from them; made on first use.</summary>
        public CameraRigSystem CameraRig => runtime.Service(static r => new CameraRigSystem(r));
    }
}
