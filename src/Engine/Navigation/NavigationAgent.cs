using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the walkable data towards a destination: along a planned path, speeding up
/// and braking within <see cref="Acceleration"/>, turning towards its motion, and never stepping off
/// the walkable cells. The object's position is the walker's feet plus <see cref="BaseOffset"/>.
/// Moving the object by other means counts as a <see cref="Warp"/> to where it was put.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    private NavigationSystem? _system;
    private int _node = -1;
    private int _placedVersion = -1;
    private Vector3 _feet;
    private Vector3 _written;
    private long _writtenPose = -1;
    private float _speed;
    private Vector3 _velocity;
    private bool _warnedOffGrid, _warnedNoGround, _warnedNoWay;

    /// <summary>Top speed along the path, metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the speed rises and falls, metres a second squared; zero or less changes it at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the object turns towards its motion, degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once the path left to walk is no longer than this, metres.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>How far above the ground the object's position is, metres.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Whether the agent turns its object towards its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While true the agent brakes to a halt and stays; its path is kept for when it goes on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent stands on walkable data (after a bake, a warp or being moved).</summary>
    public bool IsOnWalkableGround
    {
        get
        {
            Sync();
            return _node >= 0;
        }
    }

    /// <summary>Its velocity over the last frame, metres a second.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Where the agent is heading; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>
    /// Heads for <paramref name="point"/>, or the walkable point nearest to it. The path is planned when the
    /// agent next moves, once however often it is set in between; a point that barely moved keeps the
    /// path and only straightens its end. False when the agent is not on walkable data.
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        if (!Vectors.IsFinite(point)) return false;
        if (!IsOnWalkableGround)
        {
            if (!_warnedOffGrid)
            {
                _warnedOffGrid = true;
                Log.Warning($"The navigation agent on \"{Name}\" is not on walkable ground; its destination {Format(point)} is ignored.");
            }
            return false;
        }
        if (_hasDestination && Vector3.DistanceSquared(point, _destination) < SameDestination * SameDestination) return true;
        _destination = point;
        _hasDestination = true;
        _replan = true;
        return true;
    }

    /// <summary>
    /// Puts the agent at once on the walkable point nearest to <paramref name="position"/> (within the system's
    /// warp reach) and forgets its path. When none is near, the object still goes there, but the agent is
    /// off the walkable data and stays still until warped or moved back. True when it landed on walkable ground.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!Vectors.IsFinite(position)) return false;
        _system ??= Runtime.Navigation;
        ResetPath();
        _velocity = Vector3.Zero;
        _speed = 0f;
        if (Place(position)) return true;
        Write(position - new Vector3(0f, BaseOffset, 0f), Transform.Rotation);
        return false;
    }

    /// <summary>Forgets the destination and the path; the agent stays where it is.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _replan = false;
        _path.Clear();
        _corridorCount = 0;
        _corridorAt = 0;
        _corridorValid = false;
    }

    protected internal override void OnEnabled()
    {
        _system = Runtime.Navigation;
        _system.Add(this);
        Sync();
    }

    protected internal override void OnDisabled()
    {
        _system?.Remove(this);
        ResetPath();
        _velocity = Vector3.Zero;
        _speed = 0f;
    }

    /// <summary>Catches up with a new bake or a move of the object by others.</summary>
    private void Sync()
    {
        if (_system is null) return;
        if (_placedVersion != _system.Version)
        {
            Place(Transform.Position);
            return;
        }
        if (Transform.PoseVersion != _writtenPose)
        {
            Vector3 now = Transform.Position;
            _writtenPose = Transform.PoseVersion;
            if (Vector3.DistanceSquared(now, _written) > 1e-6f) Place(now);
        }
    }

    /// <summary>Stands the agent on the walkable point nearest to an object position, or leaves it off the data.</summary>
    private bool Place(Vector3 position)
    {
        NavigationSystem system = _system!;
        _placedVersion = system.Version;
        Vector3 feet = position - new Vector3(0f, BaseOffset, 0f);
        _node = system.Grid.FindNearestNode(feet, system.WarpDistance, system.WarpHeight, out Vector3 ground);
        if (_node < 0)
        {
            _written = Transform.Position;
            _writtenPose = Transform.PoseVersion;
            return false;
        }
        _feet = ground;
        Write(ground, Transform.Rotation);
        if (_hasDestination) _replan = true;
        return true;
    }

    private void Write(Vector3 feet, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(feet + new Vector3(0f, BaseOffset, 0f), rotation);
        _written = Transform.Position;
        _writtenPose = Transform.PoseVersion;
    }

    private static string Format(Vector3 p) => $"({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})";
}
