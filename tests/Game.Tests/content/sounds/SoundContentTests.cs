/*
 * Checks the sounds as they stand in the resource store after registration: that the requested
 * names exist, that the mixer has the right groups, that each clip is free of clipping, offset and
 * clicks, and that each survives a round trip through a wave file. The class fixture registers the
 * content once and hands the same runtime to all the tests, so a test that altered it would affect
 * the others. Per-sound tests take their names from Sounds.All and load each clip by its recipe's
 * path.
 */
using Engine.Audio;
using Game.content;
using Game.content.sounds;

namespace Game.Tests.content.sounds;

/// <summary>The game's sounds as registered: every name the game asks for, the mixer, and clean clips.</summary>
public class SoundContentTests : IClassFixture<SoundContentTests.Registered>
{
    /// <summary>One runtime with the content registered, shared by the tests (making every clip takes a moment).</summary>
    public sealed class Registered
    {
        public readonly Runtime Runtime = new();

        public Registered() => ContentList.Register(Runtime);
    }

    private readonly Runtime _runtime;

    public SoundContentTests(Registered registered) => _runtime = registered.Runtime;

    /// <summary>
    /// Bare names; the test puts "Sounds/" in front when loading.
    /// </summary>
    private static readonly string[] Requested =
    [
        "Jump", "Land", "Dash", "ScreenWipe", "BlasterShoot", "FlashlightClick", "GrabberShoot", "GrabberSuck", "SwordSwing",
        "DefaultEquip", "BlasterEquip", "ScifiEquip", "SwordEquip", "BoxCrash", "Treadmill", "ProjectileBounce", "AbilityGet",
        "DoorOpen", "DoorClose", "ScifiDoorOpen", "ScifiDoorClose", "LadderAttach", "ButtonPress", "ButtonRelease", "ButtonClick",
        "BridgeFall", "MedSparkle", "LightSparkle", "BurningSparkler", "TargetPop", "RobotAlert", "RobotPunch", "RobotHit",
        "RobotDismiss", "RobotExplode", "RobotIdle", "RobotTaunt1", "RobotTaunt2",
    ];

    /// <summary>
    /// Compared as a sequence with the looping recipes of Sounds.All, so both membership and order
    /// must match: a new loop goes in at its place in that list.
    /// </summary>
    private static readonly string[] Loops = ["Treadmill", "BurningSparkler", "RobotIdle", "MonsterBreath", "StatueGrind", "StatueBreath", "Room2Tone", "HiddenRoomTone", "Room2ChasmWind",
        "SpawnHallTone", "Room1Tone", "Room3Tone", "LiftMotor", "MenuMusic", "GameMusic"];

    public static TheoryData<string> Names => new(Sounds.All.Select(r => r.Name));

    [Fact]
    public void Every_sound_the_game_asks_for_is_in_the_store()
    {
        foreach (string name in Requested)
        {
            SoundClip? clip = _runtime.Resources.Load<SoundClip>("Sounds/" + name);
            Assert.True(clip is not null, $"\"{name}\" is missing");
            Assert.Equal(name, clip.Name);
        }
        // The prefix must start the name, so MonsterFootstep1 does not count towards these four.
        Assert.True(_runtime.Resources.LoadAll<SoundClip>("Sounds").Count(c => c.Name.StartsWith("Footstep", StringComparison.Ordinal)) >= 4);
        Assert.Equal(4, _runtime.Resources.LoadAll<SoundClip>("Sounds").Count(c => c.Name.StartsWith("LadderStep", StringComparison.Ordinal)));
        foreach (string extra in new[] { "MonsterFootstep1", "MonsterFootstep2", "MonsterBreath", "Popup", "DialogueBlip1" })
            Assert.NotNull(_runtime.Resources.Load<SoundClip>("Sounds/" + extra));
        Assert.NotNull(_runtime.Resources.Load<SoundClip>("Music/MenuMusic"));
        Assert.NotNull(_runtime.Resources.Load<SoundClip>("Music/GameMusic"));
        Assert.Equal(Loops, Sounds.All.Where(r => r.Loop).Select(r => r.Name));
    }

