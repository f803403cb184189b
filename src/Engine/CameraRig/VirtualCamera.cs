using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.CameraRig;

/// <summary>
/// A camera position the real camera can take. Each frame, after every late-frame update, it works out
/// its pose: from the <see cref="ThirdPersonFollow"/> body on its object when it has one and a
/// <see cref="Follow"/> target (its object is moved there), else from its object's own pose; then
/// shaken by the <see cref="NoiseChannel"/> on its object. The <see cref="CameraBrain"/> shows the live
/// one with the highest priority (the one enabled last among equals).
/// </summary>
public sealed class VirtualCamera : Component
{
    private float _fieldOfView = 60f;

    /// <summary>Higher wins; among equals the virtual camera enabled most recently wins.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The transform the body follows and looks along; null holds the object's own pose.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The lens: vertical field of view in degrees (1–179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Numbers.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    /// <summary>The pose worked out this frame, shake included.</summary>
    public CameraPose State { get; private set; }

    /// <summary>Whether a brain shows this camera now, alone or as part of a blend.</summary>
    public bool IsLive => Runtime.CameraRig.IsLive(this);

    internal long EnabledOrder { get; set; }

    internal void UpdateState(float dt, CameraObstructionTest? obstruction)
    {
        Transform? follow = Follow is not null && !Follow.IsDestroyed ? Follow : null;
        ThirdPersonFollow? body = follow is null ? null : GetComponent<ThirdPersonFollow>();
        CameraPose pose;
        if (body is not null && body.IsActiveAndEnabled)
        {
            pose = body.Place(follow!, FieldOfView, dt, obstruction);
            Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        }
        else
        {
            pose = new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
        }
        NoiseChannel? noise = GetComponent<NoiseChannel>();
        if (noise is not null && noise.IsActiveAndEnabled) pose = noise.Apply(pose, dt);
        State = pose;
    }

    protected internal override void OnEnabled()
    {
        Runtime.CameraRig.Add(this);
        UpdateState(0f, Runtime.CameraRig.EffectiveObstruction);
    }

    protected internal override void OnDisabled() => Runtime.CameraRig.Remove(this);
}
