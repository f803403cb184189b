using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private readonly Light?[] _chosen = new Light?[ShaderSources.MaximumLights];
    private readonly float[] _chosenKey = new float[ShaderSources.MaximumLights];
    private readonly Vector4[] _lightPositions = new Vector4[ShaderSources.MaximumLights];
    private readonly Vector4[] _lightColors = new Vector4[ShaderSources.MaximumLights];
    private readonly Vector4[] _lightDirections = new Vector4[ShaderSources.MaximumLights];
    private readonly Vector4[] _lightCones = new Vector4[ShaderSources.MaximumLights];
    private Light? _sun;
    private Vector3 _sunLight;

    /// <summary>Point and spot lights given to the shader in the last frame.</summary>
    public int LightsUsed { get; private set; }

    // The brightest enabled directional light is the sun; of the others, those reaching nearest the camera.
    private void ChooseLights(RenderWorld world, Vector3 eye)
    {
        _sun = null;
        int count = 0;
        IReadOnlyList<Light> lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.Intensity <= 0f) continue;
            if (light.Kind == LightKind.Directional)
            {
                if (_sun is null || Brightness(light) > Brightness(_sun)) _sun = light;
                continue;
            }
            float key = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (count == _chosen.Length && key >= _chosenKey[count - 1]) continue;
            int at = count == _chosen.Length ? count - 1 : count++;
            // Insertion keeps the chosen lights sorted by key.
            while (at > 0 && _chosenKey[at - 1] > key)
            {
                _chosen[at] = _chosen[at - 1];
                _chosenKey[at] = _chosenKey[at - 1];
                at--;
            }
            _chosen[at] = light;
            _chosenKey[at] = key;
        }

        for (int i = 0; i < count; i++)
        {
            Light light = _chosen[i]!;
            Color c = light.Color;
            bool spot = light.Kind == LightKind.Spot;
            float half = light.SpotAngle * 0.5f * Angles.DegToRad;
            _lightPositions[i] = new Vector4(Mirror.Point(light.Transform.Position), light.Range);
            _lightColors[i] = new Vector4(ColorSpace.ToLight(c, light.Intensity), spot ? 1f : 0f);
            _lightDirections[i] = new Vector4(Mirror.Point(light.Direction), MathF.Cos(half));
            _lightCones[i] = new Vector4(MathF.Cos(half * (1f - light.SpotSoftness)), 0f, 0f, 0f);
            _chosen[i] = null;
        }
        LightsUsed = count;
    }

    private void UploadLights() => _shader!.SetLights(LightsUsed, _lightPositions, _lightColors, _lightDirections, _lightCones);

    private static float Brightness(Light light) => (light.Color.R + light.Color.G + light.Color.B) * light.Intensity;
}
