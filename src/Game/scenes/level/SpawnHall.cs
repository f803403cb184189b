/*
 * Builds the level's first room out of fixed world coordinates: shell, door, furniture, lamps,
 * checkpoint and pickup, hung under one root object. Build makes the geometry first, then hands
 * the same root to BuildScripts, which adds two popup sequences and a spoken one along the middle
 * of the hall. The class keeps no state between calls; its public points and height are constants
 * that the geometry, lights and volumes are derived from. The caller supplies the input whose
 * actions the tutorials wait for, and receives the transform to respawn at.
 */
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.interactables;
using Game.content.interaction;
using Game.content.materials;
using Game.content.menus;
using Game.hud;
using Game.interactables;
using Game.interaction;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes.level;

/// <summary>
/// The warm hall the player wakes in (x −6..6, z −6..6): the tutorial at the spawn (moving, looking,
/// jumping), the story told on the way to the door, the first checkpoint, the dash on a lit pedestal, a
/// second tutorial that teaches using things, and the door north into room 1.
/// </summary>
public static class SpawnHall
{
    /// <summary>
    /// Floor level is y 0, so this is both the walls' top and the ceiling's underside; the mood
    /// volume is sized from it too.
    /// </summary>
    public const float Height = 5f;

    /// <summary>The first checkpoint: where the player comes back until they reach another.</summary>
    public static readonly Vector3 CheckpointAt = new(0f, 0f, -3.5f);

    /// <summary>
    /// A point on the floor. The pickup and its spotlight are both offset from it, so moving it
    /// moves them together.
    /// </summary>
    public static readonly Vector3 DashPickupAt = new(4f, 0f, 1.5f);
    /// <summary>
    /// Lies on the hall's north edge; the door itself is set 0.2 further north, while its frame is
    /// built from this point.
    /// </summary>
    public static readonly Vector3 DoorAt = new(0f, 0f, 6f);

    private const float TextSize = 26f;

    /// <summary>Builds the hall and its scripts; returns the first checkpoint's respawn spot.</summary>
    public static Transform Build(Runtime runtime, PlayerInput input, Transform parent)
    {
        SceneObject root = runtime.CreateObject("SpawnHall", parent);
        Transform t = root.Transform;
        Material floor = Materials.Tiles(0.6f);
        floor.Color = new Color(0.9f, 0.8f, 0.68f);
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.9f, 0.78f, 0.66f);
        Material ceiling = Materials.Concrete(3f);
        ceiling.Color = new Color(0.6f, 0.52f, 0.46f);

        // Runs to z 6.4 although the side walls stop at z 6, so there is floor under the doorway
        // and no gap before the next room.
        Box(runtime, "Floor", new Vector3(-6f, -0.5f, -6f), new Vector3(6f, 0f, 6.4f), floor, t);
        Box(runtime, "Ceiling", new Vector3(-6.4f, Height, -6.4f), new Vector3(6.4f, Height + 0.3f, 6.4f), ceiling, t);
        // The side walls start at z -6.4 and so fill the southern corners; the south wall then
        // fits between them, from x -6 to 6, without overlapping.
        Box(runtime, "Wall West", new Vector3(-6.4f, -0.5f, -6.4f), new Vector3(-6f, Height, 6f), wall, t);
        Box(runtime, "Wall East", new Vector3(6f, -0.5f, -6.4f), new Vector3(6.4f, Height, 6f), wall, t);
        Box(runtime, "Wall South", new Vector3(-6f, -0.5f, -6.4f), new Vector3(6f, Height, -6f), wall, t);
        // Room 1's south wall closes the hall on the north; the door stands in its doorway.
        Door door = HingedDoorModel.Build(runtime, "Door Room1", DoorAt + new Vector3(0f, 0f, 0.2f), 0f, Door.OpenType.DoorInteract, Door.CloseType.Never,
            sideWalls: 0f, parent: t);
        DoorFrame(runtime, "Door Room1 Frame", DoorAt, HingedDoorModel.Width + 0.3f, HingedDoorModel.Height + 0.15f, new Color(1f, 0.75f, 0.4f), t);
        _ = door;

        Material skirting = Materials.PaintedMetal(new Color(0.45f, 0.32f, 0.22f), panelSize: 2f);
        // Each strip is 0.04 thick and centred 0.02 off its wall: at x -5.98 it spans -6 to -5.96,
        // flush with the wall's face. The length of 11.9 ends at 5.95 either way, which keeps the
        // strips from overlapping in the corners.
        Props.Solid(runtime, "Skirting West", MeshShapes.Box(new Vector3(0.04f, 0.2f, 11.9f)), skirting, new Vector3(-5.98f, 0.1f, 0f), parent: t);
        Props.Solid(runtime, "Skirting East", MeshShapes.Box(new Vector3(0.04f, 0.2f, 11.9f)), skirting, new Vector3(5.98f, 0.1f, 0f), parent: t);
        Props.Solid(runtime, "Skirting South", MeshShapes.Box(new Vector3(11.9f, 0.2f, 0.04f)), skirting, new Vector3(0f, 0.1f, -5.98f), parent: t);

        // A bed to wake by, a table and shelves, so the hall reads as a room of a house.
        Material wood = Materials.Wood();
        wood.WorldMapped = false;
        Box(runtime, "Bed", new Vector3(-5.6f, 0f, -5.6f), new Vector3(-3.6f, 0.55f, -3.2f), wood, t);
        Box(runtime, "Table", new Vector3(-5.4f, 0f, 1f), new Vector3(-4f, 0.8f, 3f), wood, t);
        // Stops at x 5.95, just clear of the east skirting, whose face is at 5.96.
        Box(runtime, "Shelf", new Vector3(5.5f, 0f, -4.5f), new Vector3(5.95f, 2.2f, -1.5f), wood, t);

