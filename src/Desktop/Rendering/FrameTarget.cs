using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The frame the cameras draw into at the quality levels that finish the picture in a pass of their own:
/// screen colours, with the glow in alpha, and depth, multisampled when asked. <see cref="End"/> leaves
/// one plain, filtered texture of it.
/// </summary>
internal sealed class FrameTarget : IDisposable
{
    private ScreenTexture _resolved;
    private uint _drawFramebuffer, _colorBuffer, _depthBuffer;
    private uint _resolveFramebuffer;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Samples a pixel of the drawn frame (1 without multisampling).</summary>
    public int Samples { get; private set; }

    /// <summary>The finished frame, one sample a pixel, filtered and clamped at its edges.</summary>
    public uint Texture { get; private set; }

    /// <summary>Makes the target this size with this many samples (1: none); false if the card refused it.</summary>
    public bool Prepare(int width, int height, int samples)
    {
        samples = Math.Max(1, samples);
        if (width == Width && height == Height && samples == Samples && Texture != 0) return true;
        Release();
        if (!_resolved.Prepare(width, height)) return false;
        Texture = _resolved.Texture;
        _resolveFramebuffer = _resolved.Framebuffer;
        if (samples > 1)
        {
            // The multisampled frame is drawn into render buffers and resolved into the texture.
            _drawFramebuffer = Rlgl.LoadFramebuffer();
            _colorBuffer = NativeGl.CreateRenderbuffer(NativeGl.Rgba8, width, height, samples);
            _depthBuffer = NativeGl.CreateRenderbuffer(NativeGl.DepthComponent24, width, height, samples);
            Rlgl.FramebufferAttach(_drawFramebuffer, _colorBuffer, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.FramebufferAttach(_drawFramebuffer, _depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        else
        {
            _drawFramebuffer = _resolveFramebuffer;
            _depthBuffer = NativeGl.CreateRenderbuffer(NativeGl.DepthComponent24, width, height, 0);
            Rlgl.FramebufferAttach(_drawFramebuffer, _depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        bool complete = Rlgl.FramebufferComplete(_drawFramebuffer) && Rlgl.FramebufferComplete(_resolveFramebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Release();
            return false;
        }
        (Width, Height, Samples) = (width, height, samples);
        return true;
    }

    /// <summary>
    /// Starts drawing into the frame, cleared to black without glow unless <paramref name="coveredFirst"/>
    /// says the first camera fills every pixel itself.
    /// </summary>
    public void Begin(bool coveredFirst)
    {
        Raylib.BeginTextureMode(Target(_drawFramebuffer));
        if (!coveredFirst) Raylib.ClearBackground(Color.Blank);
    }

    /// <summary>Ends drawing and leaves the frame in <see cref="Texture"/>.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        if (_drawFramebuffer != _resolveFramebuffer) NativeGl.Blit(_drawFramebuffer, _resolveFramebuffer, Width, Height);
    }

    // The library sizes its viewport from a render texture's colour size.
    private RenderTexture2D Target(uint framebuffer) => new()
    {
        Id = framebuffer,
        Texture = new Texture2D { Id = Texture, Width = Width, Height = Height, Mipmaps = 1 },
    };

    private void Release()
    {
        if (_drawFramebuffer != 0 && _drawFramebuffer != _resolveFramebuffer) Rlgl.UnloadFramebuffer(_drawFramebuffer);
        _resolved.Release();
        NativeGl.DeleteRenderbuffer(_colorBuffer);
        NativeGl.DeleteRenderbuffer(_depthBuffer);
        (_drawFramebuffer, _resolveFramebuffer, _colorBuffer, _depthBuffer, Texture) = (0, 0, 0, 0, 0);
        (Width, Height, Samples) = (0, 0, 0);
    }

    public void Dispose() => Release();
}
