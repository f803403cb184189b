using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>The blaster's flash: at the start of each "Shoot" the muzzle glows, lights the room for a moment and spits sparks.</summary>
public sealed class MuzzleFlash : Behaviour
{
    public MeshRenderer? flash;
    public Light? flashLight;
    public ParticleEffect? sparks;
    public float showSeconds = 0.06f;
    public int sparkCount = 10;

    private float _left;

    protected override void OnCreated() => Show(false);

    /// <summary>Called by the "Shoot" clip's event.</summary>
    public void FlashMuzzle()
    {
        _left = showSeconds;
        Show(true);
        // A fresh twist each shot, from the frame count, so the game's seeded numbers stay untouched.
        if (flash is not null) flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Clock.FrameCount * 47 % 90);
        sparks?.Emit(sparkCount);
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Clock.DeltaTime;
        if (_left <= 0f) Show(false);
    }

    private void Show(bool shown)
    {
        if (flash is not null) flash.Enabled = shown;
        if (flashLight is not null) flashLight.Enabled = shown;
    }
}
