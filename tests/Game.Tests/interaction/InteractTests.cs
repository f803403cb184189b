/*
 * Plays the crosshair interaction through an InteractionRig: a test places boxes ahead of the
 * player, steps frames, presses or releases the key or turns the view, and compares the events the
 * boxes wrote. TakeEvents empties the list, so each comparison covers only what happened since the
 * one before. Timed checks count on 60 frames a second. The circle widget, the highlight and the
 * object's own sound are checked beside the events.
 */
using Engine.Audio;
using Engine.Logging;
using Game.audio;
using Game.interaction;

namespace Game.Tests.interaction;

public class InteractTests
{
    public static TheoryData<string, float, float, bool> Reaches => new()
    {
        // (case, interact distance, the box's near face ahead of the measuring point, a target)
        { "exactly the interact distance is too far", 10f, 10f, false },
        { "just inside it", 10f, 9.99f, true },
        { "the look ray ends at 99 whatever the distance", 1000f, 99.5f, false },
        { "inside the ray", 1000f, 98.5f, true },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void Only_what_is_nearer_than_the_interact_distance_and_within_the_ray_is_a_target(string why, float distance, float faceAt, bool target)
    {
        var rig = new InteractionRig();
        // Measured from the model's root; raised to the eye, so the distance is the ray's.
        rig.World.Controller.modelParent!.LocalPosition = new Vector3(0f, 1.5f, 0f);
        rig.Interact.interactDistance = distance;
        rig.Box("Box", faceAt);
        rig.Step(2);
        // The pattern matches exactly one hover and nothing else. For a case without a target it
        // would also accept other events, so the next line checks previousObject as well.
        Assert.True((rig.TakeEvents() is ["Box.hover"]) == target, why);
        Assert.Equal(target, rig.Interact.previousObject is not null);
    }

    [Fact]
    public void Looking_straight_from_one_object_onto_another_hovers_the_second_and_never_ends_the_first()
    {
        var rig = new InteractionRig();
        rig.Box("A", 3f);
        // B's near face spans x 2.5 to 3.5 at z 3, so a ray turned 45 degrees meets it at x 3, in
        // the middle, while A reaches only to x 0.5.
        rig.Box("B", 3f, x: 3f);
        rig.Step(2);
        Assert.Equal(["A.hover"], rig.TakeEvents());
        Assert.True(rig.Runtime.Log.Contains(LogLevel.Info, "previousObject == null onHover"));

        rig.Turn(45f);
        rig.Step(3);
        // The whole list is compared, so an "A.endHover" would fail here. Looking at nothing, as
        // the turn to -90 does below, is what ends a hover.
        Assert.Equal(["B.hover"], rig.TakeEvents());
        Assert.True(rig.Runtime.Log.Contains(LogLevel.Info, "previousObject != null onHover"));

        rig.Turn(-90f);
        rig.Step(3);
        Assert.Equal(["B.endHover"], rig.TakeEvents());
        Assert.Null(rig.Interact.previousObject);
    }

    [Fact]
    public void The_aimed_object_glows_and_goes_dark_when_the_crosshair_hands_over()
    {
        var rig = new InteractionRig();
        ObjectInteraction a = rig.Box("A", 3f), b = rig.Box("B", 3f, x: 3f);
        // The rig's boxes have no renderer. Each gets a material of its own, so the glow of one
        // cannot show on the other.
        foreach (ObjectInteraction box in new[] { a, b })
            box.SceneObject.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Material = new Engine.Rendering.Material());
        rig.Step(3);
        Assert.True(a.GetComponent<InteractHighlight>()!.IsLit);
        Assert.True(a.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!.EmissionColor.R > 0.2f);

        rig.Turn(45f);
        rig.Step(4);
        // A goes dark even though it hears no endHover when the crosshair passes straight to B, so
        // the glow cannot hang on that event alone.
        Assert.False(a.GetComponent<InteractHighlight>()!.IsLit);
        Assert.Equal(Engine.Mathematics.Color.Black, a.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!.EmissionColor);
        Assert.True(b.GetComponent<InteractHighlight>()!.IsLit);
    }

