using Engine.Rendering;

namespace Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private readonly LightTable _lights = new();
    private readonly int[] _drawLights = new int[LightTable.PerDraw];
    private Light? _sun;
    private Vector3 _sunLight;

    /// <summary>Point and spot lights in the scene's light table in the last frame.</summary>
    public int LightsUsed { get; private set; }

    /// <summary>The point and spot lights the last draw was lit by.</summary>
    internal int LastDrawLights { get; private set; }

    // The brightest enabled directional light is the sun; every point and spot light goes into the table.
    private void ChooseLights(RenderWorld world)
    {
        _sun = null;
        IReadOnlyList<Light> lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.Intensity <= 0f || light.Kind != LightKind.Directional) continue;
            if (_sun is null || Brightness(light) > Brightness(_sun)) _sun = light;
        }
        _lights.Fill(lights);
        LightsUsed = _lights.Count;
    }

    // The lights that reach a draw's box light it, wherever the camera is.
    private void LightDraw(LitProgram program, in Bounds bounds)
    {
        int count = _lights.Choose(bounds, _drawLights);
        LastDrawLights = count;
        program.SetDrawLights(_drawLights.AsSpan(0, count), _lights);
    }

    private static float Brightness(Light light) => (light.Color.R + light.Color.G + light.Color.B) * light.Intensity;
}
