namespace Engine.UI;

public sealed partial class RectangleTransform
{
    private Matrix4x4 _toScreen;
    private Matrix4x4 _toScreenCanvas;
    private long _toScreenPose = -1;

    /// <summary>Counts changes of <see cref="ToScreen"/>'s result, so graphics can tell their quads still hold.</summary>
    internal int ScreenVersion { get; private set; }

    /// <summary>
    /// The matrix from this object's space to window pixels under <paramref name="canvasToScreen"/>, kept
    /// until the pose (its own or a parent's) or the canvas's fit changes.
    /// </summary>
    internal ref readonly Matrix4x4 ToScreen(in Matrix4x4 canvasToScreen)
    {
        // The pose version moves on every change after a read of the world matrix, a parent's included.
        if (PoseVersion == _toScreenPose && canvasToScreen == _toScreenCanvas) return ref _toScreen;
        Matrix4x4 toScreen = LocalToWorld * canvasToScreen;
        _toScreenPose = PoseVersion;
        _toScreenCanvas = canvasToScreen;
        if (toScreen != _toScreen || ScreenVersion == 0)
        {
            _toScreen = toScreen;
            ScreenVersion++;
        }
        return ref _toScreen;
    }
}
