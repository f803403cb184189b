/*
 * Builds the fixed surroundings of the monsters sample: floors, walls, ceiling, obstacles, lamps,
 * the fences in the doorways and the stone figures. The rooms lie in a row along x with the floor
 * at y 0: the entrance from -17 to -11, the red hall from there to 11, the statue hall on to 21.
 * BuildRooms needs nothing but the runtime and is called before the player exists; BuildStatueHall
 * comes later, because the enemy it returns is given the finish panel and the player. The small
 * helpers below them place boxes by their centre in world coordinates.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;
using Game.content.monsters;
using Game.monsters;
using Game.shell;

namespace Game.scenes;

// The three rooms of the sample: the warm entrance, the red hall of the hungry monster, the cold statue hall.
public static partial class MonstersScene
{
    /// <summary>
    /// Walls, lintels and fences follow these values, but the trigger volumes, the lamps and the
    /// ceiling's width are written as plain numbers. Changing a value here means checking those as
    /// well.
    /// </summary>
    private const float WallHeight = 5f, Wall = 0.4f, DoorWidth = 3f, DoorHeight = 3f;

    /// <summary>
    /// Sets the fog and ambient light, then builds from the shell inwards. The room triggers made
    /// in Build repeat these rooms' measures by hand, so a moved wall needs its volume moved too.
    /// </summary>
    private static void BuildRooms(Runtime runtime)
    {
        RenderSettings look = runtime.Rendering.Settings;
        look.AmbientColor = new Color(0.14f, 0.1f, 0.11f);
        look.Fog = true;
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.035f;
        look.FogColor = new Color(0.08f, 0.03f, 0.035f);

        Material planks = Materials.Wood(repeat: 1.5f);
        // Tinted changes the material it is given. The concrete is therefore requested anew for
        // each colour: one object shared between the walls would show only the last tint.
        Material hallFloor = Tinted(Materials.Tiles(0.6f), new Color(0.62f, 0.46f, 0.46f));
        Material marble = Tinted(Materials.Tiles(0.8f), new Color(0.86f, 0.9f, 0.96f));
        Material plaster = Tinted(Materials.Concrete(), new Color(0.9f, 0.74f, 0.62f));
        Material hallWall = Tinted(Materials.Concrete(), new Color(0.62f, 0.36f, 0.33f));
        Material coldWall = Tinted(Materials.Concrete(), new Color(0.7f, 0.76f, 0.84f));
        Material ceiling = Tinted(Materials.Concrete(3f), new Color(0.3f, 0.25f, 0.25f));
        Material crate = Materials.Wood();

        // One floor to stand and walk on under all three rooms.
        Box(runtime, "Floor", new Vector3(38f, 1f, 16f), null, new Vector3(2f, -0.5f, 0f));
        // These planes are the floor that is seen. The "Floor" box under them has no material and
        // only carries the collision, so the planes need no colliders.
        Props.Solid(runtime, "EntranceFloor", MeshShapes.Plane(6f, 6f), planks, new Vector3(-14f, 0.001f, 0f));
        Props.Solid(runtime, "HallFloor", MeshShapes.Plane(22f, 16f, 4), hallFloor, new Vector3(0f, 0.001f, 0f));
        Props.Solid(runtime, "StatueHallFloor", MeshShapes.Plane(10f, 12f, 2), marble, new Vector3(16f, 0.001f, 0f));

        Box(runtime, "EntranceWest", new Vector3(Wall, WallHeight, 6.4f), plaster, new Vector3(-17.2f, WallHeight / 2f, 0f));
        Box(runtime, "EntranceNorth", new Vector3(6.4f, WallHeight, Wall), plaster, new Vector3(-14f, WallHeight / 2f, 3.2f));
        Box(runtime, "EntranceSouth", new Vector3(6.4f, WallHeight, Wall), plaster, new Vector3(-14f, WallHeight / 2f, -3.2f));
        // The hall is 16 deep and the entrance only 6, so this wall also closes the hall on both
        // sides of the entrance. It stands on the line x -11 where the two floors meet.
        WallWithDoor(runtime, "HallWest", -11f, 8f, hallWall);
        Box(runtime, "HallNorth", new Vector3(22.4f, WallHeight, Wall), hallWall, new Vector3(0f, WallHeight / 2f, 8.2f));
        Box(runtime, "HallSouth", new Vector3(22.4f, WallHeight, Wall), hallWall, new Vector3(0f, WallHeight / 2f, -8.2f));
        WallWithDoor(runtime, "HallEast", 11f, 8f, hallWall);
        // The 10.4 length runs from x 10.8 to 21.2, so the wall overlaps the hall's east wall at
        // one end and the east wall of this room at the other, leaving no open corner.
        Box(runtime, "StatueHallNorth", new Vector3(10.4f, WallHeight, Wall), coldWall, new Vector3(16f, WallHeight / 2f, 6.2f));
        Box(runtime, "StatueHallSouth", new Vector3(10.4f, WallHeight, Wall), coldWall, new Vector3(16f, WallHeight / 2f, -6.2f));
        Box(runtime, "StatueHallEast", new Vector3(Wall, WallHeight, 12.4f), coldWall, new Vector3(21.2f, WallHeight / 2f, 0f));
        // Solid, so that nothing, a revived player least of all, ends up on the roof.
        Props.Solid(runtime, "Ceiling", MeshShapes.Box(new Vector3(38.8f, 0.3f, 16.8f)), ceiling, new Vector3(2f, WallHeight + 0.15f, 0f))
            .SceneObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(38.8f, 0.3f, 16.8f));

        // The hungry monster's hall: pillars and crates it must walk round, one right across its walk.
        Material stone = Tinted(Materials.Concrete(1.5f), new Color(0.55f, 0.44f, 0.42f));
        // The points are on the floor, so half the wall height is added to centre each pillar
        // between floor and ceiling. A pillar looks round but collides as a box 0.9 wide.
        foreach ((string name, Vector3 at) in new[] { ("PillarWest", new Vector3(-2f, 0f, -1.8f)), ("PillarEast", new Vector3(3f, 0f, 1.6f)) })
        {
            Props.Solid(runtime, name, MeshShapes.Cylinder(0.5f, WallHeight), stone, at + new Vector3(0f, WallHeight / 2f, 0f))
                .SceneObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.9f, WallHeight, 0.9f));
        }
        // Stands on the straight line between the first two walk points, which runs along z 4.5
        // from x 6 to -6, and so forces a detour.
        Box(runtime, "CrateOnTheWalk", new Vector3(1.2f), crate, new Vector3(0f, 0.6f, 4.3f), new Vector3(0f, 20f, 0f));
        Box(runtime, "CrateCorner", new Vector3(1f), crate, new Vector3(-8.5f, 0.5f, -6.6f), new Vector3(0f, 10f, 0f));
        // Rests on "CrateCorner": that crate's top is at 1, and half of this one's 0.8 gives the
        // centre 1.4. Resizing the lower crate means lifting this one.
        Box(runtime, "CrateCornerTop", new Vector3(0.8f), crate, new Vector3(-8.4f, 1.4f, -6.5f), new Vector3(0f, 35f, 0f));
        Box(runtime, "CrateNorthEast", new Vector3(1.1f), crate, new Vector3(8.8f, 0.55f, 6.6f), new Vector3(0f, -15f, 0f));
        // The entrance's table, with two of the balls on it.
        Box(runtime, "EntranceTable", new Vector3(1.6f, 0.85f, 0.9f), crate, new Vector3(-13.2f, 0.425f, 2.2f));

        // Doorways the monsters cannot pass: each keeps to its own room.
        Fence(runtime, "EntranceFence", new Vector3(-11f, DoorHeight / 2f, 0f));
        // Centred in the doorway of the hall's east wall, at half the door's height, so the fence
        // fills the opening from the floor to the lintel.
        Fence(runtime, "StatueHallFence", new Vector3(11f, DoorHeight / 2f, 0f));

        Props.Lamp(runtime, "EntranceLamp", LightKind.Point, new Vector3(-14f, 4f, 0f), Vector3.Zero, new Color(1f, 0.72f, 0.45f), 2.2f, 10f);
        Props.Lamp(runtime, "HallLampWest", LightKind.Point, new Vector3(-5.5f, 4.3f, 0f), Vector3.Zero, new Color(1f, 0.2f, 0.12f), 2.6f, 15f);
        Props.Lamp(runtime, "HallLampEast", LightKind.Point, new Vector3(5.5f, 4.3f, 0f), Vector3.Zero, new Color(1f, 0.25f, 0.12f), 2.6f, 15f);
        Props.Lamp(runtime, "HallGlow", LightKind.Point, new Vector3(0f, 1f, -7f), Vector3.Zero, new Color(0.9f, 0.1f, 0.05f), 1.2f, 8f);
    }

    /// <summary>
    /// Places four decoys and the real enemy, which makes the five figures, and returns the enemy
    /// so that Build can hand it to the room trigger, the finish panel and the object manager.
    /// </summary>
    private static EnemeyAI BuildStatueHall(Runtime runtime, FinishPanel finish, Transform player)
    {
        (string Name, Vector3 At, float Yaw, StatueStance Stance)[] decoys =
        [
            ("Statue1", new Vector3(13.8f, 0f, -3.6f), -60f, StatueStance.Praying),
            ("Statue2", new Vector3(13.8f, 0f, 3.6f), -120f, StatueStance.Pointing),
            ("Statue3", new Vector3(18.5f, 0f, -3f), -90f, StatueStance.Reaching),
            ("Statue4", new Vector3(16.6f, 0f, 0f), -90f, StatueStance.Weeping),
        ];
        foreach ((string name, Vector3 at, float yaw, StatueStance stance) in decoys)
        {
            SceneObject figure = StatueBuilder.Decoy(runtime, name, at, yaw, stance);
            TopLight(runtime, name + "Light", at);
            // Picked out by name, so renaming the entry above would quietly drop the toppling. The
            // offset gives the point (12.6, 1, 3.3), on the doorway's side of the figure.
            if (name == "Statue2") StatueBuilder.Toppling(runtime, figure, at + new Vector3(-1.2f, 1f, -0.3f), new Vector3(1.4f, 2f, 1.4f));
        }
        // The enemy's starting place gets the same light as the decoys, so the light does not give
        // it away.
        TopLight(runtime, "EnemyLight", EnemyHome);
        Props.Lamp(runtime, "StatueHallLamp", LightKind.Point, new Vector3(16f, 4.5f, 0f), Vector3.Zero, new Color(0.55f, 0.7f, 1f), 1.2f, 12f);
        return StatueBuilder.Enemy(runtime, EnemyHome, -90f, finish.SceneObject, player);
    }

    /// <summary>A cold spot light straight down on a figure.</summary>
    private static void TopLight(Runtime runtime, string name, Vector3 at) =>
        Props.Lamp(runtime, name, LightKind.Spot, at + new Vector3(0f, 4.8f, 0f), new Vector3(90f, 0f, 0f), new Color(0.7f, 0.82f, 1f), 3f, 8f,
            spot => spot.SpotAngle = 40f);

    /// <summary>A wall along z at <paramref name="x"/>, from −<paramref name="halfLength"/> to +<paramref name="halfLength"/>, with a doorway in its middle.</summary>
    private static void WallWithDoor(Runtime runtime, string name, float x, float halfLength, Material material)
    {
        // The length of wall on each side of the doorway. For a half length of 8 it is 6.5, so the
        // left piece is centred at z -4.75 and spans -8 to -1.5. The half length must be more than
        // 1.5, or no wall is left beside the door.
        float side = halfLength - DoorWidth / 2f;
        Box(runtime, name + "Left", new Vector3(Wall, WallHeight, side), material, new Vector3(x, WallHeight / 2f, -(DoorWidth + side) / 2f));
        Box(runtime, name + "Right", new Vector3(Wall, WallHeight, side), material, new Vector3(x, WallHeight / 2f, (DoorWidth + side) / 2f));
        float lintel = WallHeight - DoorHeight;
        // Fills the wall above the opening: 2 high and centred at y 4, from the door's top at 3 to
        // the wall's top at 5.
        Box(runtime, name + "Lintel", new Vector3(Wall, lintel, DoorWidth), material, new Vector3(x, DoorHeight + lintel / 2f, 0f));
    }

    /// <summary>
    /// Made without a mesh or a collider, so it is not drawn and adds nothing solid for the player
    /// to run into; its work is done by the NavigationFence.
    /// </summary>
    private static void Fence(Runtime runtime, string name, Vector3 at)
    {
        SceneObject fence = runtime.CreateObject(name);
        fence.Transform.Position = at;
        fence.Layer = Layers.IgnoreRaycast;
        // With the extra 0.2 the fence is 0.6 thick and stands out 0.1 on either face of the wall.
        fence.AddComponent<NavigationFence>(f => f.size = new Vector3(Wall + 0.2f, DoorHeight, DoorWidth));
    }

    /// <summary>A catalogue material in the room's own colour.</summary>
    private static Material Tinted(Material material, Color tint)
    {
        // Overwrites the colour in place and returns the same object, not a copy.
        material.Color = tint;
        return material;
    }

    /// <summary>A box that is seen (when given a material) and collided with.</summary>
    private static void Box(Runtime runtime, string name, Vector3 size, Material? material, Vector3 position, Vector3 euler = default)
    {
        SceneObject o = runtime.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        // Without a material the box gets no mesh, but it still gets the collider below.
        if (material is not null)
        {
            o.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(size));
            o.AddComponent<MeshRenderer>(r => r.Material = material);
        }
        o.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
