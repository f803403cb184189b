using Engine.Audio;
using Engine.Logging;
using Engine.Scenes;
using Game.content.sounds;
using Game.shell;

namespace Game.Tests.shell;

public class MusicManagerTests
{
    private const float Level = 0.25f;

    private readonly Runtime _runtime = new();

    public MusicManagerTests()
    {
        _runtime.Resources.Register(GameMixer.Name, GameMixer.Make());
        // A quarter of a second of a steady level: any gap in the loop shows as a drop in the mix.
        _runtime.Resources.Register("Music/Steady", Steady("Steady", 0.25f));
        _runtime.Resources.Register("Music/Other", Steady("Other", 0.25f));
        _runtime.Resources.Register("Music/Ding", Steady("Ding", 0.1f));
    }

    private static SoundClip Steady(string name, float seconds) =>
        new(name, AudioSystem.SampleRate, 1, Enumerable.Repeat(Level, (int)(seconds * AudioSystem.SampleRate)).ToArray());

    private static MusicManager Music => MusicManager.GetInstance();

    [Fact]
    public void The_background_music_loops_without_a_gap_through_the_music_group()
    {
        Music.ChangeBkValue(0.5f);
        Music.PlayBkMusic("Steady");

        SceneObject holder = _runtime.Scenes.Find("BkMusic")!;
        SoundSource source = holder.GetComponent<SoundSource>()!;
        Assert.Same(source, Music.bkMusic);
        Assert.Equal(("Steady", true, 0.5f, "Music"), (source.Clip!.Name, source.Loop, source.Volume, source.Output!.Name));

        _runtime.Step(1f / 60f);
        var mixed = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            _runtime.Step(1f / 60f);
            mixed.AddRange(_runtime.Audio.FrameOutput.ToArray());
        }
        // A second of sound is four times round the clip; a flat source at 0.5 gives 0.125 in both ears.
        Assert.True(source.IsPlaying);
        Assert.InRange(mixed.Count, AudioSystem.SampleRate * 2 - 200, AudioSystem.SampleRate * 2 + 200);
        Assert.All(mixed, s => Assert.Equal(Level * 0.5f, s, 1e-4f));
    }

    [Fact]
    public void Pausing_resuming_stopping_and_the_volume_act_on_the_music()
    {
        Assert.Equal(1f, Music.GetBkValue());
        Music.PauseBkMusic();
        Music.PlayBkMusic("Steady");
        SoundSource source = Music.bkMusic!;
        _runtime.StepFrames(3);

        Music.PauseBkMusic();
        Assert.True(source.IsPaused);
        Music.ResumeBkMusic();
        Assert.True(source.IsPlaying);
        Music.ChangeBkValue(0.3f);
        Assert.Equal(0.3f, source.Volume);
        Assert.Equal(0.3f, Music.GetBkValue());
        Music.ChangeBkValue(4f);
        Assert.Equal(1f, Music.GetBkValue());
        Music.StopBkMusic();
        Assert.False(source.IsPlaying);

        Music.PlayBkMusic("Other");
        Assert.Same(source, Music.bkMusic);
        Assert.Equal("Other", source.Clip!.Name);
        Assert.True(source.IsPlaying);
        Assert.Single(_runtime.Scenes.FindComponents<SoundSource>());
    }

    [Fact]
    public void Missing_music_is_logged_and_leaves_the_music_playing()
    {
        Music.PlayBkMusic("Steady");
        Music.PlayBkMusic("None");
        Assert.True(_runtime.Log.Contains(LogLevel.Error, "找不到背景音乐 \"Music/None\"。"));
        Assert.Equal("Steady", Music.bkMusic!.Clip!.Name);
        Assert.True(Music.bkMusic.IsPlaying);
    }

    [Fact]
    public void Effects_play_once_each_on_their_own_source_and_are_removed_when_they_stop()
    {
        Music.ChangeSoundValue(0.6f);
        SoundSource first = Music.PlaySound("Ding")!;
        SoundSource second = Music.PlaySound("Ding")!;
        SceneObject holder = _runtime.Scenes.Find("Sound")!;
        Assert.Equal([first, second], holder.GetComponents<SoundSource>());
        Assert.All(Music.soundList, s => Assert.Equal((false, 0.6f, "SFX", true), (s.Loop, s.Volume, s.Output!.Name, s.IsPlaying)));

        Music.ChangeSoundValue(0.2f);
        Assert.All(Music.soundList, s => Assert.Equal(0.2f, s.Volume));
        Music.StopSound(first);
        _runtime.Step(1f / 60f);
        Assert.Equal([second], Music.soundList);
        Assert.Equal([second], holder.GetComponents<SoundSource>());

        // 0.1 s of clip: gone a frame after it ran out.
        _runtime.StepFrames(8);
        Assert.Empty(Music.soundList);
        Assert.Empty(holder.GetComponents<SoundSource>());

        Assert.Null(Music.PlaySound("None"));
        Assert.True(_runtime.Log.Contains(LogLevel.Error, "Load ===>Music/None"));
        Assert.Empty(Music.soundList);
    }

    [Fact]
    public void A_new_scene_drops_the_old_sources_and_starts_its_own_music()
    {
        _runtime.Scenes.Register("Next", scene =>
            scene.Runtime.CreateObject("Music").AddComponent<PlayBkMusicOnStart>(m => m.musicName = "Other"));
        Music.PlayBkMusic("Steady");
        Music.PlaySound("Ding");

        _runtime.Scenes.Load("Next");
        _runtime.StepFrames(2);

        Assert.Empty(Music.soundList);
        SoundSource music = Assert.Single(_runtime.Scenes.FindComponents<SoundSource>());
        Assert.Equal(("BkMusic", "Other"), (music.Name, music.Clip!.Name));
        Assert.True(music.IsPlaying);
    }
}
