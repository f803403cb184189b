using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.interaction;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>
/// The hungry monster as a level places it: the body and its look, a navigation agent, its animations,
/// its breath and footsteps, a solid body that stops the player and balls, a touch volume around it that
/// kills, and a watcher that turns its head to the player once anything comes within
/// <see cref="WatchRadius"/>. Its <see cref="HungerMonster"/> starts switched off, for the room's
/// <see cref="MonsterTrigger"/> to wake. <see cref="AddFeeding"/> makes it one to feed.
/// </summary>
public static class HungerMonsterBuilder
{
    public const string Name = "HungerMonster";
    public const float WatchRadius = 6.5f;

    /// <summary>The body's solid capsule, and the touch volume around it (metres).</summary>
    public const float BodyRadius = 1f, BodyHeight = 3f, TouchRadius = 1.4f, TouchHeight = 3.4f;

    public static HungerMonster Build(Runtime runtime, Vector3 position, float yaw, Transform[] walkpoints, SceneObject? finishPanel,
        Transform? parent = null, string name = Name)
    {
        SceneObject root = runtime.CreateObject(name, parent);
        root.Tag = "Monster";
        root.Layer = Layers.IndexOf("Monster");
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        root.AddComponent<NavigationAgent>(a =>
        {
            a.Speed = 2.2f;
            a.Acceleration = 3f;
            a.AngularSpeed = 150f;
            a.StoppingDistance = 0.5f;
        });
        root.AddComponent<AnimationController>(a => a.Graph = MonsterGraphs.Hunger());
        HungerMonsterModel.Build(root);
        Transform head = HungerMonsterModel.Head(root);

        SoundSource steps = MonsterSound.Source(root.Transform, "Footsteps", new Vector3(0f, 0.2f, 0.3f), null, loop: false, volume: 1f, reach: 40f);
        SoundSource breath = MonsterSound.Source(head, "Breath", new Vector3(0f, -0.1f, 0.6f), null, loop: true, volume: 0.9f, reach: 25f);
        MonsterSound.Voice(root, steps, breath, "MonsterFootstep1", "MonsterFootstep2", "MonsterBreath");

        // Kinematic: pushed about by nothing, pushing balls and boxes, and never baked into the walkable data.
        root.AddComponent<RigidBody>(b => b.IsKinematic = true);
        MonsterParts.Capsule(root, BodyRadius, BodyHeight, trigger: false);
        MonsterParts.Capsule(root, TouchRadius, TouchHeight, trigger: true, forward: 0.2f);

        SceneObject watch = runtime.CreateObject("HeadWatch", root.Transform);
        // Out of the crosshair's way, as every invisible volume is.
        watch.Layer = Layers.IgnoreRaycast;
        watch.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        // A body of its own, so that what enters it is told here and not to the monster's touch.
        watch.AddComponent<RigidBody>(b => b.IsKinematic = true);
        watch.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = WatchRadius;
        });
        watch.AddComponent<transformMonster>(t => t.cam = head);

        return root.AddComponent<HungerMonster>(h =>
        {
            h.Enabled = false;
            h.isRevive = true;
            h.walkpoints = walkpoints;
            h.finishPanel = finishPanel;
            h.attackRange = 2.5f;
            h.whatIsPlayer = Layers.Mask("Player");
            h.soundwalk = steps.SceneObject;
        });
    }

    /// <summary>
    /// Makes the monster one to feed: its interactable (lit and usable while the player holds a ball) whose
    /// press feeds it one ball, and the <see cref="MonsterInteraction"/> that shows <paramref name="box"/> once it
    /// is full.
    /// </summary>
    public static MonsterInteraction AddFeeding(HungerMonster monster, SceneObject? box)
    {
        SceneObject root = monster.SceneObject;
        ObjectInteraction interaction = root.AddComponent<ObjectInteraction>();
        MonsterInteraction feeding = root.AddComponent<MonsterInteraction>(m =>
        {
            m.monsterInteracation = interaction;
            m.box = box;
        });
        interaction.onPress.Add(feeding, nameof(MonsterInteraction.OnEat));
        return feeding;
    }

    /// <summary>A marker for the monster's walk: an empty object at a point of the floor.</summary>
    public static Transform WalkPoint(Runtime runtime, string name, Vector3 position, Transform? parent = null)
    {
        SceneObject point = runtime.CreateObject(name, parent);
        point.Transform.Position = position;
        return point.Transform;
    }
}