    [Fact]
    public void A_two_second_hold_fills_the_ring_fires_once_then_presses_on_the_next_frame_and_needs_a_new_press()
    {
        var rig = new InteractionRig();
        rig.Box("Door", 3f, timeToInteract: 2f);
        rig.Step(2);
        Assert.Equal(["Door.hover"], rig.TakeEvents());
        Assert.True(rig.Circle.fill!.Enabled, "a hold object shows the ring");

        rig.Press();
        var fills = new List<float>();
        int frames = 0;
        // The limit of 200 frames makes a hold that never fires fail the range check below instead
        // of looping for good.
        while (!rig.Events.Contains("Door.interacting") && frames < 200)
        {
            rig.Step();
            frames++;
            fills.Add(rig.Circle.sliderValue);
        }
        // 2 s at 60 frames a second, give or take the rounding of the frame time.
        Assert.InRange(frames, 120, 121);
        // The ring shows the share of the 2 s held, so each frame adds (1/60) / 2, about 0.0083.
        // The last entry is left out: it was read on the frame that fired, when the ring is
        // already back at 0.
        for (int i = 1; i < fills.Count - 1; i++) Assert.Equal(fills[i - 1] + (1f / 60f) / 2f, fills[i], 3);
        Assert.Equal(["Door.interacting"], rig.TakeEvents());
        Assert.Equal(0f, rig.Circle.sliderValue);
        Assert.False(rig.World.Inputs.interact, "the press is used up");

        // The key is still down; the press and the end come by themselves on the frame after the
        // hold fires.
        rig.Step();
        Assert.Equal(["Door.press", "Door.endInteract"], rig.TakeEvents());
        Assert.True(rig.Runtime.Log.Contains(LogLevel.Info, "结束与对象的交互 点击"));
        // The circle fades over 0.3 s and is gone.
        rig.World.RunFor(0.35f);
        Assert.False(rig.Circle.fill.Enabled);
        Assert.False(rig.Circle.leftText!.Enabled);

        // Longer than the 2 s hold, with the key still down: if the old press counted again, the
        // door would fire a second time here.
        rig.World.RunFor(3f);
        Assert.Empty(rig.TakeEvents());
        Assert.Equal(0f, rig.Interact.heldTime);
    }

    [Fact]
    public void Looking_away_during_a_hold_keeps_the_time_held_until_a_release_on_a_target()
    {
        var rig = new InteractionRig();
        rig.Box("Lever", 3f, timeToInteract: 2f);
        rig.Step(2);
        rig.Press();
        rig.World.RunFor(1f);
        rig.Turn(-90f);
        // The camera turns away at the end of the next frame.
        rig.Step(2);
        // One second of holding plus the few frames before the view has left the lever.
        float held = rig.Interact.heldTime;
        Assert.InRange(held, 1f, 1.05f);
        rig.World.RunFor(0.5f);
        // Exactly equal: with no target the time neither grows nor resets, although the key is
        // still down.
        Assert.Equal(held, rig.Interact.heldTime);
        rig.Turn(0f);
        rig.Step(2);
        // Counting goes on from where it stopped: at most two frames of 1/60 s are added, with
        // 0.001 for rounding.
        Assert.InRange(rig.Interact.heldTime, held, held + 2f / 60f + 0.001f);

        rig.Release();
        rig.Step();
        Assert.Equal(0f, rig.Interact.heldTime);
        // There is no "Lever.interacting", since the time held never reached 2 s.
        Assert.Equal(["Lever.hover", "Lever.endHover", "Lever.hover"], rig.TakeEvents());
    }

