using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;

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
    private bool _shadowsDrawn;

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
            Engine.Mathematics.Color c = light.Color;
            bool spot = light.Kind == LightKind.Spot;
            float half = light.SpotAngle * 0.5f * Angles.DegToRad;
            _lightPositions[i] = new Vector4(Mirror.Point(light.Transform.Position), light.Range);
            _lightColors[i] = new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, spot ? 1f : 0f);
            _lightDirections[i] = new Vector4(Mirror.Point(light.Direction), MathF.Cos(half));
            _lightCones[i] = new Vector4(MathF.Cos(half * (1f - light.SpotSoftness)), 0f, 0f, 0f);
            _chosen[i] = null;
        }
        LightsUsed = count;
        _shader!.SetLights(count, _lightPositions, _lightColors, _lightDirections, _lightCones);
    }

    private static float Brightness(Light light) => (light.Color.R + light.Color.G + light.Color.B) * light.Intensity;

    // The sun's depth over a square around the lead camera, once a frame for every camera.
    private void DrawShadows(RenderWorld world, EngineCamera lead)
    {
        _shadowsDrawn = false;
        Vector3 sunDirection = _sun?.Direction ?? -Vector3.UnitY;
        Engine.Mathematics.Color c = _sun?.Color ?? Engine.Mathematics.Color.Black;
        float intensity = _sun?.Intensity ?? 0f;
        var sunColor = new Vector3(c.R * intensity, c.G * intensity, c.B * intensity);
        Matrix4x4 lightViewProjection = Matrix4x4.Identity;

        if (_sun is not null && _sun.Shadows && _shadows!.Size > 0)
        {
            float half = _quality.ShadowDistance;
            Vector3 center = lead.Transform.Position + lead.Transform.Forward * (half * 0.5f);
            // Snapped to whole shadow texels, so the shadows' edges do not crawl as the camera moves.
            float texel = 2f * half / _shadows.Size;
            center = new Vector3(MathF.Round(center.X / texel) * texel, MathF.Round(center.Y / texel) * texel,
                MathF.Round(center.Z / texel) * texel);
            Vector3 up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            Vector3 eye = center - sunDirection * (half * 3f);
            Matrix4x4 view = Raymath.MatrixLookAt(Mirror.Point(eye), Mirror.Point(center), Mirror.Point(up));
            Matrix4x4 projection = Raymath.MatrixOrtho(-half, half, -half, half, 0.05f, half * 6f);
            lightViewProjection = Raymath.MatrixMultiply(view, projection);

            _shadows.Begin(view, projection);
            IReadOnlyList<MeshRenderer> renderers = world.Renderers;
            for (int i = 0; i < renderers.Count; i++)
            {
                MeshRenderer renderer = renderers[i];
                if (!renderer.CastShadows || renderer.Mesh is not { } mesh) continue;
                Engine.Rendering.Material? material = renderer.Material;
                if (material is { Transparent: true } || !_meshes!.TryGet(mesh, out Raylib_cs.Mesh gpu)) continue;
                Bounds bounds = renderer.WorldBounds;
                Vector3 offset = bounds.Center - center;
                float reach = half * 1.8f + bounds.Extents.Length();
                if (MathF.Abs(offset.X) > reach || MathF.Abs(offset.Y) > reach * 2f || MathF.Abs(offset.Z) > reach) continue;
                Raylib.DrawMesh(gpu, _shadows.DepthMaterial, Mirror.Model(renderer.Transform.LocalToWorld));
            }
            _shadows.End();
            _shadowsDrawn = true;
        }
        _shader!.SetSun(Mirror.Point(sunDirection), sunColor, _shadowsDrawn, _shadows!.Size, _quality.ShadowFilter, lightViewProjection);
    }

    private void BindShadowMap()
    {
        if (!_shadowsDrawn) return;
        Rlgl.ActiveTextureSlot(LitShader.ShadowTextureSlot);
        Rlgl.EnableTexture(_shadows!.DepthTextureId);
        Rlgl.ActiveTextureSlot(0);
    }
}
