using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.CameraRig;

/// <summary>
/// Sits on the real camera's object and places it, every frame after the late-frame updates, at the
/// pose of the best live <see cref="VirtualCamera"/>, with its field of view. When the best one changes
/// it blends from where the camera was by <see cref="DefaultBlend"/>. With no virtual camera enabled it
/// leaves the camera alone.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? _from;
    private CameraPose _fromPose;
    private float _blendTime;
    private bool _placed;

    /// <summary>How a change of virtual camera is shown.</summary>
    public CameraBlend DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 0.5f);

    /// <summary>Blends on real time, so they finish while the game is frozen.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera shown (or blended to), or null.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>How far the current blend has come, 0 to 1 (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? DefaultBlend.Shape(_blendTime / DefaultBlend.Seconds) : 1f;

    /// <summary>The pose given to the camera last.</summary>
    public CameraPose Output { get; private set; }

    /// <summary>Whether <paramref name="camera"/> is shown, alone or as one end of the running blend.</summary>
    public bool IsLive(VirtualCamera? camera) =>
        camera is not null && (camera == ActiveVirtualCamera || (IsBlending && camera == _from));

    internal void UpdateBrain(VirtualCamera? best, float gameDt, float realDt)
    {
        float dt = IgnoreTimeScale ? realDt : gameDt;
        if (best != ActiveVirtualCamera)
        {
            if (best is null || !_placed || DefaultBlend.IsCut)
            {
                IsBlending = false;
                _from = null;
            }
            else
            {
                // A blend interrupted by another starts from wherever the camera is now.
                _from = IsBlending ? null : ActiveVirtualCamera;
                _fromPose = Output;
                _blendTime = 0f;
                IsBlending = true;
            }
            ActiveVirtualCamera = best;
        }
        if (ActiveVirtualCamera is null) return;

        CameraPose pose = ActiveVirtualCamera.State;
        if (IsBlending)
        {
            _blendTime += dt;
            if (_blendTime >= DefaultBlend.Seconds)
            {
                IsBlending = false;
                _from = null;
            }
            else
            {
                if (_from is not null && !_from.IsDestroyed) _fromPose = _from.State;
                pose = CameraPose.Lerp(_fromPose, pose, DefaultBlend.Shape(_blendTime / DefaultBlend.Seconds));
            }
        }
        Place(pose);
    }

    private void Place(in CameraPose pose)
    {
        Output = pose;
        _placed = true;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        Camera? camera = GetComponent<Camera>();
        if (camera is not null) camera.FieldOfView = pose.FieldOfView;
    }

    protected internal override void OnEnabled() => Runtime.CameraRig.Add(this);

    protected internal override void OnDisabled() => Runtime.CameraRig.Remove(this);
}
