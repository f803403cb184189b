using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Game.content.sounds;

/// <summary>The interface: a popup appearing and the blips of dialogue text.</summary>
internal static class InterfaceSounds
{
    public static readonly SoundRecipe[] Recipes =
    [
        Sounds.OneShot("Popup", Popup),
        .. new[] { 620f, 700f, 780f }.Select((pitch, i) => Sounds.OneShot("DialogueBlip" + (i + 1), () => DialogueBlip("DialogueBlip" + (i + 1), pitch))),
    ];

    /// <summary>A friendly "bloop": a tone gliding up, answered by a softer note an octave and a fifth higher.</summary>
    private static SoundClip Popup()
    {
        Signal bloop = Tone.Sine(Curve.Glide(520f, 880f, 0.06f)) * Envelope.Hit(0.003f, 0.18f);
        Signal answer = Tone.Triangle(1320f) * Envelope.Hit(0.003f, 0.2f);
        return new ClipBuilder(0.3f).Add(bloop).Add(answer, at: 0.06f, gain: 0.5f).Build("Popup", -6f);
    }

    /// <summary>One letter of a talking text box: a tiny reedy beep, like a voice heard through a toy.</summary>
    private static SoundClip DialogueBlip(string name, float pitch)
    {
        Signal blip = Tone.Square(pitch, 0.25f).LowPass(3000f) * Envelope.Shape(0f, 0.004f, 0.035f, 0.015f);
        return new ClipBuilder(0.07f).Add(blip).Build(name, -9f, fadeOut: 0.012f);
    }
}
