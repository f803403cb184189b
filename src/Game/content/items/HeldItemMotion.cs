using Engine.Animation;
using Engine.Mathematics;

namespace Game.content.items;

/// <summary>
/// Moves a part of a held model through the keyed poses of the states its controller plays (the
/// blaster's kick, the sword's slash), each weighted by how much its state shows, around the part's
/// rest pose.
/// </summary>
public sealed class HeldItemMotion : PoseDriver
{
    public MotionTrack[] tracks = [];

    private bool _rested;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private int[] _hashes = [];

    protected override void Pose(AnimationController controller, float deltaTime)
    {
        if (!_rested)
        {
            _rested = true;
            _restPosition = Transform.LocalPosition;
            _restRotation = Transform.LocalRotation;
        }
        if (_hashes.Length != tracks.Length) Prepare();

        Vector3 position = Vector3.Zero, euler = Vector3.Zero;
        for (int i = 0; i < tracks.Length; i++)
        {
            float weight = controller.GetStateWeight(_hashes[i]);
            if (weight <= 0f) continue;
            float time = controller.GetStateNormalizedTime(_hashes[i]);
            // A looping state repeats its keys; one played once holds its last key.
            GraphState? state = controller.Graph?.FindState(_hashes[i]);
            time = state is { Loop: true } ? time - MathF.Floor(time) : Numbers.Clamp01(time);
            (Vector3 p, Vector3 e) = tracks[i].Sample(time);
            position += p * weight;
            euler += e * weight;
        }
        Transform.LocalPosition = _restPosition + position;
        Transform.LocalRotation = _restRotation * Rotations.Euler(euler);
    }

    private void Prepare()
    {
        _hashes = new int[tracks.Length];
        for (int i = 0; i < tracks.Length; i++) _hashes[i] = NameHash.Of(tracks[i].State);
    }
}
