using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A square depth texture the sun's view is drawn into, and the plain shader that draws it.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private RenderTexture2D _target;

    public ShadowMap()
    {
        DepthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        DepthMaterial = Raylib.LoadMaterialDefault();
        DepthMaterial.Shader = DepthShader;
    }

    public Shader DepthShader { get; }

    public Material DepthMaterial;

    /// <summary>Pixels along a side; 0 when there is no map.</summary>
    public int Size { get; private set; }

    public uint DepthTextureId => _target.Depth.Id;

    /// <summary>Makes the map <paramref name="size"/> pixels square (0 releases it); false if the card refused.</summary>
    public bool Resize(int size)
    {
        if (size == Size) return true;
        Release();
        if (size <= 0) return true;
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(depth);
            return false;
        }
        // The library sizes the viewport from the colour texture's size, so record it there.
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
        Size = size;
        return true;
    }

    /// <summary>Starts drawing depth from the sun with its view and projection (renderer layout).</summary>
    public void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        View3D.Begin(view, projection);
        // Front faces culled: the depth stored is the far side's, which keeps lit faces from shadowing themselves.
        Rlgl.SetCullFace(0);
    }

    public void End()
    {
        View3D.End();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
    }

    private void Release()
    {
        if (Size == 0) return;
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
        _target = default;
        Size = 0;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(DepthShader);
        Raylib.MemFree(DepthMaterial.Maps);
    }
}