        Props.Lamp(runtime, "Hall Lamp", LightKind.Point, new Vector3(0f, 4.3f, 0f), Vector3.Zero, new Color(1f, 0.78f, 0.5f), 2.6f, 14f,
            l => l.Shadows = true);
        Props.Lamp(runtime, "Bed Lamp", LightKind.Point, new Vector3(-4.6f, 1.6f, -4.4f), Vector3.Zero, new Color(1f, 0.65f, 0.35f), 1.4f, 5f);
        // Hangs 4.5 above the pickup's floor point, half a unit under the ceiling, and is pitched
        // 90 degrees to shine straight down.
        Props.Lamp(runtime, "Dash Light", LightKind.Spot, DashPickupAt + new Vector3(0f, 4.5f, 0f), new Vector3(90f, 0f, 0f), new Color(1f, 0.85f, 0.5f), 3f, 8f,
            l => l.SpotAngle = 35f);

        SceneObject checkpoint = Place(runtime, CheckpointMarker.TemplateName, "Checkpoint Spawn", CheckpointAt, t);
        // The ability is chosen by its name as text, so the compiler won't catch a misspelling
        // here.
        Place(runtime, AbilityPickupStand.TemplateName, "Dash Pickup", DashPickupAt + new Vector3(0f, AbilityPickupStand.OrbHeight, 0f), t)
            .GetComponent<PickupAbility>()!.Ability_To_Activate = "Dash";

        BuildScripts(runtime, input, t);
        Room2.RoomTone(t, "SpawnHall Tone", "SpawnHallTone", new Vector3(0f, 2.5f, 0f), 10f, 0.6f);
        // Centred at half height and 12 by 12 wide, it fills the space between the walls' inner
        // faces exactly, from floor to ceiling.
        Volume(runtime, "SpawnHall Mood", new Vector3(0f, Height * 0.5f, 0f), new Vector3(12f, Height, 12f), t)
            .AddComponent<Room2LookZone>(z => z.look = SceneLooks.WarmHall);
        // Relies on a child of this name in the checkpoint's template; renaming it there means
        // changing it here.
        return checkpoint.Transform.Find("TeleportLocation")!;
    }

    private static void BuildScripts(Runtime runtime, PlayerInput input, Transform parent)
    {
        // Looks a name up in the "Player" map, so "Jump" becomes "Player/Jump". The result is null
        // when the input has no actions, and that null goes into the list of awaited inputs as it
        // is.
        InputAction? Action(string name) => input.Actions?.FindAction("Player/" + name);
        Template popup = runtime.Resources.Load<Template>(TutorialPopupTemplate.TemplateName)!;
        var above = new Vector2(0f, 150f);

        // The order matters: Freeze opens the list and Unfreeze closes it, so a step added after
        // the last one would run unfrozen. The first message passes after 3 seconds, the second
        // waits for the jump action.
        MenusSceneScripts.Popups(runtime, "Spawn Popups", PlayerStart with { Y = 0f },
        [
            new() { chosenEvent = GameFreezeEvents.Freeze },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.Time, timeToWait = 3f,
                popupText = "移动：WASD，环顾：鼠标",
                popupTextGamepad = "移动：左摇杆，环顾：右摇杆",
                popupTextTouch = "移动：左下摇杆，环顾：在右半屏拖动",
            },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Jump")], popupText = "按 空格 跳跃",
                popupTextGamepad = "按 A 键跳跃", popupTextTouch = "点跳跃按钮跳跃",
            },
            new() { chosenEvent = GameFreezeEvents.LockMouse },
            new() { chosenEvent = GameFreezeEvents.Unfreeze },
        ]).Transform.SetParent(parent);

        // Each line follows its own blip, and the lines' times add up to 9.5 seconds. Unlike the
        // popups, this list has no Freeze.
        MenusSceneScripts.Dialogue(runtime, "Story Dialogue", new Vector3(0f, 0f, 0f),
        [
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip1" },
            new() { speaker = "维尔克：", dialogueLine = "这座房子……好像饿了。", timeTillNextEvent = 3f },
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip2" },
            new() { speaker = "维尔克：", dialogueLine = "有什么东西被锁在下面，我听得见它在喘气。", timeTillNextEvent = 3.5f },
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip3" },
            new() { speaker = "维尔克：", dialogueLine = "得在它吃掉我之前找到出口。", timeTillNextEvent = 3f },
        ]).Transform.SetParent(parent);

        // Placed two units short of the door at z 6, so the message comes while the door is ahead.
        // It waits for the same Interact action that its text teaches.
        MenusSceneScripts.Popups(runtime, "Door Popups", new Vector3(0f, 0f, 4f),
        [
            new() { chosenEvent = GameFreezeEvents.Freeze },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Interact")],
                popupText = "看着门，按 E 打开。\n箱子、按钮、开关也都这样用。",
                popupTextGamepad = "看着门，按 X 键打开。\n箱子、按钮、开关也都这样用。",
                popupTextTouch = "看着门，点“互动”打开。\n箱子、按钮、开关也都这样用。",
            },
            new() { chosenEvent = GameFreezeEvents.LockMouse },
            new() { chosenEvent = GameFreezeEvents.Unfreeze },
        ]).Transform.SetParent(parent);
    }
}
