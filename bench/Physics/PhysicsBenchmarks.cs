/*
 * Setup builds one world, lets it settle and then runs the benchmark methods as a warm-up; they
 * share that world and the same ray. Step moves the world on, so the state of its bodies carries
 * over from call to call, while the casts and the sphere check put a question to it as it stands.
 * Move puts the mover back first, so it can be repeated.
 */
using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Scenes;

namespace Bench.Physics;

/// <summary>
/// A level of 500 static boxes, 100 dynamic bodies kept awake and the character mover: one physics
/// step, one ray cast (ours beside Jitter2's bare tree ray cast on the same world), one sphere check
/// and one character move.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private Runtime _runtime = null!;
    private PhysicsWorld _world = null!;
    private CharacterMover _mover = null!;
    private readonly Vector3 _rayOrigin = new(0.3f, 12f, 0.7f);
    private readonly Vector3 _rayDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _world = _runtime.Physics;
        // Sleeping bodies would cost a step little, and crates at rest would then no longer count
        // as 100 awake bodies.
        _world.BodiesSleep = false;
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f));
        for (int i = 0; i < 499; i++)
        {
            // Integer division gives 20 rows of 25, the last one block short: i = 27 gives x = 2,
            // z = 1, a block at (-40, 0.5, -34).
            int x = i % 25, z = i / 25;
            Box("Block" + i, new Vector3(x * 4f - 48f, 0.5f + i % 3, z * 4f - 38f), new Vector3(1f + i % 2, 1f + i % 3 * 0.5f, 1.5f));
        }
        for (int i = 0; i < 100; i++)
        {
            SceneObject crate = _runtime.CreateObject("Crate" + i);
            // The added 2 m in x puts crates midway between block columns; height rises 1.5 m per
            // row of ten, from 3 m to 16.5 m.
            crate.Transform.Position = new Vector3(i % 10 * 4f - 20f + 2f, 3f + i / 10 * 1.5f, i / 10 * 4f - 20f + 2f);
            if (i % 2 == 0) crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f));
            else crate.AddComponent<SphereCollider>(s => s.Radius = 0.4f);
            crate.AddComponent<RigidBody>();
        }
        SceneObject player = _runtime.CreateObject("Player");
        player.Transform.Position = new Vector3(1f, 0.01f, 41f);
        _mover = player.AddComponent<CharacterMover>(m =>
        {
            m.Height = 1.8f;
            m.Radius = 0.3f;
            m.Centre = new Vector3(0f, 0.9f, 0f);
        });
        // 2.4 simulated seconds for the crates to fall before anything is measured.
        for (int i = 0; i < 120; i++) _runtime.Step(0.02f);
        for (int i = 0; i < 50; i++)
        {
            Step();
            OurRayCast();
            JitterTreeRayCast();
            SphereCheck();
            Move();
        }
    }

    private void Box(string name, Vector3 centre, Vector3 size)
    {
        SceneObject o = _runtime.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(b => b.Size = size);
    }

    [Benchmark(Description = "one physics step: 500 static boxes, 100 awake bodies, the mover")]
    public void Step() => _world.OnPhysicsStep();

    [Benchmark(Description = "our ray cast (filters, sync check, hit record)")]
    public float OurRayCast() => _world.RayCast(_rayOrigin, _rayDirection, out RayHit hit, 100f) ? hit.Distance : -1f;

    [Benchmark(Baseline = true, Description = "Jitter2's tree ray cast on the same world")]
    public float JitterTreeRayCast() => _world.TreeRayCast(_rayOrigin, _rayDirection, 100f, out float d) ? d : -1f;

    /// <summary>
    /// The sphere reaches down to y = -0.08, below the floor's top at 0, so it overlaps the floor.
    /// </summary>
    [Benchmark(Description = "sphere check")]
    public bool SphereCheck() => _world.CheckSphere(new Vector3(1f, 0.2f, 41f), 0.28f, Layers.Everything, Triggers.Ignore);

    [Benchmark(Description = "character move along the ground (teleported back each time)")]
    public MoverFlags Move()
    {
        // Without the reset, repeated calls would walk the mover away. It starts 1 cm up and moves
        // 3.3 cm down, so it meets the floor.
        _mover.Transform.Position = new Vector3(1f, 0.01f, 41f);
        return _mover.Move(new Vector3(0.07f, -0.033f, 0.05f));
    }
}
