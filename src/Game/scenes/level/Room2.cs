using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Game.audio;
using Game.content.materials;
using Game.controller;
using Game.interaction;
using Game.shell;

namespace Game.scenes.level;

/// <summary>
/// The level downstairs past the lift, up to the doorway of room 3. Room 2, cold and dim: five stone
/// figures lit from above, one of them the traitor, which shows itself once the player is in, hunts
/// them round the others and kills three seconds after it strikes; an electric strip across the side
/// path by the east wall; the low duct at its end, crawled through crouching, and the switch beyond it,
/// held 1.5 s, that slides the wall of the hidden room 2_1 away and opens the door to the bridge. In
/// 2_1 the four items on lit stands; out of it a dark corridor that needs the flashlight; then the
/// chasm, whose drawbridge comes down once both targets over it have burned, guarded by the turret.
/// Frame: +X right, +Z on, metres; the floor is at y −10.
/// </summary>
public static partial class Room2
{
    public const float Floor = -10f;

    /// <summary>Where the lift leaves the player, facing on into room 2.</summary>
    public static readonly Vector3 LiftFoot = new(0f, Floor, 44f);

    /// <summary>Where the region ends: the doorway into room 3, facing +Z.</summary>
    public static readonly Vector3 Room3Doorway = new(0f, Floor, 100f);

    /// <summary>Room 2's inside: x −12 to 12, z 46 to 72, 6 m high.</summary>
    public const float HallWest = -12f, HallEast = 12f, HallSouth = 46f, HallNorth = 72f, HallHeight = 6f;

    /// <summary>The wall between room 2 and what lies north of it; the hidden room's sliding wall and the bridge door stand in it.</summary>
    public const float NorthBandSouth = 72f, NorthBandNorth = 73.2f;

    public static Room2Parts Build(Runtime runtime, Transform parent)
    {
        SceneObject rootObject = runtime.CreateObject("Room2Level", parent);
        Transform root = rootObject.Transform;
        root.Position = Vector3.Zero;
        root.Rotation = Quaternion.Identity;

        FinishPanel? finish = runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true);
        Transform? player = runtime.Scenes.FindComponent<VelkCharacterMainController>(includeInactive: true)?.Transform;
        var materials = new Room2Materials();

        Hall hall = BuildHall(root, materials, finish?.SceneObject, player);
        Duct duct = BuildDuct(root, materials);
        HiddenRoom.Build(root, materials);
        Chasm chasm = BuildChasm(root, materials);

        CheckpointUpdater[] checkpoints =
        [
            Checkpoint(root, "Checkpoint Duct", new Vector3(19.8f, Floor, 64f), 0f),
            Checkpoint(root, "Checkpoint Bridge Door", new Vector3(0f, Floor, 75.5f), 0f),
            Checkpoint(root, "Checkpoint Chasm", new Vector3(9.3f, Floor, 89.1f), -90f),
        ];

        return new Room2Parts
        {
            Room = hall.Room,
            Enemy = hall.Enemy,
            RevivePoint = hall.RevivePoint,
            EnemyHome = hall.EnemyHome,
            Checkpoints = checkpoints,
            Switch = duct.Switch,
            HiddenWall = duct.HiddenWall,
            BridgeDoor = duct.BridgeDoor,
            Bridge = chasm.Bridge,
            Targets = chasm.Targets,
            Turret = chasm.Turret,
        };
    }

    private static CheckpointUpdater Checkpoint(Transform root, string name, Vector3 at, float yaw)
    {
        Runtime runtime = root.Runtime;
        SceneObject marker = runtime.Resources.Load<Template>(content.interaction.CheckpointMarker.TemplateName)!
            .CreateInstance(runtime, root, (at, Engine.Mathematics.Rotations.Euler(0f, yaw, 0f)));
        marker.Name = name;
        return marker.GetComponent<CheckpointUpdater>()!;
    }

    /// <summary>A room tone: a looping sound heard all over a place and fading out beyond it.</summary>
    internal static void RoomTone(Transform root, string name, string sound, Vector3 at, float reach, float volume)
    {
        Runtime runtime = root.Runtime;
        SceneObject o = runtime.CreateObject(name, root);
        o.Transform.LocalPosition = at;
        MixerGroup? sfx = runtime.Resources.Load<SoundMixer>(AudioManager.MixerName)?.FindGroup("SFX");
        o.AddComponent<SoundSource>(s =>
        {
            s.Clip = runtime.Resources.Load<SoundClip>(content.sounds.Sounds.Folder + "/" + sound);
            s.Loop = true;
            s.Volume = volume;
            s.SpatialBlend = 1f;
            s.MinDistance = reach * 0.5f;
            s.MaxDistance = reach;
            s.Output = sfx;
            s.PlayWhenCreated = true;
        });
    }

    /// <summary>A volume that gives the scene <paramref name="look"/> when the player walks into it.</summary>
    internal static void LookZoneAt(Transform root, string name, Vector3 min, Vector3 max, SceneLook look) =>
        Room2Blocks.Volume(root, name, min, max).AddComponent<Room2LookZone>(z => z.look = look);
}
