using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Game.interactables;

/// <summary>
/// Shuttles a platform between two markers for as long as it lives: a leg of
/// <see cref="howLongToMove"/> seconds towards the end, a rest of <see cref="howLongToWaitAtEndPos"/>,
/// a leg back, a rest, and so on, in game time from its first frame.
/// </summary>
public sealed class MovingPlatformMove : Behaviour
{
    public float howLongToMove = 5f;
    public float howLongToWaitAtEndPos = 1f;
    public SceneObject? platform;
    public Transform? startPos;
    public Transform? endPos;

    private readonly Glide<Vector3> _leg = new(Vector3.Lerp);
    private WaitSeconds? _legWait, _restWait;

    protected override void OnFirstFrame()
    {
        if (platform is null || startPos is null || endPos is null)
        {
            Log.Warning($"The moving platform \"{Name}\" needs a platform and both markers; it stays where it is.");
            return;
        }
        platform.Transform.Position = startPos.Position;
        _legWait = new WaitSeconds(howLongToMove);
        _restWait = new WaitSeconds(howLongToWaitAtEndPos);
        StartRoutine(Shuttle());
    }

    // Before the routines of the frame, so the rider's own move after it starts from where the deck is now.
    protected override void OnFrame()
    {
        if (platform is not null && _leg.Advance(Clock.DeltaTime, out Vector3 at)) platform.Transform.Position = at;
    }

    public void moveToEnd() => _leg.Start(platform!.Transform.Position, endPos!.Position, howLongToMove);

    public void moveToStart() => _leg.Start(platform!.Transform.Position, startPos!.Position, howLongToMove);

    // One routine for ever rather than a fresh one per leg: nothing is allocated once the platform runs.
    private IEnumerator Shuttle()
    {
        while (true)
        {
            moveToEnd();
            yield return _legWait;
            yield return _restWait;
            moveToStart();
            yield return _legWait;
            yield return _restWait;
        }
    }
}
