/*
 * Draws a fixed snapshot of a runtime's scene with as little work per frame as possible. The
 * constructor needs an open window and a main camera: it loads the shaders, copies meshes,
 * materials, camera, lights and fog into fields, and sends the lights to the shader. Frame then
 * draws the optional shadow map followed by the lit picture from those fields alone, so later
 * changes to the scene do not show. Dispose frees the graphics objects and has to run while the
 * window is still open.
 */
using Desktop.Host;
using Desktop.Rendering;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Bench.Rendering;

/// <summary>
/// The yardstick: the same meshes, lights and sun as the renderer draws for a scene, with every matrix,
/// colour and uniform worked out once beforehand, drawn by plain library calls with a plain forward
/// shader straight onto the screen, and (where the quality level has shadows) one shadow map of the
/// level's cascade size in one pass. What the renderer adds beyond this is its own cost: cascades, the
/// world-space sky, linear light, normal maps, the frame target, glow, edge smoothing and tone map.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly Shader _shader, _depthShader;
    private RlMaterial _material, _depthMaterial;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures;
    /// <summary>
    /// This array and the per-mesh ones below are parallel: index i means the same renderer in all
    /// of them.
    /// </summary>
    private readonly RlMesh[] _gpu;
    private readonly Matrix4x4[] _models;
    private readonly Raylib_cs.Color[] _colors;
    private readonly Texture2D[] _albedo;
    private readonly Vector4[] _uv, _surface;
    private readonly Vector3[] _emission;
    private readonly bool[] _casts;
    /// <summary>
    /// Sized to the shader's limit; only the first _lightCount entries are filled and sent.
    /// </summary>
    private readonly Vector4[] _lightPositions = new Vector4[PlainShaderSources.MaximumLights],
        _lightColors = new Vector4[PlainShaderSources.MaximumLights], _lightDirections = new Vector4[PlainShaderSources.MaximumLights],
        _lightCones = new Vector4[PlainShaderSources.MaximumLights];
    private readonly int _lightCount;
    private readonly Matrix4x4 _view, _projection, _lightView, _lightProjection, _lightViewProjection;
    private readonly Vector3 _eye, _sunDirection, _sunColor, _ambient;
    private readonly Vector4 _fogColor, _fogParams;
    private readonly Raylib_cs.Color _sky, _horizon;
    private readonly int _shadowSize;
    private readonly uint _shadowFramebuffer, _shadowDepth;
    /// <summary>
    /// Looked up once in the constructor, since finding a uniform by name is too slow to repeat for
    /// every mesh.
    /// </summary>
    private readonly int _locUv, _locEmission, _locSurface, _locSunDirection, _locSunColor, _locShadowParams, _locLightVp, _locAmbient,
        _locFogColor, _locFogParams, _locViewPos;

    public BareLoop(Runtime runtime)
    {
        _shader = Raylib.LoadShaderFromMemory(PlainShaderSources.LitVertex, PlainShaderSources.LitFragment);
        _depthShader = Raylib.LoadShaderFromMemory(PlainShaderSources.DepthVertex, PlainShaderSources.DepthFragment);
        _textures = new GpuTextures(runtime.Log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
        QualityLevels.Level quality = QualityLevels.Get(runtime.Application.Quality.Level);
        // Indoors there is no sun, and then no sun shadow to draw either.
        Light? sun = runtime.Rendering.Lights.FirstOrDefault(l => l.Kind == LightKind.Directional);
        // Zero means no shadows at all: no framebuffer is made, Frame skips the shadow pass and
        // the shader is told not to sample the map.
        _shadowSize = quality.Cascades > 0 && sun is not null ? quality.CascadeSize : 0;
        if (_shadowSize > 0)
        {
            _shadowFramebuffer = Rlgl.LoadFramebuffer();
            // The false asks for a texture instead of a renderbuffer, because the lit pass has to
            // sample this depth.
            _shadowDepth = Rlgl.LoadTextureDepth(_shadowSize, _shadowSize, false);
            Rlgl.FramebufferAttach(_shadowFramebuffer, _shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.DisableFramebuffer();
        }

        RenderWorld world = runtime.Rendering;
        // Renderers without a mesh are dropped here, which is what makes r.Mesh! valid below and
        // fixes MeshCount.
        var renderers = world.Renderers.Where(r => r.Mesh is not null).ToArray();
        int n = renderers.Length;
        _gpu = new RlMesh[n];
        _models = new Matrix4x4[n];
        _colors = new Raylib_cs.Color[n];
        _albedo = new Texture2D[n];
        _uv = new Vector4[n];
        _surface = new Vector4[n];
        _emission = new Vector3[n];
        _casts = new bool[n];
        // The library's built-in white pixel: multiplied by the material colour it leaves that
        // colour unchanged, so untextured meshes need no second shader.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        for (int i = 0; i < n; i++)
        {
            MeshRenderer r = renderers[i];
            EngineMaterial m = r.Material ?? new EngineMaterial();
            _meshes.TryGet(r.Mesh!, out _gpu[i]);
            // Model matrices, positions and light directions all pass through Mirror, so the
            // shader compares them in one space.
            _models[i] = Mirror.Model(r.Transform.LocalToWorld);
            _colors[i] = Colors.ToRaylib(m.Color);
            _albedo[i] = m.Texture is { } t && _textures.TryGet(t, out Texture2D tex) ? tex : white;
            // Packed as the vertex shader reads it: scale in xy, offset in zw.
            _uv[i] = new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
            _emission[i] = new Vector3(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B) * m.EmissionIntensity;
            // Flags travel as 0 or 1 and the shader tests them against 0.5; the order must match
            // its surface uniform.
            _surface[i] = new Vector4(m.Smoothness, m.Unlit ? 1f : 0f, r.ReceiveShadows ? 1f : 0f, m.Transparent ? 1f : 0f);
            // The depth pass knows nothing of alpha, so a transparent mesh would throw a solid
            // shadow.
            _casts[i] = r.CastShadows && !m.Transparent;
        }

        Engine.Rendering.Camera camera = world.MainCamera!;
        _eye = camera.Transform.Position;
        // Taken once, so a later resize does not change the projection. The cast avoids integer
        // division: 1280 / 720 must give 1.78, not 1.
        float aspect = Raylib.GetRenderWidth() / (float)Raylib.GetRenderHeight();
        _view = Raymath.MatrixLookAt(Mirror.Point(_eye), Mirror.Point(_eye + camera.Transform.Forward), Mirror.Point(camera.Transform.Up));
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * Angles.DegToRad, aspect, camera.NearClip,
            MathF.Min(camera.FarClip, quality.DrawDistance));

        // Without a sun the direction is a mere placeholder: the colour below is zero, so it adds
        // no light.
        Vector3 d = sun?.Direction ?? -Vectors.Up;
        _sunDirection = Mirror.Point(d);
        _sunColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        // The shadow box is ShadowDistance wide and centred a quarter of that ahead of the eye.
        // For 40 m, half is 20: the box spans 40 by 40 m around a point 10 m ahead, the light's
        // eye sits 60 m back, and the far plane at 120 m leaves that point in the middle of the
        // depth range.
        float half = quality.ShadowDistance * 0.5f;
        Vector3 center = _eye + camera.Transform.Forward * (half * 0.5f);
        _lightView = Raymath.MatrixLookAt(Mirror.Point(center - d * (half * 3f)), Mirror.Point(center), Vectors.Up);
        _lightProjection = Raymath.MatrixOrtho(-half, half, -half, half, 0.05f, half * 6f);
        // View first, then projection: the library's multiply applies its left matrix first.
        _lightViewProjection = Raymath.MatrixMultiply(_lightView, _lightProjection);

        // The sun has its own uniforms, so directional lights are left out; lights past the
        // maximum are dropped in list order.
        foreach (Light l in world.Lights.Where(l => l.Kind != LightKind.Directional).Take(PlainShaderSources.MaximumLights))
        {
            // SpotAngle is the full cone in degrees. With 60 and a softness of 0.25, the outer
            // edge is cos 30° = 0.866 and the inner edge cos 22.5° = 0.924; the shader fades
            // between the two.
            float halfAngle = l.SpotAngle * 0.5f * Angles.DegToRad;
            _lightPositions[_lightCount] = new Vector4(Mirror.Point(l.Transform.Position), l.Range);
            _lightColors[_lightCount] = new Vector4(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity,
                l.Kind == LightKind.Spot ? 1f : 0f);
            _lightDirections[_lightCount] = new Vector4(Mirror.Point(l.Direction), MathF.Cos(halfAngle));
            _lightCones[_lightCount] = new Vector4(MathF.Cos(halfAngle * (1f - l.SpotSoftness)), 0f, 0f, 0f);
            _lightCount++;
        }

        RenderSettings look = world.Settings;
        _ambient = new Vector3(look.AmbientColor.R, look.AmbientColor.G, look.AmbientColor.B);
        _fogColor = new Vector4(look.FogColor.R, look.FogColor.G, look.FogColor.B, 1f);
        _fogParams = new Vector4(look.Fog ? 3f : 0f, look.FogDensity, look.FogStart, look.FogEnd);
        _sky = Colors.ToRaylib(look.SkyColor);
        _horizon = Colors.ToRaylib(look.HorizonColor);

        _locUv = Raylib.GetShaderLocation(_shader, "uvTransform");
        _locEmission = Raylib.GetShaderLocation(_shader, "emission");
        _locSurface = Raylib.GetShaderLocation(_shader, "surface");
        _locSunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _locSunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _locShadowParams = Raylib.GetShaderLocation(_shader, "shadowParams");
        _locLightVp = Raylib.GetShaderLocation(_shader, "lightVP");
        _locAmbient = Raylib.GetShaderLocation(_shader, "ambient");
        _locFogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _locFogParams = Raylib.GetShaderLocation(_shader, "fogParams");
        _locViewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        // A sampler uniform holds a texture slot number, not a texture; Frame binds the depth
        // texture to that slot.
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "shadowMap"), LitShader.ShadowTextureSlot, ShaderUniformDataType.Int);
        SetLights();
    }

    public int MeshCount => _gpu.Length;

    /// <summary>
    /// The shadow pass must come before the lit pass, which samples its result. Meshes are drawn in
    /// stored order, one call each, with no culling or sorting.
    /// </summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_horizon);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _sky, _horizon);

        if (_shadowSize > 0)
        {
            // The library takes the viewport from the texture's width and height, so these must be
            // the map's size even though there is no colour texture and its id is 0.
            Raylib.BeginTextureMode(new RenderTexture2D
            {
                Id = _shadowFramebuffer,
                Texture = new Texture2D { Id = 0, Width = _shadowSize, Height = _shadowSize },
            });
            // Depth left from the previous frame would otherwise hide this frame's casters.
            Rlgl.ClearScreenBuffers();
            View3D.Begin(_lightView, _lightProjection);
            for (int i = 0; i < _gpu.Length; i++)
                if (_casts[i]) Raylib.DrawMesh(_gpu[i], _depthMaterial, _models[i]);
            View3D.End();
            Raylib.EndTextureMode();
        }
        Uniform(_locSunDirection, _sunDirection);
        Uniform(_locSunColor, _sunColor);
        // On, texel size, filtered, unused. A 2048 map gives a texel of about 0.00049; the test on
        // the size also avoids dividing by zero.
        Uniform(_locShadowParams, new Vector4(_shadowSize > 0 ? 1f : 0f, _shadowSize > 0 ? 1f / _shadowSize : 0f, 1f, 0f));
        Raylib.SetShaderValueMatrix(_shader, _locLightVp, _lightViewProjection);
        Uniform(_locAmbient, _ambient);
        Uniform(_locFogColor, _fogColor);
        Uniform(_locFogParams, _fogParams);

        View3D.Begin(_view, _projection);
        Uniform(_locViewPos, Mirror.Point(_eye));
        // Slot 0 is made active again afterwards so that later binds do not replace the shadow
        // map. With shadows off the id is 0, which binds no texture.
        Rlgl.ActiveTextureSlot(LitShader.ShadowTextureSlot);
        Rlgl.EnableTexture(_shadowDepth);
        Rlgl.ActiveTextureSlot(0);
        // Maps points to unmanaged memory that copies of the material share, so writing through
        // this pointer reaches the material passed by value to DrawMesh.
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        for (int i = 0; i < _gpu.Length; i++)
        {
            albedo->Texture = _albedo[i];
            albedo->Color = _colors[i];
            Uniform(_locUv, _uv[i]);
            Uniform(_locEmission, _emission[i]);
            Uniform(_locSurface, _surface[i]);
            Raylib.DrawMesh(_gpu[i], _material, _models[i]);
        }
        View3D.End();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Called once from the constructor, after the light arrays are filled: uniform values stay
    /// with the shader program, so Frame need not send them again.
    /// </summary>
    private void SetLights()
    {
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightCount"), _lightCount, ShaderUniformDataType.Int);
        Raylib.SetShaderValueV(_shader, Raylib.GetShaderLocation(_shader, "lightPosition"), _lightPositions, ShaderUniformDataType.Vec4, _lightCount);
        Raylib.SetShaderValueV(_shader, Raylib.GetShaderLocation(_shader, "lightColor"), _lightColors, ShaderUniformDataType.Vec4, _lightCount);
        Raylib.SetShaderValueV(_shader, Raylib.GetShaderLocation(_shader, "lightDirection"), _lightDirections, ShaderUniformDataType.Vec4, _lightCount);
        Raylib.SetShaderValueV(_shader, Raylib.GetShaderLocation(_shader, "lightCone"), _lightCones, ShaderUniformDataType.Vec4, _lightCount);
    }

    private void Uniform(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private void Uniform(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        // Unloading the framebuffer also deletes the depth texture attached to it, so _shadowDepth
        // is not freed separately.
        if (_shadowSize > 0) Rlgl.UnloadFramebuffer(_shadowFramebuffer);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_depthShader);
        // Only the map arrays are freed here. Unloading the whole material would also unload its
        // shader and the last albedo texture, which are released above.
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_depthMaterial.Maps);
    }
}
