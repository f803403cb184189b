/*
 * Builds the end of the level under one "Exit" object: door, ledge lips, button, passage, light
 * and goal volume. Control runs from the button, whose press plays a sound and opens the door, to
 * the goal at the far end, whose trigger holds the victory panel. Places are derived from the
 * shared level layout where possible, but the button and the goal have fixed z values that must be
 * moved by hand if the room moves. Build returns the parts for the caller to use.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.interactables;
using Game.content.materials;
using Game.interaction;
using Game.interactables;
using Game.monsters;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes.level;

/// <summary>
/// The way out of room 3: a sliding door in its north wall that its button opens (the button lies on the
/// ledge beside it, behind a lip, so only someone standing higher than the floor sees it), a short lit
/// passage, and the volume at its end that opens the victory panel.
/// </summary>
public static class Exit
{
    /// <summary>
    /// Floor level, in the middle of the wall's thickness.
    /// </summary>
    public static readonly Vector3 DoorAt = new(0f, Downstairs, Room3.North + WallThickness * 0.5f);

    /// <summary>The button's cap on the ledge's top.</summary>
    public static readonly Vector3 ButtonAt = new(-4.4f, Downstairs + 2.2f, 133.65f);

    /// <summary>
    /// With a height of 2.4 and its centre 1.2 up, the volume stands on the floor. It covers z from
    /// 137.5 to 139.5.
    /// </summary>
    public static readonly (Vector3 Centre, Vector3 Size) Goal = (new Vector3(0f, Downstairs + 1.2f, 138.5f), new Vector3(4f, 2.4f, 2f));

    public sealed record Parts(SciFiDoor Door, ObjectInteraction Button, SceneObject Goal);

    /// <summary>
    /// The victory panel must exist already, since it is handed to the goal's trigger here.
    /// </summary>
    public static Parts Build(Runtime runtime, Transform parent, SceneObject victoryPanel)
    {
        SceneObject root = runtime.CreateObject("Exit", parent);
        Transform t = root.Transform;
        SciFiDoor door = SciFiDoorModel.Build(runtime, "Exit Door", DoorAt, 0f, 4f, Room3.Height, t);

        Material lip = Materials.PaintedMetal(new Color(0.3f, 0.3f, 0.32f));
        (Vector3 min, Vector3 max) = Room3.ButtonLedge;
        // The lip rises 0.1 above the ledge and the button's cap only 0.05, so the lip hides the
        // button from below. The north side gets none.
        const float lipHeight = 0.1f, lipWidth = 0.1f;
        Box(runtime, "Ledge Lip Front", new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, max.Y + lipHeight, min.Z + lipWidth), lip, t);
        Box(runtime, "Ledge Lip West", new Vector3(min.X, max.Y, min.Z), new Vector3(min.X + lipWidth, max.Y + lipHeight, max.Z), lip, t);
        Box(runtime, "Ledge Lip East", new Vector3(max.X - lipWidth, max.Y, min.Z), new Vector3(max.X, max.Y + lipHeight, max.Z), lip, t);
        // The cap is 0.05 thick, so raising its centre by half of that sets it on the ledge.
        MeshRenderer cap = Props.Solid(runtime, "Exit Button", MeshShapes.Cylinder(0.22f, 0.05f), Materials.GlowingButton(new Color(0.3f, 1f, 0.45f)),
            ButtonAt + new Vector3(0f, 0.025f, 0f), parent: t);
        cap.SceneObject.Layer = Layers.IndexOf("Interactable");
        // A box 0.44 wide encloses the round cap, whose radius is 0.22.
        cap.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.44f, 0.05f, 0.44f));
        MechanismParts.Sounds(cap.SceneObject, ("ButtonPress", 0.9f, false));
        ObjectInteraction button = cap.SceneObject.AddComponent<ObjectInteraction>();
        // Two separate listeners answer a press. The door is told to open, not to toggle, so a
        // second press does not close it.
        button.onPress.Add(button.PlayAudio);
        button.onPress.Add(() => door.SetOpened(true));

        // The passage beyond the door, lit green: the way out.
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.5f, 0.55f, 0.5f);
        // The passage runs 6 beyond the outer face of the room's north wall.
        float floor = Downstairs, far = Room3.North + WallThickness + 6f;
        // Starts at the wall's inner face, so there is floor under the door itself. The walls
        // below reach just as deep, which closes the edge.
        Box(runtime, "Exit Floor", new Vector3(-3f, floor - 0.5f, Room3.North), new Vector3(3f, floor, far), Materials.Tiles(0.5f), t);
        Box(runtime, "Exit Wall West", new Vector3(-3.4f, floor - 0.5f, Room3.North), new Vector3(-3f, floor + 4f, far), wall, t);
        Box(runtime, "Exit Wall East", new Vector3(3f, floor - 0.5f, Room3.North), new Vector3(3.4f, floor + 4f, far), wall, t);
        // Spans the side walls' outer faces, from -3.4 to 3.4, to leave no gap at the corners.
        Box(runtime, "Exit Wall North", new Vector3(-3.4f, floor - 0.5f, far), new Vector3(3.4f, floor + 4f, far + WallThickness), wall, t);
        Box(runtime, "Exit Ceiling", new Vector3(-3.4f, floor + 4f, Room3.North), new Vector3(3.4f, floor + 4.3f, far + WallThickness), wall, t);
        // Smaller z is the room's side, so the frame, like the sign below, is moved towards the
        // player who looks for the way out.
        DoorFrame(runtime, "Exit Frame", DoorAt + new Vector3(0f, 0f, -0.26f), SciFiDoorModel.Width + 0.3f, SciFiDoorModel.Height + 0.35f, new Color(0.3f, 1f, 0.45f), t);
        Props.Solid(runtime, "Exit Sign", MeshShapes.Box(new Vector3(1.2f, 0.4f, 0.06f)), Materials.GlowingButton(new Color(0.3f, 1f, 0.45f), 3f),
            DoorAt + new Vector3(0f, SciFiDoorModel.Height + 0.9f, -0.25f), parent: t).CastShadows = false;
        // Hangs under the ceiling, 2 short of the end wall, to draw the eye to the goal.
        Props.Lamp(runtime, "Exit Light", LightKind.Point, new Vector3(0f, floor + 3.2f, far - 2f), Vector3.Zero, new Color(0.6f, 1f, 0.7f), 3f, 9f);

        SceneObject goal = Volume(runtime, "Exit Goal", Goal.Centre, Goal.Size, t);
        goal.AddComponent<AttackTrigger>(a => a.overPanel = victoryPanel);
        return new Parts(door, button, goal);
    }
}
