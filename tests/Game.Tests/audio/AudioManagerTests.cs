/*
 * Checks how an AudioManager turns a list of Sound entries into sources and decides what to play.
 * Tests load clips from the registered content, attach a manager to an object, call Play or Stop,
 * and then look at the source stored on each Sound. The last test goes through the footstep player
 * of a character world, which uses a manager of its own.
 */
using Engine.Audio;
using Engine.Logging;
using Game.audio;
using Game.content;

namespace Game.Tests.audio;

public class AudioManagerTests
{
    private readonly Runtime _runtime = new();

    /// <summary>
    /// Clips are looked up by path in the runtime's resources, so the content has to be registered
    /// before a test loads one.
    /// </summary>
    public AudioManagerTests() => ContentList.Register(_runtime);

    private SoundClip Clip(string name) => _runtime.Resources.Load<SoundClip>("Sounds/" + name)!;

    /// <summary>
    /// The sounds are set in the callback of AddComponent. Tests read each source straight
    /// afterwards without stepping a frame, so the sources must exist once the component has been
    /// added.
    /// </summary>
    private AudioManager Manager(params Sound[] sounds) =>
        _runtime.CreateObject("Speaker").AddComponent<AudioManager>(a => a.sounds = [.. sounds]);

    [Fact]
    public void The_first_sound_of_a_name_is_the_one_played_and_stopped()
    {
        var first = new Sound { name = "Jump", clip = Clip("Jump") };
        var second = new Sound { name = "Jump", clip = Clip("Land") };
        AudioManager manager = Manager(first, second);
        manager.Play("Jump");
        Assert.True(first.source!.IsPlaying);
        Assert.False(second.source!.IsPlaying);
        manager.Stop("Jump");
        Assert.False(first.source.IsPlaying);
        // Passing the second sound still starts the first, because both are called "Jump" and the
        // first entry of a name wins.
        manager.Play(second);
        Assert.True(first.source.IsPlaying);
        Assert.False(second.source.IsPlaying);
    }

    [Fact]
    public void Sources_go_to_music_over_dialogue_over_effects()
    {
        // The first entry is flagged as both music and dialogue to prove that music takes
        // precedence; the third has no flag and falls through to effects.
        AudioManager manager = Manager(
            new Sound { name = "a", clip = Clip("Popup"), isMusic = true, isDialogue = true },
            new Sound { name = "b", clip = Clip("Popup"), isDialogue = true },
            new Sound { name = "c", clip = Clip("Popup") });
        Assert.Equal(["Music", "Dialogue", "SFX"], manager.sounds.Select(s => s.source!.Output!.Name));
        Assert.All(manager.sounds, s => Assert.False(s.source!.IsPlaying));
    }

    [Fact]
    public void Pitch_is_kept_exactly_or_drawn_within_its_range_on_every_play()
    {
        var still = new Sound { name = "still", clip = Clip("Jump"), basePitch = 1.2f, randomizePitch = false };
        // The varied sound leaves randomizePitch at its default, which must be on. Its pitch may
        // stray 0.1 either side of 2, and over 50 plays more than ten different values must turn
        // up.
        var varied = new Sound { name = "varied", clip = Clip("Jump"), basePitch = 2f };
        AudioManager manager = Manager(still, varied);
        var pitches = new HashSet<float>();
        for (int i = 0; i < 50; i++)
        {
            manager.Play("still");
            manager.Play("varied");
            Assert.Equal(1.2f, still.source!.Pitch);
            Assert.InRange(varied.source!.Pitch, 1.9f, 2.1f);
            pitches.Add(varied.source.Pitch);
        }
        Assert.True(pitches.Count > 10);
    }

    [Fact]
    public void A_missing_name_warns_and_the_tutorial_manager_mutes_play_by_name_but_not_footsteps()
    {
        AudioManager loud = Manager(new Sound { name = "Land", clip = Clip("Land") });
        loud.Play("Dash");
        Assert.True(_runtime.Log.Contains(LogLevel.Warning, "Sound Dash not found!"));

        // The object is found by its name when a manager is added, so it must be created before
        // the second manager. The first one was built without it and is not muted.
        _runtime.CreateObject("NovicTutorialManager");
        var step = new Sound { name = "Footstep1", clip = Clip("Footstep1") };
        AudioManager muted = Manager(new Sound { name = "Land", clip = Clip("Land") }, step);
        Assert.True(muted.stopPlayingSounds);
        muted.Play("Land");
        Assert.False(muted.sounds[0].source!.IsPlaying);
        muted.Play(step);
        Assert.True(step.source!.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_by_name()
    {
        var s = new Sound { name = "Jump", clip = Clip("Jump") };
        AudioManager manager = Manager(s);
        s.source!.Enabled = false;
        manager.Play("Jump");
        Assert.False(s.source.IsPlaying);
        // The name was found, so a disabled source is passed over without the warning a missing
        // name would give.
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Animation_footsteps_share_one_round_robin_and_respect_the_speed_bands()
    {
        var world = new Game.Tests.controller.CharacterWorld();
        var player = world.Character.AddComponent<ArmatureAnimationSoundPlayer>();
        world.Step();
        world.Walk.passedMovementInput = new Vector2(0f, 1f);
        AudioManager steps = player.foostepSoundManager!;
        // Six calls must add just two steps: the walk event counts at speed 3 and the run event at
        // 6, while 5.5 lies between the bands and suits neither. The shared counter makes the
        // second step use the second sound.
        world.Walk.moveSpeed = 3f;
        player.PlayFootstepAnimatedWalk();
        player.PlayFootstepAnimatedRun();
        world.Walk.moveSpeed = 6f;
        player.PlayFootstepAnimatedRun();
        player.PlayFootstepAnimatedWalk();
        world.Walk.moveSpeed = 5.5f;
        player.PlayFootstepAnimatedWalk();
        player.PlayFootstepAnimatedRun();
        Assert.Equal(2, player.stepSoundCount);
        Assert.True(steps.sounds[0].source!.IsPlaying);
        Assert.True(steps.sounds[1].source!.IsPlaying);
        Assert.False(steps.sounds[2].source!.IsPlaying);
    }
}
