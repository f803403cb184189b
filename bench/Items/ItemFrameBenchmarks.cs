using BenchmarkDotNet.Attributes;
using Bench.Character;
using Engine.Mathematics;
using Engine.Scenes;
using Game.controller.input;
using Game.items;
using Game.scenes;

namespace Bench.Items;

/// <summary>
/// One frame of the items room with the blaster held, swaying and bobbing as the character walks in a
/// circle and looks around, and 50 shots from the pool bouncing round the room (without its targets,
/// which would end their flight).
/// </summary>
[MemoryDiagnoser]
public class ItemFrameBenchmarks
{
    public const int Shots = 50;

    private Runtime _runtime = null!;
    private StarterAssetsInputs _inputs = null!;
    private Template _projectile = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_runtime, _inputs) = PlayedScene.Load(ItemsScene.Name);
        VelkFPSUsableItemManager manager = _runtime.Scenes.FindComponent<VelkFPSUsableItemManager>()!;
        manager.SceneObject.AddComponent<USABLEITEM_FPS_Blaster>();
        manager.updateUsableItemsArray();
        manager.equipLastItem();
        _projectile = _runtime.Resources.Load<Template>(USABLEITEM_FPS_Blaster.ProjectileTemplate)!;
        _inputs.move = new Vector2(0.4f, 1f);
        // A shot that strikes a target is spent (and the target writes a line to the log): the
        // targets go, so every shot stays in flight.
        foreach (SampleTargetDummy target in _runtime.Scenes.FindComponents<SampleTargetDummy>()) target.SceneObject.DestroyNow();
        // Warm: the physics world grows its lists as the shots meet more things at once, for the first
        // half minute or so of play.
        for (int cycle = 0; cycle < 12; cycle++)
        {
            Relaunch();
            for (int i = 0; i < 240; i++) Frame();
        }
        PlayedScene.ThrowOnErrors(_runtime, ItemsScene.Name);
    }

    /// <summary>Fresh shots from the pool before each iteration (they last 10 s; an iteration is 4 s of play), past their launch.</summary>
    [IterationSetup]
    public void Relaunch()
    {
        foreach (BulletProjectile shot in _runtime.Scenes.FindComponents<BulletProjectile>()) shot.DestroyBullet();
        for (int i = 0; i < Shots; i++)
        {
            float turn = i * 360f / Shots;
            var at = new Vector3(MathF.Sin(turn * Angles.DegToRad) * 3f, 1.2f + i % 5 * 0.5f, 3f + MathF.Cos(turn * Angles.DegToRad) * 3f);
            BulletProjectile.Launch(_projectile, at, Rotations.Euler(i % 7 * 10f - 30f, turn, 0f));
        }
        for (int i = 0; i < 3; i++) Frame();
        if (_runtime.Scenes.FindComponents<BulletProjectile>().Count(b => b.IsActiveAndEnabled) != Shots)
            throw new InvalidOperationException("The shots did not all launch.");
    }

    [Benchmark(Description = "items room frame: blaster held, swaying and bobbing, 50 shots in flight")]
    [InvocationCount(240)]
    public void Frame()
    {
        _frame++;
        _inputs.look = new Vector2(MathF.Sin(_frame * 0.05f) * 3f, MathF.Cos(_frame * 0.03f));
        _runtime.Step(1f / 60f);
    }
}
