using BenchmarkDotNet.Attributes;
using Engine.Navigation;
using Engine.Scenes;

namespace Bench.Navigation;

/// <summary>
/// Baking the 60 m level at a 0.2 m cell, a path across it (corner room to corner room through the
/// doors), and a frame in which 20 agents chase targets whose positions they are given every frame.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private BakeInput _level = null!;
    private Runtime _queries = null!;
    private readonly NavPath _path = new();
    private Runtime _chase = null!;

    [GlobalSetup]
    public void Setup()
    {
        _level = BenchLevel.Build();
        _queries = new Runtime();
        _queries.Navigation.Bake(_level);
        if (_queries.Navigation.FindPath(new Vector3(-27f, 0f, -27f), new Vector3(27f, 0f, 24f), _path) != PathResult.Found)
            throw new InvalidOperationException("The bench level has no way across.");

        _chase = new Runtime();
        _chase.Navigation.Bake(_level);
        for (int i = 0; i < 20; i++)
        {
            SceneObject o = _chase.CreateObject("Monster" + i);
            o.Transform.Position = new Vector3(-25f + (i % 5) * 10f, 0f, -25f + (i / 5) * 10f);
            o.AddComponent<NavigationAgent>();
            o.AddComponent<Chaser>(c => c.Phase = i * 0.7f);
        }
        // Warm up: every agent has planned, re-planned and grown its buffers; and they really chase.
        _chase.RunFor(10f);
        var before = new List<Vector3>();
        foreach (SceneObject o in _chase.Scenes.Active.Roots) before.Add(o.Transform.Position);
        _chase.RunFor(1f);
        int moved = 0;
        for (int i = 0; i < before.Count; i++)
            if (Vector3.Distance(before[i], _chase.Scenes.Active.Roots[i].Transform.Position) > 0.5f) moved++;
        if (moved < 15 || _chase.Log.TextsOf(Engine.Logging.LogLevel.Warning).Count > 0)
            throw new InvalidOperationException($"Only {moved} of 20 agents chase; warnings: {string.Join(" / ", _chase.Log.TextsOf(Engine.Logging.LogLevel.Warning))}");
    }

    [Benchmark(Description = "bake 60 m x 60 m with walls, 0.2 m cells")]
    public WalkableGrid Bake() => _queries.Navigation.Bake(_level);

    [Benchmark(Description = "path across the level")]
    public PathResult PathAcross() => _queries.Navigation.FindPath(new Vector3(-27f, 0f, -27f), new Vector3(27f, 0f, 24f), _path);

    [Benchmark(Description = "frame: 20 agents chasing targets set every frame")]
    public void TwentyAgents() => _chase.Step(1f / 60f);

    /// <summary>Gives its agent a destination every frame: a point circling the level slowly.</summary>
    public sealed class Chaser : Behaviour
    {
        public float Phase;
        private NavigationAgent _agent = null!;

        protected internal override void OnFirstFrame() => _agent = GetComponent<NavigationAgent>()!;

        protected internal override void OnFrame()
        {
            float t = (float)Clock.Time * 0.05f + Phase;
            _agent.SetDestination(new Vector3(MathF.Sin(t) * 24f, 0f, MathF.Cos(t * 1.3f) * 24f));
        }
    }
}
