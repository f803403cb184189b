using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;

namespace Game.content.interactables;

/// <summary>The button cap's light: it brightens to a green glow while something weighs on the button and fades back when it is let go.</summary>
public sealed class ButtonCapGlow : Behaviour
{
    public static readonly Color Idle = new(0.75f, 0.2f, 0.15f);
    public static readonly Color Lit = new(0.3f, 1f, 0.45f);

    public WeightedButton? button;

    /// <summary>Seconds to most of the way (about 63 %) to the new colour.</summary>
    public float fadeSeconds = 0.08f;

    private Material? _material;
    private float _lit;

    protected override void OnFirstFrame() => _material = GetComponent<MeshRenderer>()?.OwnMaterial;

    protected override void OnLateFrame()
    {
        if (_material is null || button is null) return;
        float target = button.numObjects > 0 ? 1f : 0f;
        if (_lit == target) return;
        _lit += (target - _lit) * (1f - MathF.Exp(-Clock.DeltaTime / fadeSeconds));
        if (MathF.Abs(target - _lit) < 0.01f) _lit = target;
        _material.Color = Color.Lerp(Idle, Lit, _lit);
        _material.EmissionColor = Color.Lerp(Idle * 0.15f, Lit * 0.8f, _lit);
    }
}
