using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.scenes;

/// <summary>The interaction sample's press button: it glows while pressed and counts its presses.</summary>
public sealed class SampleBell : Behaviour
{
    public MeshRenderer? cap;
    public Color pressedGlow = new(0.2f, 0.55f, 1f);
    public int presses;

    public void Pressing()
    {
        if (cap is not null) cap.OwnMaterial.EmissionColor = pressedGlow;
    }

    public void Released()
    {
        presses++;
        if (cap is not null) cap.OwnMaterial.EmissionColor = Color.Black;
    }
}
