using Engine.Mathematics;

namespace Engine.Navigation;

public sealed partial class NavigationAgent
{
    /// <summary>A destination closer than this to the last one is the same destination, metres.</summary>
    private const float SameDestination = 0.01f;

    private readonly NavPath _path = new();
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _replan;
    private bool _heldBack;
    private int _goalArea = -1;
    private int[] _corridor = new int[32];
    private int[] _corridorAreas = new int[33];
    private int _corridorCount;
    private int _corridorAt;
    private bool _corridorValid;
    private int _corner;

    /// <summary>Whether the agent has a path to follow (it may be standing at its end).</summary>
    public bool HasPath => _path.Count >= 2;

    /// <summary>Whether a new destination waits to be planned (it is, when the agent next moves).</summary>
    public bool PathPending => _replan;

    /// <summary>The corners of the path being followed; the first is where it was planned from.</summary>
    public NavPath Path => _path;

    /// <summary>The length of path still to walk, metres; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || _corner >= _path.Count) return 0f;
            float distance = Vector3.Distance(_feet, _path[_corner]);
            for (int i = _corner + 1; i < _path.Count; i++) distance += Vector3.Distance(_path[i - 1], _path[i]);
            return distance;
        }
    }

    /// <summary>One frame of movement, called by the navigation system.</summary>
    internal void Step(float dt)
    {
        Sync();
        if (_node < 0)
        {
            _velocity = Vector3.Zero;
            _speed = 0f;
            return;
        }
        if (_replan) Plan();
        Follow(dt);
    }

    private void Plan()
    {
        _replan = false;
        NavigationSystem system = _system!;
        WalkableGrid grid = system.Grid;
        int goalNode = grid.FindNearestNode(_destination, system.DestinationDistance, system.DestinationHeight, out Vector3 goal);
        if (goalNode < 0)
        {
            if (!_warnedNoGround)
            {
                _warnedNoGround = true;
                Log.Warning($"The navigation agent on \"{Name}\" found no walkable ground near {Format(_destination)}; it stays where it is.");
            }
            Halt();
            return;
        }

        int startArea = grid.NodeArea[_node];
        int goalArea = grid.NodeArea[goalNode];
        // Held back by an edge, the old path is no good: search again from where the agent stands.
        if (_heldBack)
        {
            _heldBack = false;
            _corridorValid = false;
        }
        else if (HasPath && BendEnd(grid, goal))
        {
            // The corridor may no longer end where the path does; the next real re-plan searches afresh.
            if (goalArea != _goalArea) _corridorValid = false;
            return;
        }
        // The same end area and the agent still in its corridor: the corridor holds, only the line is pulled again.
        if (!(HasPath && _corridorValid && goalArea == _goalArea && Advance(startArea)))
        {
            if (!system.Finder.FindCorridor(startArea, _feet, goalArea, goal, ref _corridor, out _corridorCount))
            {
                if (!_warnedNoWay)
                {
                    _warnedNoWay = true;
                    Log.Warning($"The navigation agent on \"{Name}\" has no way to {Format(_destination)}; it stays where it is.");
                }
                Halt();
                return;
            }
            _corridorAt = 0;
            _corridorValid = true;
            FillCorridorAreas(grid, startArea);
        }
        _goalArea = goalArea;
        Funnel.Run(grid, _feet, goal, _corridor.AsSpan(_corridorAt, _corridorCount - _corridorAt), _path);
        _corner = 1;
    }

    /// <summary>
    /// The cheapest re-plan, for an end that moved a little: the last leg swings to the new end when the
    /// corner it starts from (or the agent, on the last leg) still sees it.
    /// </summary>
    private bool BendEnd(WalkableGrid grid, Vector3 goal)
    {
        int last = _path.Count - 1;
        if (_corner >= last)
        {
            if (!grid.InSight(_node, _feet, goal)) return false;
            _path.Clear();
            _path.Add(_feet);
            _path.Add(goal);
            _corner = 1;
            return true;
        }
        Vector3 from = _path[last - 1];
        int node = grid.FindNearestNode(from, grid.CellSize, grid.Settings.StepHeight + 0.05f, out _);
        if (node < 0 || !grid.InSight(node, from, goal)) return false;
        _path.Set(last, goal);
        return true;
    }

    private void Halt()
    {
        _corridorValid = false;
        _path.Clear();
        _corridorCount = 0;
        _corridorAt = 0;
        _goalArea = -1;
    }

    private void FillCorridorAreas(WalkableGrid grid, int startArea)
    {
        if (_corridorAreas.Length < _corridorCount + 1) _corridorAreas = new int[_corridor.Length + 1];
        _corridorAreas[0] = startArea;
        for (int i = 0; i < _corridorCount; i++) _corridorAreas[i + 1] = grid.AreaLinks[_corridor[i]].Target;
    }

    /// <summary>Moves the corridor's start up to <paramref name="area"/>; false when the area is not ahead in it.</summary>
    private bool Advance(int area)
    {
        for (int i = _corridorAt; i <= _corridorCount; i++)
        {
            if (_corridorAreas[i] != area) continue;
            _corridorAt = i;
            return true;
        }
        return false;
    }

    private void Follow(float dt)
    {
        WalkableGrid grid = _system!.Grid;
        float remaining = RemainingDistance;
        float left = remaining - MathF.Max(0f, StoppingDistance);
        if (!HasPath || left <= 1e-4f || dt <= 0f)
        {
            _speed = dt > 0f ? 0f : _speed;
            _velocity = Vector3.Zero;
            return;
        }

        float top = IsStopped ? 0f : MathF.Max(0f, Speed);
        float accel = Acceleration;
        // Brake so as to halt exactly at the stopping distance.
        if (accel > 0f) top = MathF.Min(top, MathF.Sqrt(2f * accel * left));
        _speed = accel > 0f ? Numbers.MoveTowards(_speed, top, accel * dt) : top;
        float step = MathF.Min(_speed * dt, left);
        if (step <= 0f)
        {
            _velocity = Vector3.Zero;
            return;
        }

        // Leg by leg, so a long frame turns every corner on the way instead of cutting across.
        Vector3 p = _feet;
        int node = _node;
        var end = new Vector2(p.X, p.Z);
        while (step > 1e-6f && _corner < _path.Count)
        {
            Vector3 corner = _path[_corner];
            float segment = Vector3.Distance(p, corner);
            bool passes = step >= segment;
            Vector3 legEnd = passes ? corner : p + (corner - p) * (step / segment);
            var target = new Vector2(legEnd.X, legEnd.Z);
            node = grid.MoveAlong(node, end, target, out end);
            if (Vector2.DistanceSquared(end, target) > 1e-6f)
            {
                // Held back by an edge (the path was planned on other data, or rounding): plan again from here.
                if (_hasDestination) _replan = _heldBack = true;
                break;
            }
            p = legEnd;
            step = passes ? step - segment : 0f;
            if (passes) _corner++;
        }
        var feet = new Vector3(end.X, grid.GroundAt(node, end.X, end.Y), end.Y);
        _velocity = (feet - _feet) / dt;
        int area = grid.NodeArea[node];
        // Cut corners may leave the corridor; the path itself stays on walkable cells, so only keep count.
        if (area != grid.NodeArea[_node] && _corridorValid) Advance(area);
        _node = node;
        _feet = feet;

        Quaternion rotation = Transform.Rotation;
        var flat = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (UpdateRotation && flat.LengthSquared() > 1e-6f)
            rotation = Rotations.RotateTowards(rotation, Rotations.LookRotation(flat), MathF.Max(0f, AngularSpeed) * dt);
        Write(feet, rotation);
    }
}
