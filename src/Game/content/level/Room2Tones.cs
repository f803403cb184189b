using Engine.Audio;
using Engine.Audio.Synthesis;
using Game.content.sounds;

namespace Game.content.level;

/// <summary>The sounds of room 2 and what lies beyond it: a room tone for each place, and the hidden wall grinding open.</summary>
internal static class Room2Tones
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.Looping("Room2Tone", StatueHallTone),
        Sounds.Looping("HiddenRoomTone", HiddenRoomTone),
        Sounds.Looping("Room2ChasmWind", ChasmWind),
        Sounds.OneShot("Room2WallSlide", WallSlide),
    ];

    /// <summary>The statue hall (a loop of 8 s): a cold draught through a big stone room, a faint 55 Hz hum under it, now and then a grain of grit falling.</summary>
    private static SoundClip StatueHallTone()
    {
        Signal draught = Noise.Pink(2101).BandPass(Noise.Drift(0.15f, 2102) * 180f + 420f, 0.7f) * (Noise.Drift(0.25f, 2103) * 0.35f + 0.65f);
        Signal hum = Tone.Sine(55f) * 0.6f + Tone.Sine(110f) * 0.15f;
        Signal grit = Noise.Dust(0.6f, 2104).BandPass(2500f, 1f);
        return new ClipBuilder(8f).AddSeamless(draught, 1f).AddSeamless(hum, 1f, gain: 0.12f).AddSeamless(grit, 0.5f, gain: 0.2f)
            .BuildLoop("Room2Tone", -20f);
    }

    /// <summary>The hidden room and its dark corridor (a loop of 8 s): a close, low, slowly beating drone, as of machinery behind the walls.</summary>
    private static SoundClip HiddenRoomTone()
    {
        Signal drone = (Tone.Saw(41f) * 0.5f + Tone.Saw(41.6f) * 0.5f).LowPass(240f);
        Signal air = Noise.Brown(2111).LowPass(300f) * (Noise.Drift(0.2f, 2112) * 0.3f + 0.7f);
        return new ClipBuilder(8f).AddSeamless(drone, 1f, gain: 0.35f).AddSeamless(air, 1f, gain: 0.6f).BuildLoop("HiddenRoomTone", -22f);
    }

    /// <summary>The chasm (a loop of 6 s): wind rising out of the depth, hollow and gusting.</summary>
    private static SoundClip ChasmWind()
    {
        Signal gusts = Noise.Drift(0.3f, 2121) * 0.5f + 0.5f;
        Signal wind = Noise.White(2122).BandPass(Noise.Drift(0.4f, 2123) * 260f + 520f, 2.5f) * gusts;
        Signal rumble = Noise.Brown(2124).LowPass(160f);
        return new ClipBuilder(6f).AddSeamless(wind, 1f).AddSeamless(rumble, 1f, gain: 0.5f).BuildLoop("Room2ChasmWind", -18f);
    }

    /// <summary>A slab of stone sliding for five seconds: a heavy grinding that starts with a jolt and stops with a thud.</summary>
    private static SoundClip WallSlide()
    {
        Signal grind = Noise.Brown(2131).BandPass(Noise.Drift(2f, 2132) * 80f + 240f, 1.2f) * Envelope.Shape(0f, 0.3f, 4.3f, 0.4f);
        Signal rasp = Noise.White(2133).BandPass(1300f, 1.5f) * Envelope.Shape(0f, 0.3f, 4.3f, 0.4f) * (Noise.Drift(9f, 2134) * 0.4f + 0.4f);
        return new ClipBuilder(5.6f)
            .Add(Parts.Thud(90f, 45f, 0.3f, 2135), gain: 0.9f)
            .Add(grind, gain: 0.9f)
            .Add(rasp, gain: 0.25f)
            .Add(Parts.Thud(70f, 40f, 0.4f, 2136), at: 5f, gain: 1f)
            .Build("Room2WallSlide", -6f);
    }
}
