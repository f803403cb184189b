using Engine.Physics.Jitter;
using Engine.Scenes;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<SimulatedShape> ByColliderId = (a, b) => OwnerOf(a).Id.CompareTo(OwnerOf(b).Id);

    private readonly List<SimulatedShape> _candidates = [];
    private HashSet<long> _triggerKeys = [];
    private HashSet<long> _triggerKeysBefore = [];
    private List<TriggerPair> _triggerPairs = [];
    private List<TriggerPair> _triggerPairsBefore = [];
    private PhysicsCallbacks? _callbacks;

    internal PhysicsCallbacks Callbacks => _callbacks ??= new PhysicsCallbacks(Runtime);

    /// <summary>A trigger and a collider overlapping it, with the rigid body objects to tell as they were when found.</summary>
    private readonly record struct TriggerPair(long Key, Collider Trigger, SceneObject? TriggerBody, Collider Other, SceneObject? OtherBody);

    internal static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Finds every overlap of a trigger with a collider that counts (the other side, or the trigger
    /// when the other is a trigger too, must move: a rigid body, a mover or a moved collider), then
    /// reports exits, enters and stays against the previous step.
    /// </summary>
    private void UpdateTriggers()
    {
        _triggerKeys.Clear();
        _triggerPairs.Clear();
        for (int t = 0; t < _triggers.Count; t++)
        {
            Collider trigger = _triggers[t];
            if (trigger.Body is null) continue;
            foreach (SimulatedShape shape in trigger.Shapes) FindOverlaps(trigger, shape);
        }

        PhysicsCallbacks callbacks = Callbacks;
        for (int i = 0; i < _triggerPairsBefore.Count; i++)
        {
            TriggerPair pair = _triggerPairsBefore[i];
            if (!_triggerKeys.Contains(pair.Key)) Tell(callbacks, pair, HookSet.TriggerExited);
        }
        for (int i = 0; i < _triggerPairs.Count; i++)
        {
            TriggerPair pair = _triggerPairs[i];
            Tell(callbacks, pair, _triggerKeysBefore.Contains(pair.Key) ? HookSet.TriggerStaying : HookSet.TriggerEntered);
        }
        (_triggerKeys, _triggerKeysBefore) = (_triggerKeysBefore, _triggerKeys);
        (_triggerPairs, _triggerPairsBefore) = (_triggerPairsBefore, _triggerPairs);
    }

    private void FindOverlaps(Collider trigger, SimulatedShape shape)
    {
        Simulation.Query(shape, _candidates);
        _candidates.Sort(ByColliderId);
        bool triggerMoves = trigger.Body!.IsMoving;
        for (int i = 0; i < _candidates.Count; i++)
        {
            SimulatedShape candidate = _candidates[i];
            Collider other = OwnerOf(candidate);
            if (other.Body is null || other.Body == trigger.Body) continue;
            if (!other.Body.IsMoving && !(other.IsTrigger && triggerMoves)) continue;
            long key = PairKey(trigger, other);
            if (_triggerKeys.Contains(key)) continue;
            if (!Simulation.Overlap(shape, candidate)) continue;
            _triggerKeys.Add(key);
            _triggerPairs.Add(new TriggerPair(key, trigger, BodyObject(trigger), other, BodyObject(other)));
        }
    }

    private static void Tell(PhysicsCallbacks callbacks, in TriggerPair pair, HookSet hook)
    {
        callbacks.Trigger(pair.Trigger.SceneObject, hook, pair.Other);
        callbacks.Trigger(pair.TriggerBody, hook, pair.Other);
        callbacks.Trigger(pair.Other.SceneObject, hook, pair.Trigger);
        callbacks.Trigger(pair.OtherBody, hook, pair.Trigger);
    }

    /// <summary>The object of the rigid body a collider belongs to, when that is another object than the collider's.</summary>
    private static SceneObject? BodyObject(Collider collider)
    {
        RigidBody? rigid = collider.AttachedBody;
        return rigid is null || rigid.SceneObject == collider.SceneObject ? null : rigid.SceneObject;
    }
}
