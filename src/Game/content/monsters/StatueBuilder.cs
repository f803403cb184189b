using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>
/// The statue hall's figures: still stone <see cref="Decoy"/>s, and the <see cref="Enemy"/> that looks
/// just like them until it moves, with its agent, animations, grinding steps, dusty breath, the scrape of
/// stone while it walks or runs, a solid body and a touch volume that starts the kill.
/// </summary>
public static class StatueBuilder
{
    public const string EnemyName = "StatueEnemy";

    /// <summary>A figure's solid capsule and the enemy's touch volume around it (metres).</summary>
    public const float BodyRadius = 0.35f, BodyHeight = 1.95f, TouchRadius = 0.6f, TouchHeight = 2.1f;

    /// <summary>
    /// The enemy, switched off (<paramref name="hidden"/>) for the room's <see cref="Room2Collider"/> to show;
    /// <paramref name="player"/> is the player as the scene knows it at the start.
    /// </summary>
    public static EnemeyAI Enemy(Runtime runtime, Vector3 position, float yaw, SceneObject? finishPanel, Transform? player,
        Transform? parent = null, bool hidden = true, string name = EnemyName)
    {
        SceneObject root = Figure(runtime, name, position, yaw, parent, StatueStance.Weeping);
        root.Tag = "Monster";
        root.Layer = Layers.IndexOf("Monster");
        root.AddComponent<NavigationAgent>(a =>
        {
            a.Speed = 3.2f;
            a.Acceleration = 4f;
            a.AngularSpeed = 360f;
            a.StoppingDistance = 0.3f;
        });

        Transform head = root.Transform.Find("Model/Hips/Neck")!;
        SoundSource steps = MonsterSound.Source(root.Transform, "Footsteps", new Vector3(0f, 0.1f, 0f), null, loop: false, volume: 1f, reach: 30f);
        SoundSource breath = MonsterSound.Source(head, "Breath", new Vector3(0f, 0.15f, 0.15f), null, loop: true, volume: 0.8f, reach: 14f);
        SceneObject walkScrape = MonsterSound.Source(root.Transform, "WalkScrape", new Vector3(0f, 0.5f, 0f), "StatueGrind", loop: true,
            volume: 0.45f, reach: 20f, playAtOnce: true, pitch: 0.85f).SceneObject;
        SceneObject runScrape = MonsterSound.Source(root.Transform, "RunScrape", new Vector3(0f, 0.5f, 0f), "StatueGrind", loop: true,
            volume: 0.8f, reach: 25f, playAtOnce: true, pitch: 1.25f).SceneObject;
        walkScrape.SetActive(false);
        runScrape.SetActive(false);
        MonsterSound.Voice(root, steps, breath, "StatueStep1", "StatueStep2", "StatueBreath");

        root.AddComponent<RigidBody>(b => b.IsKinematic = true);
        MonsterParts.Capsule(root, BodyRadius, BodyHeight, trigger: false);
        MonsterParts.Capsule(root, TouchRadius, TouchHeight, trigger: true);

        EnemeyAI enemy = root.AddComponent<EnemeyAI>(e =>
        {
            e.player = player;
            e.soundwalk = walkScrape;
            e.soundrun = runScrape;
            e.sightRange = 12f;
            e.attackRange = 1.8f;
            e.whatIsPlayer = Layers.Mask("Player");
            e.whatIsGround = Layers.Mask("Default", "Ground");
            e.finishPanel = finishPanel;
        });
        if (hidden) root.SetActive(false);
        return enemy;
    }

    /// <summary>A still stone figure, solid, that only the animation of a <see cref="MonsterAttack"/> ever moves.</summary>
    public static SceneObject Decoy(Runtime runtime, string name, Vector3 position, float yaw, StatueStance stance, Transform? parent = null)
    {
        SceneObject root = Figure(runtime, name, position, yaw, parent, stance);
        MonsterParts.Capsule(root, BodyRadius, BodyHeight, trigger: false);
        return root;
    }

    /// <summary>A volume that, entered by the player, turns <paramref name="figure"/> on them and topples it.</summary>
    public static MonsterAttack Toppling(Runtime runtime, SceneObject figure, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        SceneObject volume = runtime.CreateObject(figure.Name + " Trap", parent);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.Position = centre;
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        return volume.AddComponent<MonsterAttack>(m => m.monster = figure);
    }

    private static SceneObject Figure(Runtime runtime, string name, Vector3 position, float yaw, Transform? parent, StatueStance stance)
    {
        SceneObject root = runtime.CreateObject(name, parent);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        root.AddComponent<AnimationController>(a => a.Graph = MonsterGraphs.Statue());
        StatueModel.Build(root, stance);
        return root;
    }
}
