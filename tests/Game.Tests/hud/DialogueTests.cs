/*
 * Tests dialogue triggers, which play a scripted list of lines and sounds once the player enters
 * their box, then remove themselves. Trigger builds one away from the player, WalkInto moves the
 * character inside and returns once the script has started, and later waits are counted from that
 * moment. Both labels belong to the one HUD canvas, so a second trigger takes them over from the
 * first. Timings are checked just before and just after each deadline, as events land on whole
 * frames.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI.Text;
using Game.Tests.controller;
using Game.audio;
using Game.content.characters;
using Game.hud;

namespace Game.Tests.hud;

public class DialogueTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the world, its clock and its
    /// labels start afresh.
    /// </summary>
    private readonly CharacterWorld _world = new(new Vector3(0f, 0.5f, 0f));

    private Runtime Runtime => _world.Runtime;

    private TextGraphic Speaker => _world.Controller.starterAssetCanvas!.speakerLabel!;

    private TextGraphic Line => _world.Controller.starterAssetCanvas!.dialogueLabel!;

    /// <summary>A dialogue trigger at x with its two blips; the player walks into it when moved there.</summary>
    private DialogueTrigger Trigger(float x, params DialogueEntry[] lines)
    {
        SceneObject o = Runtime.CreateObject("Dialogue at " + x);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(1f));
        o.AddComponent<MeshRenderer>();
        o.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            // Two units wide, the box of a trigger at x = 4 spans 3 to 5, clear of the player at
            // 0, so nothing starts before WalkInto.
            b.Size = new Vector3(2f, 4f, 2f);
        });
        // The order counts: tests reach DialogueBlip1 as sounds[0] and DialogueBlip2 as sounds[1].
        o.AddComponent<AudioManager>(a => a.sounds = [CharacterSoundLists.Flat(Runtime, "DialogueBlip1", 1f), CharacterSoundLists.Flat(Runtime, "DialogueBlip2", 1f)]);
        DialogueTrigger trigger = o.AddComponent<DialogueTrigger>(t => t.dialogueList = [.. lines]);
        _world.Step();
        return trigger;
    }

    private void WalkInto(DialogueTrigger trigger)
    {
        _world.Character.Transform.Position = trigger.Transform.Position + new Vector3(0f, 0.1f, 0f);
        // Stops on the first frame that reports the start, at most 0.2 s on, which keeps the error
        // in later timings small.
        Assert.True(Runtime.RunUntil(() => trigger.dialogueStarted, 0.2f, CharacterWorld.Frame));
    }

    private static DialogueEntry Say(string line, float seconds = 1.5f) => new() { speaker = "维尔克：", dialogueLine = line, timeTillNextEvent = seconds };

    private static DialogueEntry Sound(string name) => new() { chosenEvent = DialogueEvents.PlayAudioFromManager, sfxName = name };

    [Fact]
    public void A_sound_then_a_line_start_in_the_same_frame_and_the_trigger_hides_itself()
    {
        DialogueTrigger trigger = Trigger(4f, Sound("DialogueBlip1"), Say("你好"));
        WalkInto(trigger);
        Assert.True(trigger.audioManager!.sounds[0].source!.IsPlaying);
        Assert.True(Speaker.Enabled && Line.Enabled);
        Assert.Equal(("维尔克：", "你好"), (Speaker.Text, Line.Text));
        Assert.False(trigger.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(trigger.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Lines_of_a_second_and_a_half_hold_then_hide_and_the_trigger_goes_five_seconds_after_its_script()
    {
        DialogueTrigger trigger = Trigger(4f, Say("一"), Say("二"), Say("三"));
        WalkInto(trigger);
        // Two lines of 1.5 s end at 3 s, so at 3.05 s the third has just appeared. It is due to
        // end at 4.5 s: still shown at 4.45 s, hidden at 4.6 s.
        _world.RunFor(1.5f * 2f + 0.05f);
        Assert.Equal("三", Line.Text);
        _world.RunFor(1.4f);
        Assert.True(Line.Enabled);
        _world.RunFor(0.15f);
        Assert.False(Line.Enabled || Speaker.Enabled);
        // The script ended at 4.5 s, so removal is due at 9.5 s. From 4.6 s the two checks fall at
        // about 9.45 s and 9.65 s, one on each side.
        GoneAfter(trigger, 4.95f);
    }

    /// <summary>The trigger is still there a tenth of a second before <paramref name="seconds"/> from now and gone a tenth after.</summary>
    private void GoneAfter(DialogueTrigger trigger, float seconds)
    {
        _world.RunFor(seconds - 0.1f);
        Assert.True(SceneObject.Exists(trigger.SceneObject));
        _world.RunFor(0.2f);
        Assert.False(SceneObject.Exists(trigger.SceneObject));
    }

    [Fact]
    public void A_second_trigger_cuts_the_first_off_its_sounds_stop_it_goes_and_the_labels_show_the_second()
    {
        // Ten seconds keeps the first line running when the second trigger is entered, so the
        // cut-off really interrupts something.
        DialogueTrigger first = Trigger(4f, Sound("DialogueBlip2"), Say("第一段", 10f));
        DialogueTrigger second = Trigger(-4f, Say("第二段"));
        WalkInto(first);
        // Taken now because the first trigger, which owns the sound, is gone by the end of the
        // test.
        SoundSource firstSound = first.audioManager!.sounds[1].source!;
        Assert.True(firstSound.IsPlaying);
        WalkInto(second);
        Assert.False(firstSound.IsPlaying);
        Assert.Equal("第二段", Line.Text);
        _world.Step();
        Assert.False(SceneObject.Exists(first.SceneObject));
        Assert.Same(second, DialogueTrigger.prevDialogueTrigger);
        _world.RunFor(2f);
        Assert.False(Line.Enabled);
    }

    [Fact]
    public void An_empty_script_hides_the_labels_and_removes_its_trigger_after_five_seconds()
    {
        DialogueTrigger trigger = Trigger(4f);
        WalkInto(trigger);
        _world.Step(2);
        Assert.False(Line.Enabled || Speaker.Enabled);
        // Two frames of the five seconds have already passed since the start.
        GoneAfter(trigger, 5f - 2f * CharacterWorld.Frame);
    }

    [Fact]
    public void A_frozen_game_holds_the_line_and_walking_back_in_plays_nothing_again()
    {
        DialogueTrigger trigger = Trigger(4f, Say("停住", 1f), Say("然后"));
        WalkInto(trigger);
        Runtime.Clock.TimeScale = 0f;
        // Three seconds would outlast the one-second line if it ran on real time; with the time
        // scale at 0 it must not move on.
        _world.RunFor(3f);
        Assert.Equal("停住", Line.Text);
        Runtime.Clock.TimeScale = 1f;
        _world.RunFor(1.1f);
        Assert.Equal("然后", Line.Text);

        _world.Character.Transform.Position = new Vector3(0f, 0.1f, 0f);
        _world.Step(3);
        _world.Character.Transform.Position = trigger.Transform.Position;
        _world.Step(3);
        // Only about 0.1 s and six frames of this 1.5 s line have passed, so it should still be
        // up. A restarted script would show the first line again.
        Assert.Equal("然后", Line.Text);
    }
}
