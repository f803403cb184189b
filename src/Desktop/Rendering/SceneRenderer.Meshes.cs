using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;
using EngineMaterial = Engine.Rendering.Material;

namespace Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly EngineMaterial PlainWhite = new("Plain white");

    // What one draw is: a loose renderer or a merged batch, and how far it is.
    private readonly record struct DrawItem(MeshRenderer? Renderer, StaticBatch? Batch, float Distance);

    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private int _opaqueCount, _transparentCount;

    private static readonly Comparison<DrawItem> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Renderers merged into static batches in the last frame.</summary>
    public int BatchedMeshes => _batches.Merged;

    /// <summary>Static batches in the last frame.</summary>
    public int StaticBatchCount => _batches.Batches.Count;

    /// <summary>Whether renderers that stay put are merged per material (on by default).</summary>
    public bool MergeStaticMeshes
    {
        get => _batches.Enabled;
        set => _batches.Enabled = value;
    }

    private readonly StaticBatches _batches = new();

    // Opaque meshes near to far, so that what is hidden is mostly not lit at all; then the sky (for a
    // camera that clears to it) into what is left; then transparent ones far to near over both. What
    // would cover less than a pixel is not drawn.
    private void DrawMeshes(EngineCamera camera, in ViewVolume volume, in Matrix4x4 view, in Matrix4x4 projection, int height)
    {
        _opaqueCount = 0;
        _transparentCount = 0;
        Vector3 eye = camera.Transform.Position;
        // A sphere of this radius a metre away spans about a pixel.
        float pixel = MathF.Tan(camera.FieldOfView * 0.5f * Angles.DegToRad) / MathF.Max(1, height);
        IReadOnlyList<MeshRenderer> loose = _batches.Loose;
        for (int i = 0; i < loose.Count; i++)
        {
            MeshRenderer renderer = loose[i];
            if (!camera.Draws(renderer.SceneObject.Layer)) continue;
            Bounds bounds = renderer.WorldBounds;
            float radius = bounds.Extents.Length();
            if (!volume.Sees(bounds.Center, radius)) continue;
            float distanceSquared = Vector3.DistanceSquared(bounds.Center, eye);
            if (radius * radius < distanceSquared * pixel * pixel) continue;
            if (renderer.Material is { Transparent: true })
            {
                Append(ref _transparent, ref _transparentCount, new DrawItem(renderer, null, distanceSquared));
                continue;
            }
            Append(ref _opaque, ref _opaqueCount, new DrawItem(renderer, null, NearestSquared(bounds, eye)));
        }
        IReadOnlyList<StaticBatch> batches = _batches.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            StaticBatch batch = batches[i];
            if (!camera.Draws(batch.Layer)) continue;
            Bounds bounds = batch.Bounds;
            if (!volume.Sees(bounds.Center, bounds.Extents.Length())) continue;
            Append(ref _opaque, ref _opaqueCount, new DrawItem(null, batch, NearestSquared(bounds, eye)));
        }
        _opaque.AsSpan(0, _opaqueCount).Sort(NearestFirst);
        // Opaque surfaces replace what is behind them; blending them would only cost time.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < _opaqueCount; i++) Draw(_opaque[i]);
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
        for (int i = 0; i < _transparentCount; i++) Draw(_transparent[i]);
        Blending.End();
        Rlgl.EnableDepthMask();
        Array.Clear(_transparent, 0, _transparentCount);
    }

    // A pose that mirrors (a negative scale) turns every triangle over: its front faces are then the ones
    // wound the other way, for culling and for the shader's idea of which side it sees.
    private static void FrontFacesAway(bool mirrored) => NativeGl.FrontFaceClockwise(mirrored);

    // Distance to the nearest point of the box: a floor under the camera comes early.
    private static float NearestSquared(in Bounds bounds, Vector3 eye) =>
        Vector3.Max(Vector3.Abs(eye - bounds.Center) - bounds.Extents, Vector3.Zero).LengthSquared();

    private static void Append(ref DrawItem[] list, ref int count, DrawItem item)
    {
        if (count == list.Length) Array.Resize(ref list, list.Length * 2);
        list[count++] = item;
    }

    private void Draw(in DrawItem item)
    {
        if (item.Batch is { } batch)
        {
            if (batch.HasGpu) DrawSurface(batch.Gpu, batch.Material ?? PlainWhite, batch.ReceiveShadows, Matrix4x4.Identity, batch.Bounds);
            return;
        }
        MeshRenderer renderer = item.Renderer!;
        if (!_meshes!.TryGet(renderer.Mesh!, out Raylib_cs.Mesh mesh)) return;
        Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
        DrawSurface(mesh, renderer.Material ?? PlainWhite, renderer.ReceiveShadows, Mirror.Model(toWorld), renderer.WorldBounds,
            toWorld.GetDeterminant() < 0f);
    }

    private void DrawSurface(Raylib_cs.Mesh mesh, EngineMaterial material, bool receiveShadows, in Matrix4x4 model, in Bounds bounds,
        bool mirrored = false)
    {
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
            new Vector4(Numbers.Clamp01(material.Smoothness), material.Unlit ? 1f : 0f, receiveShadows ? 1f : 0f, material.Transparent ? 1f : 0f),
            new Vector2(bumped ? material.NormalStrength : 0f, material.WorldMapped ? 1f : 0f));
        if (!material.Unlit) LightDraw(program, bounds);

        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (mirrored) FrontFacesAway(true);
        Raylib.DrawMesh(mesh, _material, model);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        if (mirrored) FrontFacesAway(false);
        DrawnMeshes++;
    }
}
