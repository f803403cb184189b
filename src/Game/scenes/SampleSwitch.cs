using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.scenes;

/// <summary>The interaction sample's switch: each use turns its lamp on or off and lights its indicator to match.</summary>
public sealed class SampleSwitch : Behaviour
{
    public Light? lamp;
    public MeshRenderer? bulb, indicator;
    public bool on = true;
    public float lampIntensity = 2.2f;
    public Color onColor = new(0.3f, 1f, 0.4f), offColor = new(0.9f, 0.15f, 0.1f);

    /// <summary>How often the switch has been used.</summary>
    public int uses;

    protected override void OnFirstFrame() => Apply();

    public void Toggle()
    {
        on = !on;
        uses++;
        Apply();
    }

    private void Apply()
    {
        if (lamp is not null) lamp.Intensity = on ? lampIntensity : 0f;
        if (bulb is not null) bulb.OwnMaterial.EmissionColor = on ? new Color(1f, 0.85f, 0.55f) : Color.Black;
        if (indicator is not null) indicator.OwnMaterial.EmissionColor = on ? onColor : offColor;
    }
}
