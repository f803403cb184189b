using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Holds a target in a pose per state and blends between them as the controller blends its states: a
/// door slides open over the transition into "Open", a monster sinks while "Sit" shows. States without a
/// pose show the rest pose (the target's local pose the first time it runs). With
/// <see cref="Smoothing"/> the target eases towards the blended pose instead of following it exactly.
/// </summary>
public sealed class StatePoseDriver : PoseDriver
{
    private bool _rested;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private int[] _hashes = [];
    private Quaternion[] _rotations = [];
    private StatePose[] _hashed = [];

    /// <summary>The transform posed; the driver's own object when null.</summary>
    public Transform? Target { get; set; }

    /// <summary>The poses, one per state.</summary>
    public StatePose[] Poses { get; set; } = [];

    /// <summary>Seconds the target takes to get most of the way (about 63 %) to its pose; 0 follows at once.</summary>
    public float Smoothing { get; set; }

    protected internal override void Pose(AnimationController controller, float deltaTime)
    {
        Transform target = Target ?? Transform;
        if (!_rested)
        {
            _rested = true;
            _restPosition = target.LocalPosition;
            _restRotation = target.LocalRotation;
        }
        if (!ReferenceEquals(_hashed, Poses)) Prepare();

        float shown = 0f;
        for (int i = 0; i < _hashes.Length; i++) shown += controller.GetStateWeight(_hashes[i]);
        // A running weighted average: the rest pose holds whatever weight no pose claims.
        Vector3 position = _restPosition;
        Quaternion rotation = _restRotation;
        float held = MathF.Max(0f, 1f - shown);
        for (int i = 0; i < _hashes.Length; i++)
        {
            float w = controller.GetStateWeight(_hashes[i]);
            if (w <= 0f) continue;
            position += (Poses[i].LocalPosition - _restPosition) * w;
            held += w;
            rotation = Rotations.Slerp(rotation, _rotations[i], w / held);
        }

        if (Smoothing > 0f && deltaTime > 0f)
        {
            float follow = 1f - MathF.Exp(-deltaTime / Smoothing);
            position = Vector3.Lerp(target.LocalPosition, position, follow);
            rotation = Rotations.Slerp(target.LocalRotation, rotation, follow);
        }
        target.LocalPosition = position;
        target.LocalRotation = rotation;
    }

    private void Prepare()
    {
        _hashed = Poses;
        _hashes = new int[Poses.Length];
        _rotations = new Quaternion[Poses.Length];
        for (int i = 0; i < Poses.Length; i++)
        {
            _hashes[i] = NameHash.Of(Poses[i].State);
            _rotations[i] = Rotations.Euler(Poses[i].LocalEuler);
        }
    }
}
