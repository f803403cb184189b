using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;
using EngineMaterial = Engine.Rendering.Material;

namespace Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly EngineMaterial PlainWhite = new("Plain white");

    private (MeshRenderer Renderer, float Distance)[] _opaque = new (MeshRenderer, float)[256];
    private (MeshRenderer Renderer, float Distance)[] _transparent = new (MeshRenderer, float)[64];
    private int _opaqueCount, _transparentCount;

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> NearestFirst =
        (a, b) => a.Distance.CompareTo(b.Distance);

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarthestFirst =
        (a, b) => b.Distance.CompareTo(a.Distance);

    // Opaque meshes near to far, so that what is hidden is mostly not lit at all; then the sky (for a
    // camera that clears to it) into what is left; then transparent ones far to near over both.
    private void DrawMeshes(EngineCamera camera, RenderWorld world, in ViewVolume volume, in Matrix4x4 view, in Matrix4x4 projection)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        Vector3 eye = camera.Transform.Position;
        IReadOnlyList<MeshRenderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (!camera.Draws(renderer.SceneObject.Layer) || renderer.Mesh is null) continue;
            Bounds bounds = renderer.WorldBounds;
            if (!volume.Sees(bounds.Center, bounds.Extents.Length())) continue;
            if (renderer.Material is { Transparent: true })
            {
                Append(ref _transparent, ref _transparentCount, renderer, Vector3.DistanceSquared(bounds.Center, eye));
                continue;
            }
            // Distance to the nearest point of the box: a floor under the camera comes early.
            Vector3 outside = Vector3.Max(Vector3.Abs(eye - bounds.Center) - bounds.Extents, Vector3.Zero);
            Append(ref _opaque, ref _opaqueCount, renderer, outside.LengthSquared());
        }
        _opaque.AsSpan(0, _opaqueCount).Sort(NearestFirst);
        // Opaque surfaces replace what is behind them; blending them would only cost time.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < _opaqueCount; i++) Draw(_opaque[i].Renderer);
        Rlgl.EnableColorBlend();
        Array.Clear(_opaque, 0, _opaqueCount);

        if (camera.Clear == CameraClear.Sky)
        {
            View3D.End();
            _sky!.Draw(view, projection);
            View3D.Begin(view, projection);
        }
        if (_transparentCount == 0) return;

        _transparent.AsSpan(0, _transparentCount).Sort(FarthestFirst);
        // Transparent surfaces blend over what is behind them and hide nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Blending.Over();
        for (int i = 0; i < _transparentCount; i++) Draw(_transparent[i].Renderer);
        Blending.End();
        Rlgl.EnableDepthMask();
        Array.Clear(_transparent, 0, _transparentCount);
    }

    private static void Append(ref (MeshRenderer, float)[] list, ref int count, MeshRenderer renderer, float distance)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        list[count++] = (renderer, distance);
    }

    private void Draw(MeshRenderer renderer)
    {
        if (!_meshes!.TryGet(renderer.Mesh!, out Raylib_cs.Mesh mesh)) return;
        EngineMaterial material = renderer.Material ?? PlainWhite;

        Texture2D texture = default, normals = default;
        if (material.Texture is { } engineTexture) _textures!.TryGet(engineTexture, out texture);
        bool bumped = _quality.NormalMaps && material.NormalMap is { } map && material.NormalStrength > 0f && _textures!.TryGet(map, out normals);
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = texture.Id != 0 ? texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        albedo->Color = Raylib_cs.Color.White;
        _material.Maps[(int)MaterialMapIndex.Normal].Texture = bumped ? normals : default;
        LitProgram program = _shader!.For(bumped);
        _material.Shader = program.Shader;

        Vector2 scale = material.TextureScale, offset = material.TextureOffset;
        program.SetSurface(ColorSpace.ToLightWithAlpha(material.Color), new Vector4(scale.X, scale.Y, offset.X, offset.Y),
            ColorSpace.ToLight(material.EmissionColor, MathF.Max(0f, material.EmissionIntensity)),
            new Vector4(Numbers.Clamp01(material.Smoothness), material.Unlit ? 1f : 0f, renderer.ReceiveShadows ? 1f : 0f, material.Transparent ? 1f : 0f),
            new Vector2(bumped ? material.NormalStrength : 0f, material.WorldMapped ? 1f : 0f));

        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _material, Mirror.Model(renderer.Transform.LocalToWorld));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawnMeshes++;
    }
}
