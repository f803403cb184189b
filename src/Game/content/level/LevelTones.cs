using Engine.Audio;
using Engine.Audio.Synthesis;
using Game.content.sounds;

namespace Game.content.level;

/// <summary>The room tones of the spawn hall, room 1 and room 3, and the lift's motor.</summary>
internal static class LevelTones
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.Looping("SpawnHallTone", SpawnHallTone),
        Sounds.Looping("Room1Tone", Room1Tone),
        Sounds.Looping("Room3Tone", Room3Tone),
        Sounds.Looping("LiftMotor", LiftMotor),
    ];

    /// <summary>The spawn hall (a loop of 8 s): a quiet house, a clock-like tick far off and a soft warm air.</summary>
    private static SoundClip SpawnHallTone()
    {
        Signal air = Noise.Pink(2201).LowPass(700f) * (Noise.Drift(0.2f, 2202) * 0.25f + 0.75f);
        var clip = new ClipBuilder(8f).AddSeamless(air, 1f, gain: 0.5f);
        for (int i = 0; i < 8; i++) clip.Add(Parts.Click(2203 + i, 2400f, 0.01f), at: i + 0.5f, gain: 0.06f);
        return clip.BuildLoop("SpawnHallTone", -26f);
    }

    /// <summary>Room 1 (a loop of 6 s): the hum of machinery, a vent's hiss and a slow metallic ring.</summary>
    private static SoundClip Room1Tone()
    {
        Signal hum = Tone.Saw(60f).LowPass(300f) * 0.4f + Tone.Sine(120f) * 0.2f;
        Signal vent = Noise.White(2211).BandPass(2000f, 0.8f) * (Noise.Drift(0.3f, 2212) * 0.3f + 0.7f);
        Signal ring = Tone.Sine(523f) * (Tone.Sine(1f / 6f) * 0.5f + 0.5f);
        return new ClipBuilder(6f).AddSeamless(hum, 1f, gain: 0.5f).AddSeamless(vent, 1f, gain: 0.15f).AddSeamless(ring, 1f, gain: 0.03f)
            .BuildLoop("Room1Tone", -22f);
    }

    /// <summary>Room 3 (a loop of 8 s): a low throb like a stomach, and a wet, uneasy drone.</summary>
    private static SoundClip Room3Tone()
    {
        Signal throb = Tone.Sine(38f) * (Tone.Sine(0.75f) * 0.5f + 0.5f);
        Signal drone = Noise.Brown(2221).LowPass(220f) * (Noise.Drift(0.5f, 2222) * 0.4f + 0.6f);
        return new ClipBuilder(8f).AddSeamless(throb, 1f, gain: 0.6f).AddSeamless(drone, 1f, gain: 0.6f).BuildLoop("Room3Tone", -20f);
    }

    /// <summary>The lift's motor (a loop of 2 s): a steady whine over a low grind.</summary>
    private static SoundClip LiftMotor()
    {
        Signal whine = Tone.Saw(180f).LowPass(900f) * 0.3f + Tone.Sine(90f) * 0.4f;
        Signal grind = Noise.Brown(2231).BandPass(200f, 1f);
        return new ClipBuilder(2f).AddSeamless(whine, 1f).AddSeamless(grind, 1f, gain: 0.4f).BuildLoop("LiftMotor", -14f);
    }
}
