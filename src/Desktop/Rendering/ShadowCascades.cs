using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The sun's shadow maps: up to four cascades as tiles of one depth texture (in a row, four in a
/// square), drawn with a plain depth shader and read by the lit shader as filtered comparisons.
/// </summary>
internal sealed class ShadowCascades : IDisposable
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly ShaderProgram _depth = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    private readonly Cascade[] _cascades = new Cascade[ShaderSources.MaximumCascades];
    private readonly Matrix4x4[] _lookups = new Matrix4x4[ShaderSources.MaximumCascades];
    // What the lead camera can see in each cascade, in the light's axes: its area (min x, min y, max x,
    // max y) and its deepest point along the light. Only casters over it matter.
    private readonly Vector4[] _receiverArea = new Vector4[ShaderSources.MaximumCascades];
    private readonly float[] _receiverDepth = new float[ShaderSources.MaximumCascades];
    private Vector3 _eye, _forward;
    private uint _framebuffer, _texture;
    private int _columns, _rows;

    public ShadowCascades()
    {
        DepthMaterial = Raylib.LoadMaterialDefault();
        DepthMaterial.Shader = _depth.Shader;
    }

    public Material DepthMaterial;

    /// <summary>Cascades the map holds; 0 when there is none.</summary>
    public int Count { get; private set; }

    /// <summary>Texels along a side of one cascade.</summary>
    public int TileSize { get; private set; }

    public uint DepthTexture => _texture;

    /// <summary>One texel of the whole map, in its texture coordinates.</summary>
    public Vector2 MapTexel => new(1f / (_columns * TileSize), 1f / (_rows * TileSize));

    /// <summary>The cascades placed by the last <see cref="Place"/>.</summary>
    public ReadOnlySpan<Cascade> Cascades => _cascades.AsSpan(0, Count);

    /// <summary>For the lit shader: each cascade's world (renderer frame) to map coordinates and depth, in the renderer's layout.</summary>
    public ReadOnlySpan<Matrix4x4> Lookups => _lookups.AsSpan(0, Count);

    /// <summary>Makes room for <paramref name="count"/> cascades of <paramref name="size"/> texels (0 releases it); false if the card refused.</summary>
    public bool Resize(int count, int size)
    {
        if (count == Count && size == TileSize) return true;
        Release();
        if (count <= 0 || size <= 0) return true;
        int columns = count == 4 ? 2 : count, rows = count == 4 ? 2 : 1;
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(columns * size, rows * size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = depth != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            return false;
        }
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        NativeGl.UseForDepthComparison(depth);
        (_framebuffer, _texture, _columns, _rows, Count, TileSize) = (framebuffer, depth, columns, rows, count, size);
        return true;
    }

    /// <summary>Places the cascades for a camera (game frame) and a light direction, over <paramref name="distance"/> metres.</summary>
    public void Place(Vector3 eye, Vector3 forward, float fieldOfView, float aspect, float near, float distance, Vector3 sunDirection)
    {
        Span<float> ends = stackalloc float[ShaderSources.MaximumCascades];
        CascadeFit.Splits(Count, near, distance, ends);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        (_eye, _forward) = (eye, Vector3.Normalize(forward));
        float from = near;
        for (int i = 0; i < Count; i++)
        {
            Cascade c = CascadeFit.Fit(eye, forward, tanHalf, aspect, from, ends[i], sunDirection, TileSize);
            _cascades[i] = c;
            // Clip space into this cascade's tile of the map, and depth into 0..1.
            int column = i % _columns, row = i / _columns;
            var tile = new Matrix4x4(
                0.5f / _columns, 0f, 0f, 0f,
                0f, 0.5f / _rows, 0f, 0f,
                0f, 0f, 0.5f, 0f,
                (column + 0.5f) / _columns, (row + 0.5f) / _rows, 0.5f, 1f);
            // The shader's points are in the renderer's mirrored frame; row vectors become columns.
            _lookups[i] = Matrix4x4.Transpose(MirrorZ * c.View * c.Projection * tile);
            _receiverArea[i] = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            _receiverDepth[i] = float.MinValue;
            from = ends[i];
        }
    }

    /// <summary>Adds a box the lead camera sees that takes shadows, to the cascades its depth falls in.</summary>
    public void AddReceiver(Vector3 centre, Vector3 extents)
    {
        float depth = Vector3.Dot(centre - _eye, _forward);
        float reach = Vector3.Dot(extents, Vector3.Abs(_forward));
        for (int i = 0; i < Count; i++)
        {
            Cascade c = _cascades[i];
            // The shader blends into a cascade over the last fifth of the one before.
            float start = i == 0 ? float.MinValue : c.Start - 0.2f * (c.Start - _cascades[i - 1].Start);
            if (depth + reach < start || depth - reach > c.End) continue;
            Vector3 p = c.ToLight(centre), e = c.ExtentsInLight(extents);
            Vector4 area = _receiverArea[i];
            _receiverArea[i] = new Vector4(MathF.Min(area.X, p.X - e.X), MathF.Min(area.Y, p.Y - e.Y),
                MathF.Max(area.Z, p.X + e.X), MathF.Max(area.W, p.Y + e.Y));
            _receiverDepth[i] = MathF.Max(_receiverDepth[i], p.Z + e.Z);
        }
    }

    /// <summary>Whether cascade <paramref name="index"/> has anything to receive shadows.</summary>
    public bool HasReceivers(int index) => _receiverDepth[index] > float.MinValue;

    /// <summary>Whether a box can throw a shadow onto what cascade <paramref name="index"/>'s receivers cover.</summary>
    public bool Casts(int index, Vector3 centre, Vector3 extents)
    {
        Cascade c = _cascades[index];
        Vector3 p = c.ToLight(centre), e = c.ExtentsInLight(extents);
        Vector4 area = _receiverArea[index];
        float half = c.HalfSize;
        // Receivers beyond the cascade's square take their shadows from another cascade.
        float minX = MathF.Max(area.X, c.Centre.X - half), maxX = MathF.Min(area.Z, c.Centre.X + half);
        float minY = MathF.Max(area.Y, c.Centre.Y - half), maxY = MathF.Min(area.W, c.Centre.Y + half);
        return p.X + e.X >= minX && p.X - e.X <= maxX && p.Y + e.Y >= minY && p.Y - e.Y <= maxY
            && p.Z - e.Z <= _receiverDepth[index] && p.Z + e.Z >= c.Near;
    }

    /// <summary>Starts drawing depth into the whole map (cleared).</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(new RenderTexture2D
        {
            Id = _framebuffer,
            Texture = new Texture2D { Id = 0, Width = _columns * TileSize, Height = _rows * TileSize },
        });
        Rlgl.ClearScreenBuffers();
        // Depth is pushed back a little more where a face slopes away from the sun, against self-shadowing.
        NativeGl.DepthOffset(1.5f, 2f);
    }

    /// <summary>Starts drawing cascade <paramref name="index"/> into its tile; draw meshes with <see cref="DepthMaterial"/> in the renderer's frame.</summary>
    public void BeginCascade(int index)
    {
        Cascade c = _cascades[index];
        Rlgl.Viewport(index % _columns * TileSize, index / _columns * TileSize, TileSize, TileSize);
        View3D.Begin(Matrix4x4.Transpose(MirrorZ * c.View), Matrix4x4.Transpose(c.Projection));
    }

    public static void EndCascade() => View3D.End();

    public void End()
    {
        NativeGl.DepthOffset(0f, 0f);
        Raylib.EndTextureMode();
    }

    private void Release()
    {
        if (Count == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, _texture, Count, TileSize) = (0, 0, 0, 0);
    }

    public void Dispose()
    {
        Release();
        _depth.Dispose();
        unsafe
        {
            Raylib.MemFree(DepthMaterial.Maps);
        }
    }
}
