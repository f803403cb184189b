using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.interactables;

/// <summary>A flash: the light on its object starts bright and fades to nothing over <see cref="seconds"/>.</summary>
public sealed class FadingLight : Behaviour
{
    public float seconds = 0.5f;

    private Light? _light;
    private float _start, _age;

    protected override void OnFirstFrame()
    {
        _light = GetComponent<Light>();
        _start = _light?.Intensity ?? 0f;
    }

    protected override void OnFrame()
    {
        if (_light is null) return;
        _age += Clock.DeltaTime;
        float left = MathF.Max(0f, 1f - _age / seconds);
        _light.Intensity = _start * left * left;
        if (left <= 0f) _light.Enabled = false;
    }
}