    [Fact]
    public void The_mixer_has_master_over_sfx_music_and_dialogue_with_their_levels_exposed()
    {
        SoundMixer? mixer = _runtime.Resources.Load<SoundMixer>("StarterAssetsAudioMixer");
        Assert.NotNull(mixer);
        Assert.Equal("Master", mixer.Top.Name);
        // A missing group yields null through the ?. and fails here, because Top was already
        // found.
        foreach (string group in new[] { "SFX", "Music", "Dialogue" }) Assert.Same(mixer.Top, mixer.FindGroup(group)?.Parent);
        Assert.Equal(["Master", "SFX", "Music", "Dialogue"], mixer.Parameters);
        foreach (string parameter in mixer.Parameters)
        {
            Assert.True(mixer.TryGetParameter(parameter, out float level));
            Assert.Equal(0f, level);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_is_clean(string name)
    {
        SoundRecipe recipe = Sounds.Find(name)!;
        SoundClip clip = _runtime.Resources.Load<SoundClip>(recipe.Path)!;
        float[] s = clip.Samples.ToArray();
        int channels = clip.Channels;

        Assert.InRange(clip.Length, 0.05f, 30f);
        float peak = s.Max(MathF.Abs);
        // -0.5 dB is a gain of about 0.944, so a sample reaching full scale at 1.0 fails.
        Assert.True(peak < Decibels.ToGain(-0.5f), $"peak {Decibels.FromGain(peak):0.0} dBFS");
        // -45 dB is an RMS of about 0.0056, taken over all channels together.
        Assert.True(Decibels.FromGain(Rms(s)) > -45f, "almost silent");
        // Samples are interleaved, so channel c sits at c, c + channels and so on; each channel is
        // checked by itself so that one cannot hide a fault in the other.
        for (int c = 0; c < channels; c++)
        {
            double mean = 0;
            for (int i = c; i < s.Length; i += channels) mean += s[i];
            mean /= clip.FrameCount;
            Assert.True(Math.Abs(mean) < 1e-3, $"DC offset {mean}");

            // Picks channel c from the last frame: in stereo, s[^2] for channel 0 and s[^1] for
            // channel 1.
            float first = s[c], last = s[^(channels - c)];
            if (recipe.Loop)
            {
                // The wrap from the last sample to the first is no steeper than the sound's own steps.
                float join = MathF.Abs(first - last);
                float steepest = 0f;
                // Starts one frame in, so that i - channels stays inside the array.
                for (int i = c + channels; i < s.Length; i += channels) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - channels]));
                Assert.True(join <= steepest, $"loop seam {join} > steepest step {steepest}");
            }
            else
            {
                // A sound that plays once must start and end within 0.001 of silence, or the jump
                // would be heard as a click.
                Assert.True(MathF.Abs(first) < 1e-3f && MathF.Abs(last) < 1e-3f, $"edges {first}, {last}");
            }
        }
    }

    private static float Rms(float[] s)
    {
        // Summed in double, since a long clip would lose precision in a float total.
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void Every_sound_writes_a_wave_file_that_reads_back()
    {
        // HUNGRY_ROOMS_SOUND_DIR keeps the files for listening; otherwise they go to a temporary folder.
        string? keep = Environment.GetEnvironmentVariable("HUNGRY_ROOMS_SOUND_DIR");
        string folder = keep ?? Directory.CreateTempSubdirectory("sounds").FullName;
        // Needed when the variable names a folder that does not exist yet; for an existing one it
        // does nothing.
        Directory.CreateDirectory(folder);
        try
        {
            foreach (SoundRecipe recipe in Sounds.All)
            {
                SoundClip clip = _runtime.Resources.Load<SoundClip>(recipe.Path)!;
                string path = Path.Combine(folder, recipe.Name + ".wav");
                // The using closes the file before the next line opens it for reading.
                using (FileStream file = File.Create(path)) WaveFile.Write(clip, file);
                SoundClip back = WaveFile.Load(path, _runtime.Log)!;
                Assert.Equal((clip.SampleRate, clip.Channels), (back.SampleRate, back.Channels));
                // Compared without tolerance, so the file must keep each sample exactly.
                Assert.Equal(clip.Samples.ToArray(), back.Samples.ToArray());
            }
        }
        finally
        {
            // Runs after a failure too, but deletes only the temporary folder, never the one named
            // by the variable.
            if (keep is null) Directory.Delete(folder, recursive: true);
        }
    }
}
