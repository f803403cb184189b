using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.interactables;
using Game.content.interaction;
using Game.interaction;
using Game.interactables;
using Game.monsters;
using static Game.scenes.level.Room2Blocks;

namespace Game.scenes.level;

// The duct out of room 2's east wall, the service passage it ends in, the switch there, the sliding wall into the hidden room and the door to the bridge.
public static partial class Room2
{
    /// <summary>The duct: z 60 to 61.6, 1.35 m high (a crouching player fits, a standing one does not), from the hall's east wall to x 18.</summary>
    public const float DuctSouth = 60f, DuctNorth = 61.6f, DuctHeight = 1.35f, DuctEnd = 18f;

    /// <summary>The service passage the duct ends in, running north to the hidden wall.</summary>
    public const float PassageWest = 18f, PassageEast = 21.6f, PassageSouth = 59.6f, PassageHeight = 3f;

    /// <summary>The switch on the passage's east wall, facing the duct, held this long.</summary>
    public static readonly Vector3 SwitchAt = new(21.25f, Floor, 60.8f);

    public const float SwitchHoldSeconds = 1.5f;

    /// <summary>The hidden wall, closed across the passage's end (3 m wide, 3.5 m high); opened, it has slid into the wall to world x 5.5.</summary>
    public static readonly Vector3 HiddenWallAt = new(19.8f, Floor + 1.75f, (NorthBandSouth + NorthBandNorth) * 0.5f);

    public const float HiddenWallWidth = 3f, HiddenWallHeight = 3.5f;

    /// <summary>The door from room 2 to the bridge's side of the chasm, in the middle of the north wall.</summary>
    public static readonly Vector3 BridgeDoorAt = new(0f, Floor, (NorthBandSouth + NorthBandNorth) * 0.5f);

    public const float BridgeDoorGap = 4f, BridgeDoorWallHeight = 4.5f;

    private readonly record struct Duct(ObjectInteraction Switch, PhysicsScripts HiddenWall, SciFiDoor BridgeDoor);

    private static Duct BuildDuct(Transform root, Room2Materials m)
    {
        const float wall = 0.4f;
        float x0 = HallEast + wall;
        Box(root, "Duct Floor", new Vector3(x0, Floor - 0.5f, DuctSouth - wall), new Vector3(DuctEnd, Floor, DuctNorth + wall), m.Duct);
        Box(root, "Duct Roof", new Vector3(x0, Floor + DuctHeight, DuctSouth - wall), new Vector3(DuctEnd, Floor + DuctHeight + 0.3f, DuctNorth + wall), m.Duct);
        Box(root, "Duct South", new Vector3(x0, Floor, DuctSouth - wall), new Vector3(DuctEnd, Floor + DuctHeight, DuctSouth), m.Duct);
        Box(root, "Duct North", new Vector3(x0, Floor, DuctNorth), new Vector3(DuctEnd, Floor + DuctHeight, DuctNorth + wall), m.Duct);
        Lamp(root, "Duct Light", LightKind.Point, new Vector3((x0 + DuctEnd) * 0.5f, Floor + 1.1f, (DuctSouth + DuctNorth) * 0.5f), Vector3.Zero,
            new Color(0.55f, 0.75f, 1f), 0.9f, 3f);

        // The passage: from the duct's end north to the hidden wall.
        float top = Floor + PassageHeight;
        Box(root, "Passage Floor", new Vector3(PassageWest - wall, Floor - 0.5f, PassageSouth - wall), new Vector3(PassageEast + wall, Floor, NorthBandSouth),
            m.Duct);
        Box(root, "Passage Ceiling", new Vector3(PassageWest - wall, top, PassageSouth - wall), new Vector3(PassageEast + wall, top + 0.3f, NorthBandSouth),
            m.Ceiling).CastShadows = false;
        Box(root, "Passage South", new Vector3(PassageWest - wall, Floor, PassageSouth - wall), new Vector3(PassageEast + wall, top, PassageSouth), m.HallWall);
        WallAlongZ(root, "Passage West", PassageWest - wall, PassageWest, PassageSouth, NorthBandSouth, Floor, PassageHeight, m.HallWall,
            (DuctSouth, DuctNorth, DuctHeight));
        WallAlongZ(root, "Passage East", PassageEast, PassageEast + wall, PassageSouth, NorthBandSouth, Floor, PassageHeight, m.HallWall);
        Lamp(root, "Passage Light", LightKind.Point, new Vector3(19.8f, top - 0.4f, 62f), Vector3.Zero, new Color(0.9f, 0.85f, 0.75f), 1.1f, 6f);

        // The north wall of room 2 and of the passage, thick enough to hide the sliding wall: open, it has gone into it.
        float halfWall = HiddenWallWidth * 0.5f;
        WallAlongX(root, "North Wall", HallWest - wall, HiddenRoom.East + wall, NorthBandSouth, NorthBandNorth, Floor, ChasmHeight, m.HallWall,
            (-BridgeDoorGap * 0.5f, BridgeDoorGap * 0.5f, BridgeDoorWallHeight),
            (HiddenWallAt.X - halfWall, HiddenWallAt.X + halfWall, HiddenWallHeight));

        // The floor through the thick wall, under both its doorways.
        Box(root, "North Wall Sill", new Vector3(HallWest - wall, Floor - 0.5f, NorthBandSouth), new Vector3(HiddenRoom.East + wall, Floor, NorthBandNorth),
            m.HallFloor);
        SceneObject slab = Box(root, "Hidden Wall", HiddenWallAt - new Vector3(halfWall, HiddenWallHeight * 0.5f, 0.25f),
            HiddenWallAt + new Vector3(halfWall, HiddenWallHeight * 0.5f, 0.25f), m.HallWall).SceneObject;
        slab.AddComponent<AudioManager>(a => a.sounds = [PieceSounds.Positioned(root.Runtime, "Room2WallSlide", 1f)]);
        PhysicsScripts hiddenWall = slab.AddComponent<PhysicsScripts>();

        SciFiDoor door = SciFiDoorModel.Build(root.Runtime, "Bridge Door", BridgeDoorAt, 0f, BridgeDoorGap, BridgeDoorWallHeight, root);

        bool slid = false;
        ObjectInteraction press = WallSwitchModel.Build(root.Runtime, "Hidden Wall Switch", SwitchAt, -90f, () =>
        {
            // Once: the wall grinds away the first time; later presses find it gone.
            if (!slid) slab.GetComponent<AudioManager>()?.Play("Room2WallSlide");
            slid = true;
            hiddenWall.DoMoveXShow();
            door.SetOpened(true);
        }, root);
        press.timeToInteract = SwitchHoldSeconds;
        return new Duct(press, hiddenWall, door);
    }
}
