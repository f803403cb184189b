using Desktop.Host;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;
using EngineMaterial = Engine.Rendering.Material;

namespace Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly EngineMaterial PlainWhite = new("Plain white");

    private (MeshRenderer Renderer, float Distance)[] _transparent = new (MeshRenderer, float)[64];
    private int _transparentCount;

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarthestFirst =
        (a, b) => b.Distance.CompareTo(a.Distance);

    private void DrawMeshes(EngineCamera camera, RenderWorld world, in ViewVolume volume)
    {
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
                if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparent.Length * 2);
                _transparent[_transparentCount++] = (renderer, Vector3.DistanceSquared(bounds.Center, eye));
                continue;
            }
            Draw(renderer);
        }
        if (_transparentCount == 0) return;

        _transparent.AsSpan(0, _transparentCount).Sort(FarthestFirst);
        // Transparent surfaces blend over what is behind them and hide nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++) Draw(_transparent[i].Renderer);
        Rlgl.EnableDepthMask();
        Array.Clear(_transparent, 0, _transparentCount);
    }

    private void Draw(MeshRenderer renderer)
    {
        if (!_meshes!.TryGet(renderer.Mesh!, out Raylib_cs.Mesh mesh)) return;
        EngineMaterial material = renderer.Material ?? PlainWhite;

        Texture2D texture = default;
        if (material.Texture is { } engineTexture) _textures!.TryGet(engineTexture, out texture);
        MaterialMap* albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = texture.Id != 0 ? texture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        albedo->Color = Colors.ToRaylib(material.Color);

        Vector2 scale = material.TextureScale, offset = material.TextureOffset;
        Engine.Mathematics.Color e = material.EmissionColor;
        _shader!.SetSurface(new Vector4(scale.X, scale.Y, offset.X, offset.Y), new Vector3(e.R, e.G, e.B),
            new Vector4(material.Smoothness, material.Unlit ? 1f : 0f, renderer.ReceiveShadows ? 1f : 0f, material.Transparent ? 1f : 0f));

        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _material, Mirror.Model(renderer.Transform.LocalToWorld));
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawnMeshes++;
    }
}
