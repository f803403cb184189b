using Engine.Scenes;

namespace Game.interactables;

/// <summary>
/// One bend of a target's rope. A bend that is moved before the rope burns lays the rope afresh, as
/// the level's builders expect while they place it.
/// </summary>
public sealed class RopePoint : Behaviour
{
    public Target? target;

    private long _seenPose = -1;

    protected override void OnLateFrame()
    {
        long pose = Transform.PoseVersion;
        if (pose == _seenPose) return;
        bool first = _seenPose < 0;
        _seenPose = pose;
        // The target lays its rope on its own first frame.
        if (first) return;
        target ??= GetComponentInParent<Target>(includeInactive: true);
        if (target is { burnStarted: false }) target.updateRopes();
    }
}