    [Fact]
    public void A_press_object_interacts_every_held_frame_and_presses_once_on_release()
    {
        var rig = new InteractionRig();
        rig.Box("Button", 3f);
        rig.Step(2);
        Assert.False(rig.Circle.fill!.Enabled, "a press object shows the labels without the ring");
        Assert.True(rig.Circle.rightText!.Enabled);
        rig.TakeEvents();

        rig.Press();
        // Five held frames give five interacting events. The three frames after the release show
        // that press and endInteract come once and do not repeat.
        rig.Step(5);
        rig.Release();
        rig.Step(3);
        Assert.Equal([.. Enumerable.Repeat("Button.interacting", 5), "Button.press", "Button.endInteract"], rig.TakeEvents());
    }

    public static TheoryData<bool, string> TurningOff => new()
    {
        // (release events pending, what the object hears)
        { false, "Switch.endInteract" },
        { true, "Switch.endHover" },
    };

    [Theory]
    [MemberData(nameof(TurningOff))]
    public void An_object_that_stops_being_interactable_under_the_crosshair_ends_and_hides_the_circle(bool pending, string heard)
    {
        var rig = new InteractionRig();
        ObjectInteraction target = rig.Box("Switch", 3f);
        rig.Step(2);
        if (pending)
        {
            // One held frame leaves the release events waiting. In that state the object hears
            // endHover when it is turned off; without a press it hears endInteract.
            rig.Press();
            rig.Step();
        }
        rig.TakeEvents();

        target.SetInteractable(false);
        rig.Step();
        Assert.Equal([heard], rig.TakeEvents());
        Assert.False(rig.Circle.rightText!.Enabled);
        Assert.Null(rig.Interact.previousObject);
        // The ending is told once, even where the key is still held down.
        rig.Step(5);
        Assert.Empty(rig.TakeEvents());
    }

    [Fact]
    public void Without_a_widget_type_hover_and_hold_work_and_the_circle_is_left_alone()
    {
        var rig = new InteractionRig();
        rig.Interact.interactUiType = InteractUiType.None;
        rig.Box("Door", 3f, timeToInteract: 0.5f);
        // An arbitrary marker: any write to the ring, a reset to 0 included, would change it.
        rig.Circle.sliderValue = 0.42f;
        bool shown = rig.Circle.fill!.Enabled;
        rig.Step(2);
        rig.Press();
        rig.World.RunFor(0.6f);
        rig.Release();
        rig.Step(2);
        // The 0.6 s outlast the 0.5 s hold, so press and endInteract have come before the key is
        // let go, and the release adds nothing.
        Assert.Equal(["Door.hover", "Door.interacting", "Door.press", "Door.endInteract"], rig.TakeEvents());
        Assert.Equal(0.42f, rig.Circle.sliderValue);
        Assert.Equal(shown, rig.Circle.fill.Enabled);
    }

    [Fact]
    public void Play_audio_plays_the_first_sound_of_the_objects_own_list_and_is_quiet_without_one()
    {
        var rig = new InteractionRig();
        ObjectInteraction withSound = rig.Box("Bell", 3f);
        var clip = new SoundClip("Ding", 48000, 1, new float[4800]);
        // Both sounds share one clip, so only the position of the playing source tells which was
        // chosen.
        withSound.SceneObject.AddComponent<AudioManager>(a => a.sounds = [new Sound { name = "Ding", clip = clip }, new Sound { name = "Other", clip = clip }]);
        ObjectInteraction silent = rig.Box("Mute", 3f, x: 5f);
        // Lets the audio manager and both objects start before a sound is asked for.
        rig.Step(2);

        withSound.PlayAudio();
        // An object without an AudioManager must take the call quietly; hasManager stays false.
        silent.PlayAudio();
        List<SoundSource> sources = withSound.SceneObject.GetComponents<SoundSource>();
        Assert.True(sources[0].IsPlaying);
        Assert.False(sources[1].IsPlaying);
        Assert.True(withSound.hasManager);
        Assert.False(silent.hasManager);
    }
}
