using BenchmarkDotNet.Attributes;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.content;
using Game.content.monsters;
using Game.monsters;
using Game.scenes;

namespace Bench.Monsters;

/// <summary>
/// Both monsters at work in one frame: the hungry monster hunting and the stone enemy chasing a player
/// who keeps moving round a room with crates in it, so both re-plan every frame (the hungry monster's
/// schedule of delayed calls included); and a path across the sample's red hall, round its crate and
/// pillars, with the monsters' walkable data.
/// </summary>
[MemoryDiagnoser]
public class MonsterBenchmarks
{
    private Runtime _hunt = null!;
    private Runner _player = null!;
    private Runtime _hall = null!;
    private readonly NavPath _path = new();

    [GlobalSetup]
    public void Setup()
    {
        _hunt = new Runtime();
        ContentList.Register(_hunt);
        _hunt.Scenes.Register("Hunt", _ => BuildHunt());
        _hunt.Scenes.Load("Hunt");
        // The log keeps its last 20,000 lines; the enemy writes one every frame, so fill it before measuring.
        for (int i = 0; i < Engine.Logging.Log.Capacity; i++) _hunt.Log.Info("warm");
        _hunt.RunFor(20f);
        HungerMonster hunger = _hunt.Scenes.FindComponent<HungerMonster>()!;
        EnemeyAI enemy = _hunt.Scenes.FindComponent<EnemeyAI>()!;
        Vector3 hungerAt = hunger.Transform.Position, enemyAt = enemy.Transform.Position;
        _hunt.RunFor(2f);
        if (hunger.player is null || Vector3.Distance(hungerAt, hunger.Transform.Position) < 1f || Vector3.Distance(enemyAt, enemy.Transform.Position) < 1f)
            throw new InvalidOperationException("The monsters do not hunt in the bench room.");
        if (_hunt.Log.TextsOf(Engine.Logging.LogLevel.Error).Count > 0 || _hunt.Log.TextsOf(Engine.Logging.LogLevel.Warning).Count > 0)
            throw new InvalidOperationException("The bench room logged problems: " + string.Join(" / ", _hunt.Log.TextsOf(Engine.Logging.LogLevel.Warning)));

        _hall = new Runtime();
        ContentList.Register(_hall);
        SceneList.Register(_hall);
        _hall.Scenes.Load(MonstersScene.Name);
        _hall.StepFrames(3);
        if (_hall.Navigation.FindPath(new Vector3(-9.5f, 0f, -6.5f), new Vector3(9.5f, 0f, 6.8f), _path) != PathResult.Found)
            throw new InvalidOperationException("The sample's hall has no way across.");
    }

    [Benchmark(Description = "frame: the hungry monster hunting and the enemy chasing a moving player")]
    public void BothMonstersHunting() => _hunt.Step(1f / 60f);

    [Benchmark(Description = "path across the red hall, round its crate and pillars")]
    public PathResult PathAcrossTheHall() => _hall.Navigation.FindPath(new Vector3(-9.5f, 0f, -6.5f), new Vector3(9.5f, 0f, 6.8f), _path);

    private void BuildHunt()
    {
        SceneObject floor = _hunt.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(30f, 1f, 30f));
        for (int i = 0; i < 6; i++)
        {
            SceneObject crate = _hunt.CreateObject("Crate" + i);
            crate.Transform.Position = new Vector3(MathF.Sin(i * 1.05f) * 6f, 0.6f, MathF.Cos(i * 1.05f) * 6f);
            crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.2f));
        }
        SceneObject player = _hunt.CreateObject("Player");
        player.Tag = "Player";
        _player = player.AddComponent<Runner>();
        SceneObject home = _hunt.CreateObject("WalkPoint");
        home.Transform.Position = new Vector3(-10f, 0f, -10f);
        HungerMonster hunger = HungerMonsterBuilder.Build(_hunt, new Vector3(-11f, 0f, -11f), 45f, [home.Transform], null);
        hunger.Enabled = true;
        EnemeyAI enemy = StatueBuilder.Enemy(_hunt, new Vector3(10f, 0f, 10f), 225f, null, player.Transform, hidden: false);
        enemy.attackRange = 0f;
        _hunt.CreateObject("Navigation").AddComponent<MonsterNavigation>();
    }

    /// <summary>The player, only as the monsters see one: a place that runs round the room.</summary>
    public sealed class Runner : Behaviour
    {
        protected internal override void OnFrame()
        {
            float t = (float)Clock.Time * 0.35f;
            Transform.Position = new Vector3(MathF.Sin(t) * 10.5f, 0f, MathF.Cos(t * 1.3f) * 10.5f);
        }
    }
}
