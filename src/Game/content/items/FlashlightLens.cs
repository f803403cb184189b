using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>The flashlight's lens and its little indicator glow while its light is on and go dark with it.</summary>
public sealed class FlashlightLens : Behaviour
{
    public Light? beam;
    public MeshRenderer[] glowing = [];
    public Color litGlow = new(1f, 0.95f, 0.8f);

    private bool? _shown;

    protected override void OnLateFrame()
    {
        bool on = beam is not null && beam.IsActiveAndEnabled;
        if (_shown == on) return;
        _shown = on;
        foreach (MeshRenderer part in glowing) part.OwnMaterial.EmissionColor = on ? litGlow : Color.Black;
    }
}
