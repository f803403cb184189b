/*
 * Turns an engine texture into a card texture, from raw pixels when it has them and otherwise by
 * decoding its encoded bytes. Both routes end in one loader that takes four bytes a pixel and
 * chooses the filter by smoothness. A texture id of 0 afterwards means failure, which is logged
 * and returned as false.
 */
using Engine.Logging;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop.Rendering;

/// <summary>Engine textures on the graphics card, repeating, and mipmapped (on the processor) when smooth.</summary>
internal sealed unsafe class GpuTextures(Log log) : UploadCache<EngineTexture, Texture2D>
{
    protected override int VersionOf(EngineTexture source) => source.Version;

    protected override void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override bool Upload(EngineTexture source, out Texture2D texture)
    {
        texture = default;
        if (source.HasPixels)
        {
            texture = Load(source.Pixels, source.Width, source.Height, source.Smooth);
        }
        else if (source.EncodedData is { } data)
        {
            Image image = Raylib.LoadImageFromMemory(source.EncodedFormat, data);
            if (image.Data != null)
            {
                // The loader and the span length below count four bytes a pixel, so a picture
                // decoded to another layout, such as three-byte RGB, is converted first.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                texture = Load(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, source.Smooth);
                // Freed only after the load, because the span passed to it points into this
                // image's memory.
                Raylib.UnloadImage(image);
            }
        }
        // Reached with id 0 when the source has neither pixels nor encoded data, when decoding
        // failed, or when the upload failed.
        if (texture.Id == 0)
        {
            log.Warning($"Texture \"{source.Name}\" could not be decoded; it is drawn plain white.");
            return false;
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return true;
    }

    // A smooth picture gets its smaller pictures, made on the processor (see MipChain); a crisp one has none.
    private static Texture2D Load(ReadOnlySpan<byte> rgba, int width, int height, bool smooth)
    {
        if (!smooth)
        {
            fixed (byte* data = rgba)
            {
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Texture2D crisp = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(crisp, TextureFilter.Point);
                return crisp;
            }
        }
        Texture2D texture = MipChain.Upload(rgba, width, height, 4, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
