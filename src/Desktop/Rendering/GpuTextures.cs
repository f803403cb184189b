using Engine.Logging;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop.Rendering;

/// <summary>Engine textures on the graphics card, repeating, and mipmapped when smooth.</summary>
internal sealed unsafe class GpuTextures(Log log) : UploadCache<EngineTexture, Texture2D>
{
    protected override int VersionOf(EngineTexture source) => source.Version;

    protected override void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override bool Upload(EngineTexture source, out Texture2D texture)
    {
        texture = default;
        Image image = default;
        if (source.HasPixels)
        {
            image = Raylib.GenImageColor(source.Width, source.Height, Color.White);
            long bytes = (long)source.Width * source.Height * 4;
            fixed (byte* pixels = source.Pixels) Buffer.MemoryCopy(pixels, image.Data, bytes, bytes);
        }
        else if (source.EncodedData is { } data)
        {
            image = Raylib.LoadImageFromMemory(source.EncodedFormat, data);
        }
        if (image.Data == null)
        {
            log.Warning($"Texture \"{source.Name}\" could not be decoded; it is drawn plain white.");
            return false;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (source.Smooth)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture.Id != 0;
    }
}
