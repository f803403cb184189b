/*
 * Lays four trigger volumes along the player's way and gives each the list of events it plays.
 * Build writes the lists and places the volumes; Popups and Dialogue turn a list into a scene
 * object with its own sounds and trigger component, both standing on the ring and volume that
 * Marker makes. In walking order they are the start popups at z -9, the dialogue at -4.5, the duct
 * popups at 0 and the crate popups at 7.5. Entries are listed in playing order, so a Freeze needs
 * its Unfreeze later in the same list.
 */
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.characters;
using Game.content.menus;
using Game.hud;

namespace Game.scenes;

/// <summary>
/// The Menus room's scripts: the tutorial popups at the start (frozen, with a chord), before the duct
/// (frozen, crouch) and past it (while playing: push, dash), and the dialogue on the way to the duct.
/// </summary>
internal static class MenusSceneScripts
{
    private const float TextSize = 26f;

    public static void Build(Runtime runtime, PlayerInput player)
    {
        // Runs while the lists are being written, so the player's actions must be set by then.
        // With no action set it gives null, and that null goes into the entry's list of needed
        // inputs.
        InputAction? Action(string name) => player.Actions?.FindAction("Player/" + name);
        // One template serves every popup entry below. It is taken as present, so the resource
        // must be registered before the scene is built.
        Template popup = runtime.Resources.Load<Template>(TutorialPopupTemplate.TemplateName)!;
        var above = new Vector2(0f, 150f);

        // Centred on the player's start, so the character begins inside the volume. The first
        // popup goes by time and the next two wait for input; the sprint jump lists two actions
        // because it asks for both keys together. The mouse is locked again before the game
        // unfreezes.
        Popups(runtime, "Start Popups", new Vector3(0f, 0f, -9f),
        [
            new() { chosenEvent = GameFreezeEvents.Freeze },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.Time, timeToWait = 3f,
                popupText = "欢迎来到饥饿的房间。\n走动走动，环顾四周，熟悉一下操作。",
            },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Jump")], popupText = "跳跃：按下面写着的键。",
            },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Sprint"), Action("Jump")], popupText = "冲刺中起跳能跳得更远：两个键一起按。",
            },
            new() { chosenEvent = GameFreezeEvents.LockMouse },
            new() { chosenEvent = GameFreezeEvents.Unfreeze },
        ]);

        // Covers z -1 to 1, ending one unit short of the duct's mouth at 2, so the crouch key is
        // explained before it is needed.
        Popups(runtime, "Duct Popups", new Vector3(0f, 0f, 0f),
        [
            new() { chosenEvent = GameFreezeEvents.Freeze },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Crouch")], popupText = "前面的通道很矮，站着过不去。\n按住下蹲键，蹲着走过去。",
            },
            new() { chosenEvent = GameFreezeEvents.Unfreeze },
        ]);

        // Starts at z 6.5, just past the duct's end at 6 and well before the crate at 11. There is
        // no Freeze in this list, so the player can push and dash while it runs. The popup sound
        // is an entry of its own here, and the first popup turns its default audio off.
        Popups(runtime, "Crate Popups", new Vector3(0f, 0f, 7.5f),
        [
            new() { chosenEvent = GameFreezeEvents.AdditionalSfx, sfxToPlay = ["Popup"] },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.Time, timeToWait = 4f,
                playDefaultAudio = false, popupText = "箱子挡路了？走过去就能把它推开。",
            },
            new()
            {
                popupToAdd = popup, position = above, popupTextSize = TextSize, advanceType = AdvanceType.WaitForInput,
                inputsNeededToAdvance = [Action("Dash")], popupText = "试试冲刺：按冲刺键向前猛冲！",
            },
            new() { chosenEvent = GameFreezeEvents.WaitForTime, timeToWait = 0.5f },
        ]);

        // The blip names must match those that Dialogue loads into the trigger's AudioManager; a
        // new sound used here has to be added there too.
        Dialogue(runtime, "Story Dialogue", new Vector3(0f, 0f, -4.5f),
        [
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip1" },
            new() { speaker = "维尔克：", dialogueLine = "这座房子……好像饿了。", timeTillNextEvent = 3f },
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip2" },
            new() { speaker = "维尔克：", dialogueLine = "有什么东西被锁在里面。我们得找到出去的路。", timeTillNextEvent = 3.5f },
            new() { chosenEvent = DialogueEvents.Wait, timeTillNextEvent = 0.5f },
            new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = "DialogueBlip3" },
            new() { speaker = "维尔克：", dialogueLine = "先从前面那条矮通道钻过去吧。", timeTillNextEvent = 3f },
        ]);
    }

    /// <summary>
    /// Each trigger carries its own AudioManager holding the "Popup" sound, the name the crate list
    /// asks for. The volume is 5 wide, 2.5 high and 2 deep, so it spans the 2 wide duct but not the
    /// whole room.
    /// </summary>
    internal static SceneObject Popups(Runtime runtime, string name, Vector3 at, List<GameFreezeEntry> events)
    {
        SceneObject trigger = Marker(runtime, name, at, new Color(1f, 0.62f, 0.2f), new Vector3(5f, 2.5f, 2f));
        trigger.AddComponent<AudioManager>(a => a.sounds = [CharacterSoundLists.Flat(runtime, "Popup", 0.8f)]);
        trigger.AddComponent<GameFreezePopupTrigger>(t => t.eventList = events);
        return trigger;
    }

    internal static SceneObject Dialogue(Runtime runtime, string name, Vector3 at, List<DialogueEntry> lines)
    {
        SceneObject trigger = Marker(runtime, name, at, new Color(0.45f, 0.8f, 1f), new Vector3(5f, 2.5f, 1.5f));
        // The spread runs the Select at once, so each blip is created a single time and is already
        // flagged as dialogue when the manager receives the list.
        trigger.AddComponent<AudioManager>(a => a.sounds = [.. new[] { "DialogueBlip1", "DialogueBlip2", "DialogueBlip3" }.Select(blip =>
        {
            Sound sound = CharacterSoundLists.Flat(runtime, blip, 0.9f);
            sound.isDialogue = true;
            return sound;
        })]);
        trigger.AddComponent<DialogueTrigger>(t => t.dialogueList = lines);
        return trigger;
    }

    /// <summary>A glowing ring on the floor that marks a volume of <paramref name="size"/> standing on it.</summary>
    private static SceneObject Marker(Runtime runtime, string name, Vector3 at, Color color, Vector3 size)
    {
        // The disc is 0.04 thick and raised by half of that, so it lies on the floor instead of
        // being sunk halfway into it.
        MeshRenderer ring = Props.Solid(runtime, name, MeshShapes.Cylinder(0.9f, 0.04f), new Material(color.WithAlpha(0.45f))
        {
            EmissionColor = color * 0.35f,
            Transparent = true,
        }, at + new Vector3(0f, 0.02f, 0f));
        ring.CastShadows = false;
        // A trigger, so the player walks through it. The object's origin is at the floor, hence
        // the centre is lifted by half the height: for 2.5 that is 1.25, and the volume stands on
        // the ring rather than reaching below the ground.
        ring.SceneObject.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Centre = new Vector3(0f, size.Y * 0.5f, 0f);
        });
        return ring.SceneObject;
    }
}
