using System.Collections;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;

namespace Game.interactables;

/// <summary>
/// A shootable disc hung on a rope, optionally gliding round a loop of markers. A hit makes the disc
/// swell and vanish and sends a spark up the rope like a burning fuse, eating the rope behind it; when
/// the spark reaches the far end the target is activated and asks its bridge to check its targets.
/// </summary>
/// <remarks>
/// Under the target the code expects its first child, the group named <see cref="SourceGroupName"/>,
/// to hold: 0 the rope's line, 1 the anchor's line, 2 an object whose first child is the anchor's end,
/// 3 the line fuser, and a child named "Impact" with the hit burst.
/// </remarks>
public sealed partial class Target : Behaviour
{
    public const string SourceGroupName = "Source Objects (DON'T REARRANGE)";

    public float timeToShrinkRope = 5f;
    public Bridge? bridge;

    /// <summary>The rope's bends, from the target outward.</summary>
    public Transform[] ropePoints = [];

    public float moveToLocationsTime = 5f;
    public Transform[] moveLocations = [];
    public Transform? center;
    public Transform? lrPoint;
    public Transform? animScaler;
    public Transform? sparker;
    public LineRenderer? ropeLine;
    public LineRenderer? anchorLine;
    public SceneObject? lineFuser;
    public AudioManager? audioManager;
    public bool activated;
    public ParticleEffect? impact;
    public bool ongoing = true;
    public bool burnStarted;

    private readonly Glide<Vector3> _glide = new(Vector3.Lerp);
    private Vector3[] _ropeVertices = [];

    private Transform? Group => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    private Transform? GroupChild(int index) => Group is { } g && g.ChildCount > index ? g.GetChild(index) : null;

    private bool Glides => moveLocations.Length >= 2;

    protected override void OnFirstFrame()
    {
        updateRopes();
        if (sparker is not null)
        {
            // Invisible until the burn: shown, shrunk to nothing, hidden.
            sparker.SceneObject.SetActive(true);
            sparker.LocalScale = Vector3.Zero;
            sparker.SceneObject.SetActive(false);
        }
        anchorLine = GroupChild(1)?.SceneObject.GetComponent<LineRenderer>();
        lineFuser = GroupChild(3)?.SceneObject;
        if (!Glides)
        {
            lineFuser?.SetActive(false);
            if (anchorLine is not null) anchorLine.Enabled = false;
        }
        else
        {
            lineFuser?.SetActive(true);
            if (anchorLine is not null) anchorLine.Enabled = true;
            StartRoutine(glideRound());
        }
        audioManager = GetComponent<AudioManager>();
        impact = Group?.Find("Impact")?.SceneObject.GetComponent<ParticleEffect>();
    }

    protected override void OnFrame()
    {
        if (!Glides || animScaler is null) return;
        if (_glide.Advance(Clock.DeltaTime, out Vector3 at)) animScaler.Position = at;
        if (anchorLine is { PositionCount: 2 }) anchorLine.SetPosition(1, animScaler.Position);
    }

    /// <summary>Lays the rope from the last bend in through the others and the join to the target's centre, and puts the spark at the centre.</summary>
    public void updateRopes()
    {
        ropeLine ??= GroupChild(0)?.SceneObject.GetComponent<LineRenderer>();
        if (ropeLine is null || center is null || lrPoint is null)
        {
            Log.Warning($"The target \"{Name}\" needs its rope line, its centre and the rope's join; its rope is not laid.");
            return;
        }
        int n = ropePoints.Length;
        if (_ropeVertices.Length != n + 2) _ropeVertices = new Vector3[n + 2];
        for (int k = 0; k < n; k++) _ropeVertices[k] = ropePoints[n - 1 - k].Position;
        _ropeVertices[n] = lrPoint.Position;
        _ropeVertices[n + 1] = center.Position;
        ropeLine.SetPositions(_ropeVertices);
        if (sparker is not null) sparker.Position = _ropeVertices[n + 1];
    }

    /// <summary>Glides the disc from marker to marker and back to the first, at one speed, until the target is hit.</summary>
    private IEnumerator glideRound()
    {
        if (animScaler is null) yield break;
        Transform? anchorEnd = GroupChild(2) is { ChildCount: > 0 } anchor ? anchor.GetChild(0) : null;
        if (anchorLine is not null)
        {
            anchorLine.PositionCount = 2;
            anchorLine.SetPosition(0, animScaler.Position);
            anchorLine.SetPosition(1, anchorEnd?.Position ?? animScaler.Position);
        }
        animScaler.Position = moveLocations[0].Position;

        int count = moveLocations.Length;
        float path = 0f;
        for (int k = 0; k + 1 < count; k++) path += Vector3.Distance(moveLocations[k].Position, moveLocations[k + 1].Position);
        if (!(path > 0f) || !(moveToLocationsTime > 0f)) yield break;
        float speed = path / moveToLocationsTime;
        // The legs' waits are made once: the loop then runs without allocating.
        var legs = new WaitSeconds[count];
        for (int k = 0; k < count; k++)
            legs[k] = new WaitSeconds(Vector3.Distance(moveLocations[k].Position, moveLocations[(k + 1) % count].Position) / speed);

        for (int k = 0; ongoing; k = (k + 1) % count)
        {
            _glide.Start(animScaler.Position, moveLocations[(k + 1) % count].Position, legs[k].Seconds);
            yield return legs[k];
        }
    }
}
