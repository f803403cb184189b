/*
 * Sets out the hall's mechanisms and connects those that work on each other. Model builders make
 * the objects, while this code chooses positions, angles and sizes and hands one mechanism to
 * another: the door to its button, the bridge to its targets, a hinged door to its wall switch.
 * Whatever is handed over must therefore be built first. Some positions derive from the hall's own
 * measures and follow them; the rest are plain numbers that must be moved by hand.
 */
using Engine.Core;
using Engine.Mathematics;
using Game.content.interactables;
using Game.content.items;
using Game.interactables;
using Game.items;

namespace Game.scenes;

// The mechanisms, station by station.
public static partial class MechanismsScene
{
    /// <summary>The platform's two stops: it starts at the far ledge and comes over to the near one first.</summary>
    public static readonly Vector3 PlatformFar = new(-10f, 0f, -1.5f), PlatformNear = new(-10f, 0f, -6.5f);

    /// <summary>The ladder's foot, on the balcony's south face.</summary>
    public static readonly Vector3 LadderFoot = new(-10f, 0f, 5.85f);

    public static readonly Vector3 TreadmillCentre = new(-8f, BalconyTop, 7.6f);
    /// <summary>
    /// Button, sliding door, bridge hinge and turret share x 8, which puts them in one line going
    /// north.
    /// </summary>
    public static readonly Vector3 ButtonAt = new(8f, 0f, 11f);
    public static readonly Vector3 SciFiDoorAt = new(8f, 0f, PartitionZ);
    public static readonly Vector3 BridgeHinge = new(8f, 0f, Chasm.North);
    public static readonly Vector3 TurretAt = new(8f, 0f, 26.5f);

    /// <summary>Crates beside the button, light enough to carry (up to 5 kg).</summary>
    public static readonly (string Name, float Mass, float Size, Vector3 At)[] Crates =
    [
        ("Crate Button A", 2f, 0.6f, new Vector3(6.8f, 0.3f, 7.05f)),
        ("Crate Button B", 1.5f, 0.55f, new Vector3(9.6f, 0.28f, 7.2f)),
        ("Crate Button C", 3f, 0.7f, new Vector3(11f, 0.35f, 9.5f)),
    ];

    /// <summary>
    /// Both stops lie on the pit's centre line, x -10, and 1.5 m inside its north and south edges.
    /// They are not computed from Pit, so moving the pit means moving them too.
    /// </summary>
    private static void BuildPlatformPit(Runtime runtime) =>
        MovingPlatformModel.Build(runtime, "Moving Platform", PlatformFar, PlatformNear);

    private static void BuildBalcony(Runtime runtime)
    {
        LadderModel.Build(runtime, "Ladder", LadderFoot, 180f, BalconyTop);
        // Runs east along the balcony, from beside the ladder's top towards the ramp.
        TreadmillModel.Build(runtime, "Treadmill", TreadmillCentre, 90f, 5f, 1.6f);
    }

    private static void BuildButtonRoom(Runtime runtime)
    {
        // The 4 matches the gap between the partition's two halves, x 6 to 10.
        SciFiDoor door = SciFiDoorModel.Build(runtime, "SciFi Door", SciFiDoorAt, 0f, 4f, Height);
        WeightedButtonModel.Build(runtime, "Weighted Button", ButtonAt, door);
        foreach ((string name, float mass, float size, Vector3 at) in Crates) ItemsScene.Crate(runtime, name, mass, size, at);
    }

    private static void BuildChasm(Runtime runtime)
    {
        ItemsScene.Stand(runtime, "Blaster Stand", typeof(USABLEITEM_FPS_Blaster), BlasterModel.Name, 2.2f, new Vector3(8f, 0f, 16.3f));
        // Hinged on the north edge and turned to reach south: 23 - 19 + 0.4 gives 4.4, so the far
        // end overlaps the south floor by 0.4 m. Bridge and targets refer to each other, so the
        // bridge starts with an empty list.
        Bridge bridge = BridgeModel.Build(runtime, "Bridge", BridgeHinge, 180f, Chasm.North - Chasm.South + 0.4f, 2.4f, []);
        Target hanging = TargetModel.Build(runtime, "Target Hanging", new Vector3(4f, 3f, 21f), 180f, [new Vector3(4f, Height, 21f)], bridge: bridge);
        // The four points go round an upright rectangle, 3 m wide and 1 m high, in order, so each
        // step runs along one axis.
        Target gliding = TargetModel.Build(runtime, "Target Gliding", new Vector3(12f, 4.6f, 21.5f), 180f, [new Vector3(12f, Height, 21.5f)],
            [new Vector3(10.5f, 3f, 21.5f), new Vector3(13.5f, 3f, 21.5f), new Vector3(13.5f, 4f, 21.5f), new Vector3(10.5f, 4f, 21.5f)], bridge);
        // Closes the circle; a further target has to be added here as well as being given the
        // bridge.
        bridge.targets = [hanging, gliding];
        TurretModel.Build(runtime, "Turret", TurretAt, 180f);
    }

    private static void BuildDoorGallery(Runtime runtime)
    {
        (string Name, Door.OpenType Open, Door.CloseType Close, Color Paint)[] doors =
        [
            ("Door Interact", Door.OpenType.DoorInteract, Door.CloseType.InteractClose, new Color(0.62f, 0.42f, 0.24f)),
            ("Door Interact Once", Door.OpenType.DoorInteract, Door.CloseType.Never, new Color(0.5f, 0.3f, 0.3f)),
            ("Door Auto", Door.OpenType.AutoOpen, Door.CloseType.CloseAfterTime, new Color(0.35f, 0.5f, 0.35f)),
            ("Door Switch", Door.OpenType.ExternalInteract, Door.CloseType.ExternalInteract, new Color(0.35f, 0.42f, 0.6f)),
        ];
        // Ends up holding the final door built, so the switch-operated one must stay last in the
        // table.
        Door? last = null;
        for (int i = 0; i < doors.Length; i++)
            last = HingedDoorModel.Build(runtime, doors[i].Name, new Vector3(i * 3.5f, 0f, -4f), 0f, doors[i].Open, doors[i].Close, paint: doors[i].Paint);
        // The last door opens and closes only from its switch, in front of it to the right.
        WallSwitchModel.Build(runtime, "Door Switch Button", new Vector3(12.9f, 0f, -4.6f), 180f, last!.doorInteract);
        // Stands 0.15 m before the ledge's west face at x 13, and its 2.5 equals the ledge's
        // height.
        LadderModel.Build(runtime, "Ladder Locked", new Vector3(12.85f, 0f, 0f), -90f, 2.5f, Ladder.LadderAttach.InteractAttach, Ladder.LadderMovement.AnimateAndLock);
    }
}
