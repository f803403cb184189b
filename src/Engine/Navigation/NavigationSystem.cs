using Engine.Core;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Navigation of one runtime: the walkable data of the loaded level, path queries over it, and the
/// agents, which it moves once a frame after OnFrame, the routines and the delayed calls (so a
/// destination set in any of them is followed in the same frame). Loading another scene drops the
/// data; the new scene bakes its own.
/// </summary>
public sealed partial class NavigationSystem : RuntimeSystem
{
    private readonly MemberList<NavigationAgent> _agents = new();
    private readonly PathFinder _finder;
    private BakeInput? _lastInput;
    private int[] _corridor = new int[64];

    public NavigationSystem(Runtime runtime) : base(runtime)
    {
        Grid = GridBaker.Bake(new BakeInput(), new BakeSettings(), []);
        _finder = new PathFinder(Grid);
    }

    public override int Order => SystemOrder.Navigation;

    /// <summary>The walkable data; empty until something is baked.</summary>
    public WalkableGrid Grid { get; private set; }

    /// <summary>Whether walkable data has been baked since the scene was loaded.</summary>
    public bool IsBaked { get; private set; }

    /// <summary>Counts bakes; agents re-place themselves when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The settings of the last bake.</summary>
    public BakeSettings Settings => Grid.Settings;

    /// <summary>How far sideways and up or down a warp or a newly placed agent may be from walkable ground, metres.</summary>
    public float WarpDistance { get; set; } = 1f;

    public float WarpHeight { get; set; } = 2f;

    /// <summary>How far sideways and up or down a destination off the walkable ground is looked around for the nearest walkable point, metres.</summary>
    public float DestinationDistance { get; set; } = 8f;

    public float DestinationHeight { get; set; } = 4f;

    /// <summary>The agents taking part, in the order they were enabled.</summary>
    public int AgentCount => _agents.Count;

    /// <summary>Bakes walkable data from <paramref name="input"/> for <paramref name="settings"/> (defaults when null) and keeps the input for <see cref="Rebake"/>.</summary>
    public WalkableGrid Bake(BakeInput input, BakeSettings? settings = null)
    {
        _pending = null;
        var problems = new List<string>();
        WalkableGrid grid = GridBaker.Bake(input, settings ?? new BakeSettings(), problems);
        foreach (string problem in problems) Runtime.Log.Warning(problem);
        _lastInput = input;
        Use(grid);
        return grid;
    }

    /// <summary>Bakes again from the last input (changed or not) with the last settings.</summary>
    public WalkableGrid Rebake() => Bake(_lastInput ?? new BakeInput(), Settings);

    /// <summary>Bakes from the static colliders and every active <see cref="INavigationSource"/> component of the loaded scenes.</summary>
    public WalkableGrid BakeScene(BakeSettings? settings = null) => Bake(SceneInput(), settings);

    private BakeInput SceneInput()
    {
        var input = new BakeInput();
        if (Runtime.GetSystem<PhysicsWorld>() is { } physics) StaticColliders.AddTo(input, physics);
        foreach (INavigationSource source in Runtime.Scenes.FindComponents<INavigationSource>())
        {
            if (source is Component { IsActiveAndEnabled: false }) continue;
            source.AddTo(input);
        }
        return input;
    }

    /// <summary>Drops the walkable data; every agent is off it until the next bake.</summary>
    public void Clear()
    {
        _pending = null;
        _lastInput = null;
        Use(GridBaker.Bake(new BakeInput(), Settings, []));
        IsBaked = false;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, within the destination reach.</summary>
    public bool FindNearest(Vector3 point, out Vector3 nearest) =>
        Grid.FindNearest(point, DestinationDistance, DestinationHeight, out nearest);

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> (each moved to the nearest walkable point
    /// first), written into <paramref name="path"/>; empty unless <see cref="PathResult.Found"/>.
    /// </summary>
    public PathResult FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        int start = Grid.FindNearestNode(from, DestinationDistance, DestinationHeight, out Vector3 startPoint);
        if (start < 0) return PathResult.StartOffGrid;
        int end = Grid.FindNearestNode(to, DestinationDistance, DestinationHeight, out Vector3 endPoint);
        if (end < 0) return PathResult.EndOffGrid;
        if (!_finder.FindCorridor(Grid.NodeArea[start], startPoint, Grid.NodeArea[end], endPoint, ref _corridor, out int count))
            return PathResult.NoWay;
        Funnel.Run(Grid, startPoint, endPoint, _corridor.AsSpan(0, count), path);
        return PathResult.Found;
    }

    internal PathFinder Finder => _finder;

    internal void Add(NavigationAgent agent) => _agents.Add(agent);

    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);

    /// <summary>Appends the agents taking part to <paramref name="results"/> (for debug views).</summary>
    public void GetAgents(List<NavigationAgent> results)
    {
        for (int i = 0; i < _agents.SlotCount; i++)
            if (_agents[i] is { } agent) results.Add(agent);
    }

    protected internal override void OnFrameUpdated()
    {
        TakeFinishedBake();
        float dt = Runtime.Clock.DeltaTime;
        for (int i = 0; i < _agents.SlotCount; i++)
        {
            NavigationAgent? agent = _agents[i];
            if (agent is null) continue;
            try
            {
                agent.Step(dt);
            }
            catch (Exception ex)
            {
                Runtime.Lifecycle.Report(agent, "Navigation", ex);
            }
        }
        _agents.Compact();
    }

    protected internal override void OnSceneChanged(Scene previous, Scene current) => Clear();

    private void Use(WalkableGrid grid)
    {
        Grid = grid;
        IsBaked = true;
        Version++;
        _finder.Use(grid);
    }
}
