/*
 * Owns one RGBA texture and the framebuffer that draws into it. Prepare must return true before
 * Begin; drawing goes between Begin and End, and Texture is sampled afterwards. A Texture of 0
 * means nothing is allocated. Copies of this struct share the same GPU handles, so Release on one,
 * or a resize through Prepare, leaves the others with stale ids.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>An 8-bit colour texture to draw into and read back filtered (the frame, the glow's steps).</summary>
internal struct ScreenTexture
{
    private uint _framebuffer;

    public readonly uint Framebuffer => _framebuffer;

    public uint Texture { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>One pixel, in texture coordinates.</summary>
    public readonly Vector2 Texel => new(1f / Width, 1f / Height);

    /// <summary>Makes it this size (kept when it already is); false if the card refused.</summary>
    public unsafe bool Prepare(int width, int height)
    {
        if (Texture != 0 && width == Width && height == Height) return true;
        Release();
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0) return false;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        // Clamping keeps filtered reads at the border from blending in the opposite edge.
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        (_framebuffer, Texture, Width, Height) = (framebuffer, texture, width, height);
        // The fields are filled before this check because Release frees what they hold and returns
        // at once when Texture is 0.
        if (!complete) Release();
        return complete;
    }

    public readonly void Begin() => Raylib.BeginTextureMode(new RenderTexture2D
    {
        Id = _framebuffer,
        Texture = new Texture2D { Id = Texture, Width = Width, Height = Height, Mipmaps = 1 },
    });

    public static void End() => Raylib.EndTextureMode();

    public void Release()
    {
        // Release zeroes the fields, so a second call, or one before Prepare, does nothing.
        if (Texture == 0) return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture);
        (_framebuffer, Texture, Width, Height) = (0, 0, 0, 0);
    }
}
