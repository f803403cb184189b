/*
 * Drives sound sources through the engine's runtime and compares what the game sees, such as
 * IsPlaying, Time and the voice count, with the samples that reach the mix. xUnit builds a new
 * instance of the class for each test, so no runtime, mixer or listener is shared between tests.
 * Audio advances in one of two ways: stepping the runtime mixes as much audio as the frame lasts,
 * while the fixture's Mix asks for an exact number of frames. At 48,000 frames a second, 4800
 * frames are 0.1 s. Where a fade is involved, the test mixes past it before reading a settled
 * level.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Scenes;
using static Engine.Tests.Audio.AudioFixture;

namespace Engine.Tests.Audio;

/// <summary>Playing, stopping, pausing and ending in audio time, through frames as the game steps them.</summary>
public class PlaybackTests
{
    private readonly AudioFixture _f = new();

    /// <summary>
    /// The -80 dB row shows that a silent source still uses up its clip. At pitch 2 the 0.5 s clip
    /// lasts 0.25 s, and the looping row must still be playing at each check.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(1f, -80f, false)]
    [InlineData(2f, 0f, false)]
    [InlineData(1f, 0f, true)]
    public void A_clip_ending_in_audio_time_turns_is_playing_off(float pitch, float sfxDecibels, bool loop)
    {
        _f.Mixer.SetParameter("SFX", sfxDecibels);
        SoundSource source = _f.Source(Steady(0.5f), configure: s =>
        {
            s.Pitch = pitch;
            s.Loop = loop;
        });
        float length = 0.5f / pitch;
        // Stops 0.05 s short of the end; the next run goes 0.05 s past it, so the end is caught
        // within a window of 0.1 s.
        _f.Runtime.RunFor(length - 0.05f);
        Assert.True(source.IsPlaying);
        _f.Runtime.RunFor(0.1f);
        Assert.Equal(loop, source.IsPlaying);
        _f.Runtime.RunFor(2f);
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Each_frame_mixes_its_own_length_of_audio()
    {
        _f.Source(Steady(2f), configure: s => s.Loop = true);
        int frames = 0;
        for (int i = 0; i < 60; i++)
        {
            _f.Runtime.Step(1f / 60f);
            // The output interleaves left and right, so half its length is the number of frames.
            // Sixty steps of 1/60 s give about 800 frames each and 48,000 in all, with one frame
            // allowed for rounding.
            frames += _f.Audio.FrameOutput.Length / 2;
            Assert.Equal(0.5f, _f.Audio.FrameOutput[^1], 5);
        }
        Assert.InRange(frames, 47_999, 48_001);
        Assert.Equal(frames, _f.Audio.FramesMixed);
        // A frame of no length must leave an empty output, not the samples of the frame before.
        _f.Runtime.Step(0f);
        Assert.True(_f.Audio.FrameOutput.IsEmpty);
    }

    [Fact]
    public void Time_scale_zero_does_not_stop_audio_time()
    {
        SoundSource source = _f.Source(Steady(0.5f));
        // Stops game time only. The 0.6 s run still outlasts the 0.5 s clip, so the source ends
        // although the scaled clock stands still.
        _f.Runtime.Clock.TimeScale = 0f;
        _f.Runtime.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_a_group_holds_its_sources_silent_and_un_pausing_goes_on()
    {
        SoundSource source = _f.Source(Steady(1f));
        // Routed past the SFX group, so pausing that group leaves it running as a reference for
        // both level and time.
        SoundSource elsewhere = _f.Source(Steady(5f), configure: s => s.Output = _f.Mixer.Top);
        _f.Mix(4800);
        _f.Sfx.Paused = true;
        float[] fading = _f.Mix(4800);
        // Read after the mix in which the group fades out, because the position may still move
        // during that fade.
        float held = source.Time;
        float[] paused = _f.Mix(48_000);
        // Both sources add up to 1 at the first sample, which shows that the pause fades rather
        // than cuts. Once it has faded, only the other source's 0.5 is left.
        Assert.True(fading[0] > 0.9f);
        Assert.Equal(0.5f, Last(paused).Left, 5);
        Assert.Equal(held, source.Time);
        Assert.True(source.IsPlaying);

        _f.Sfx.Paused = false;
        float[] resumed = _f.Mix(4800);
        Assert.Equal(1f, Last(resumed).Left, 5);
        Assert.Equal(held + 0.1f, source.Time, 4);
        // The reference has run for 62,400 frames, or 1.3 s. The paused source missed the 48,000
        // frames in between and so lags by about a second.
        Assert.True(elsewhere.Time > source.Time + 0.9f);
    }

    [Fact]
    public void A_paused_group_keeps_a_clip_from_ending()
    {
        SoundSource source = _f.Source(Steady(0.5f));
        // Paused before any audio is mixed, so four clip lengths pass without using up the clip.
        // The 0.6 s after the pause is enough to play it whole.
        _f.Sfx.Paused = true;
        _f.Runtime.RunFor(2f);
        Assert.True(source.IsPlaying);
        _f.Sfx.Paused = false;
        _f.Runtime.RunFor(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_pauses_and_resumes_where_it_was()
    {
        SoundSource source = _f.Source(Steady(1f));
        _f.Mix(4800);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Lets the pause fade run out first, so that the held position is final and the next mix
        // can be exactly zero.
        _f.Mix(AudioSystem.RampFrames);
        float held = source.Time;
        Assert.Equal(0f, Last(_f.Mix(4800)).Left);
        Assert.Equal(held, source.Time);

        source.Resume();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, Last(_f.Mix(4800)).Left, 5);
        Assert.Equal(held + 0.1f, source.Time, 4);
    }

    [Fact]
    public void Pause_and_resume_do_nothing_to_a_source_that_is_not_playing()
    {
        SoundSource source = _f.Source(Steady(1f), configure: s => s.PlayWhenCreated = false);
        // Resume acts only on a paused source; here it must not work as a second way to call Play.
        source.Resume();
        Assert.False(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPaused);
        Assert.Equal(0, _f.Audio.ActiveVoices);
    }

    [Fact]
    public void Stop_is_immediate_for_the_game_and_a_short_fade_for_the_ear()
    {
        SoundSource source = _f.Source(Steady(1f));
        _f.Mix(4800);
        source.Stop();
        // Checked before any mixing: the flag and the position change inside Stop itself, while
        // the voice lives on to play its fade.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        float[] tail = _f.Mix(4800);
        // The ramp may already reach zero on its last frame, so one sounding frame fewer is
        // accepted. It starts near 0.5, hence the check on the first sample.
        Assert.InRange(Sounding(tail), AudioSystem.RampFrames - 1, AudioSystem.RampFrames);
        Assert.True(tail[0] > 0.49f);
        Assert.Equal(0, _f.Audio.ActiveVoices);
    }

    [Fact]
    public void Play_restarts_a_playing_or_paused_source_from_the_beginning()
    {
        SoundSource source = _f.Source(Steady(1f));
        // Half a second in, so a Time of 0 after Play can only come from a restart.
        _f.Mix(24_000);
        source.Play();
        Assert.Equal(0f, source.Time);
        source.Pause();
        // Play on a paused source starts over instead of resuming: 4800 frames later the position
        // is 0.1 s, not 0.6 s.
        source.Play();
        Assert.True(source.IsPlaying);
        _f.Mix(4800);
        Assert.Equal(0.1f, source.Time, 4);
    }

    [Fact]
    public void Play_when_created_starts_a_source_and_again_when_it_is_re_enabled()
    {
        SoundSource quiet = _f.Source(Steady(1f), configure: s => s.PlayWhenCreated = false);
        SoundSource eager = _f.Source(Steady(1f));
        Assert.False(quiet.IsPlaying);
        Assert.True(eager.IsPlaying);

        eager.SceneObject.SetActive(false);
        Assert.False(eager.IsPlaying);
        // Deactivating the object takes the source off the system's list, and activating it again
        // both lists and starts it. The list follows being enabled, not playing, which is why the
        // quiet source is on it too.
        Assert.DoesNotContain(eager, _f.Audio.Sources);
        eager.SceneObject.SetActive(true);
        Assert.True(eager.IsPlaying);
        Assert.Contains(quiet, _f.Audio.Sources);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_with_a_warning()
    {
        SoundSource source = _f.Source(Steady(1f), configure: s => s.PlayWhenCreated = false);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(_f.Runtime.Log.Contains(LogLevel.Warning, "The sound source on \"Speaker\" cannot play: it is disabled or its object is inactive."));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing_with_a_warning()
    {
        // Made without the fixture's helper, which would have given it a clip.
        SoundSource source = _f.Runtime.CreateObject("Empty").AddComponent<SoundSource>();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(_f.Runtime.Log.Contains(LogLevel.Warning, "The sound source on \"Empty\" has no clip to play."));
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        SoundSource source = _f.Source(Steady(1f));
        // Assigning a clip stops playback and does not start the new one. The level of 0.25
        // instead of 0.5 shows which clip is heard after Play, and 1000 frames outlast the fade of
        // the old one.
        source.Clip = Steady(1f, 0.25f);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0.25f, Last(_f.Mix(1000)).Left, 5);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_mix()
    {
        // The loop rules out a natural end, so the voice can only go away because its object was
        // destroyed.
        SoundSource source = _f.Source(Steady(1f), configure: s => s.Loop = true);
        _f.Runtime.Step(1f / 60f);
        source.SceneObject.Destroy();
        _f.Runtime.StepFrames(2);
        Assert.Empty(_f.Audio.Sources);
        Assert.Equal(0, _f.Audio.ActiveVoices);
        Assert.Equal(0f, _f.Audio.FrameOutput[^1]);
    }

    [Fact]
    public void A_one_shot_sounds_at_its_point_and_frees_itself()
    {
        // Two units to the right leaves nothing on the left. The right gets 0.5 halved to 0.25, as
        // logarithmic roll-off from a minimum distance of 1 gives at distance 2.
        _f.Audio.PlayAt(Steady(0.1f), new Vector3(2f, 0f, 0f), output: _f.Sfx);
        Assert.Equal(1, _f.Audio.ActiveVoices);
        (float l, float r) = Last(_f.Mix(2400));
        Assert.Equal(0f, l, 5);
        Assert.Equal(0.25f, r, 5);
        // With the 2400 frames before, this passes the clip's 4800 frames, so the voice must have
        // been released without any call from the game.
        _f.Mix(4800);
        Assert.Equal(0, _f.Audio.ActiveVoices);
    }

    [Fact]
    public void One_shots_past_the_limit_replace_the_oldest()
    {
        for (int i = 0; i < AudioSystem.MaximumOneShots + 6; i++)
        {
            _f.Audio.PlayAt(Steady(1f), Vector3.Zero);
            // Ten frames between starts give the one-shots different ages, while the 1 s clips are
            // far from ending by themselves.
            _f.Mix(10);
        }
        Assert.Equal(AudioSystem.MaximumOneShots, _f.Audio.ActiveVoices);
        _f.Audio.PlayAt(null, Vector3.Zero);
        Assert.True(_f.Runtime.Log.Contains(LogLevel.Warning, "A one-shot sound was asked to play without a clip."));
    }

    [Fact]
    public void A_second_listener_is_ignored_with_a_warning()
    {
        // The fixture already has a listener on "Ear"; the one that was there first stays in
        // charge.
        SceneObject other = _f.Runtime.CreateObject("Other ear");
        other.AddComponent<SoundListener>();
        Assert.Same(_f.Ear.GetComponent<SoundListener>(), _f.Audio.Listener);
        Assert.True(_f.Runtime.Log.Contains(LogLevel.Warning, "There are 2 sound listeners; only the one on \"Ear\" is heard."));
    }

    [Fact]
    public void The_same_calls_give_the_same_mix()
    {
        static float[] Run()
        {
            var f = new AudioFixture();
            // At 44,100 Hz and pitch 1.13 these 3000 samples last about 0.06 s, so the half second
            // below crosses the loop point several times at fractional positions.
            var wobble = new float[3000];
            for (int i = 0; i < wobble.Length; i++) wobble[i] = MathF.Sin(i * 0.05f) * 0.3f;
            var clip = new SoundClip("wobble", 44_100, 1, wobble);
            f.Source(clip, new Vector3(1f, 0f, 3f), s =>
            {
                s.SpatialBlend = 0.7f;
                s.Pitch = 1.13f;
                s.Loop = true;
            });
            var output = new List<float>();
            for (int frame = 0; frame < 30; frame++)
            {
                if (frame == 10) f.Audio.PlayAt(clip, new Vector3(-2f, 1f, 0f), 0.8f, f.Sfx);
                f.Runtime.Step(1f / 60f);
                output.AddRange(f.Audio.FrameOutput.ToArray());
            }
            return [.. output];
        }
        // Compared without a tolerance: two separate runtimes must agree on every sample, through
        // resampling, panning, looping and a one-shot started midway.
        Assert.Equal(Run(), Run());
    }
}
