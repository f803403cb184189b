using Engine.Core;
using Engine.Timing;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private long _syncedAt = -1;

    /// <summary>Brings every body up to its transform now (queries do this themselves unless <see cref="AutoSyncTransforms"/> is off).</summary>
    public void SyncTransforms()
    {
        if (Runtime.PoseChangeCount == _syncedAt) return;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Sync(forStep: false, Clock.PhysicsStep);
        _syncedAt = Runtime.PoseChangeCount;
    }

    /// <summary>After a write to a transform whose body was updated with it: the world stays in step if it was before.</summary>
    internal void NoteOwnWrite(long countBefore)
    {
        if (_syncedAt == countBefore) _syncedAt = Runtime.PoseChangeCount;
    }

    private void SyncBeforeQuery()
    {
        if (AutoSyncTransforms) SyncTransforms();
    }

    /// <summary>
    /// One fixed step: transforms to bodies, forces and springs, the simulation, bodies to transforms,
    /// then trigger enter/stay/exit and collision callbacks.
    /// </summary>
    protected internal override void OnPhysicsStep()
    {
        const float dt = Clock.PhysicsStep;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Sync(forStep: true, dt);
        for (int i = 0; i < _bodies.Count; i++)
        {
            WorldBody body = _bodies[i];
            body.Rigid?.ApplyPendingForce(dt);
        }
        for (int i = 0; i < _springs.Count; i++) _springs[i].Apply(dt);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep();

        Simulation.Step(dt);

        for (int i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        _syncedAt = Runtime.PoseChangeCount;

        UpdateTriggers();
        UpdateContacts();
    }
}
