using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A texture's smaller pictures made on the processor (each pixel the average of the two by two below
/// it, as the card's own mipmapping does) and uploaded a level at a time. Asking the card to make them
/// costs a software renderer a shader compiled for the purpose and tens of milliseconds a texture; here
/// a 512² picture's levels take about a millisecond, and only the next level down is ever held besides
/// the picture.
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>How many levels a full chain of a <paramref name="width"/> × <paramref name="height"/> picture has, down to 1 × 1.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(Math.Max(width, height), 1));

    /// <summary>A texture of a picture of <paramref name="channels"/> bytes a pixel in <paramref name="format"/>, with all its smaller levels.</summary>
    public static Texture2D Upload(ReadOnlySpan<byte> picture, int width, int height, int channels, PixelFormat format)
    {
        Texture2D texture;
        fixed (byte* data = picture)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0 || !NativeGl.Load()) return texture;
        SetLevels(texture.Id, picture, width, height, channels, format, replace: false);
        texture.Mipmaps = Levels(width, height);
        return texture;
    }

    /// <summary>Overwrites every level of a texture from <see cref="Upload"/> with a new picture of the same size.</summary>
    public static void Update(Texture2D texture, ReadOnlySpan<byte> picture, int channels)
    {
        fixed (byte* data = picture) Raylib.UpdateTexture(texture, data);
        if (texture.Mipmaps > 1 && NativeGl.Load()) SetLevels(texture.Id, picture, texture.Width, texture.Height, channels, texture.Format, replace: true);
    }

    // Levels 1 and down, each halved from the one before in two buffers outside the collected heap.
    private static void SetLevels(uint texture, ReadOnlySpan<byte> picture, int width, int height, int channels, PixelFormat format, bool replace)
    {
        int levels = Levels(width, height);
        if (levels < 2) return;
        int first = Math.Max(1, width / 2) * Math.Max(1, height / 2) * channels;
        int second = Math.Max(1, width / 4) * Math.Max(1, height / 4) * channels;
        // Odd levels go to a, even ones to b: each is read from the other and smaller than the first it took.
        byte* a = (byte*)NativeMemory.Alloc((nuint)first), b = (byte*)NativeMemory.Alloc((nuint)second);
        try
        {
            ReadOnlySpan<byte> from = picture;
            for (int level = 1, w = width, h = height; level < levels; level++)
            {
                int nextWidth = Math.Max(1, w / 2), nextHeight = Math.Max(1, h / 2);
                byte* into = level % 2 == 1 ? a : b;
                var target = new Span<byte>(into, nextWidth * nextHeight * channels);
                Halve(from, w, h, target, nextWidth, nextHeight, channels);
                NativeGl.SetTextureLevel(texture, level, nextWidth, nextHeight, format, into, replace);
                from = target;
                (w, h) = (nextWidth, nextHeight);
            }
        }
        finally
        {
            NativeMemory.Free(a);
            NativeMemory.Free(b);
        }
    }

    // Runs once per texture while a scene first draws: compiled at full speed from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int channels)
    {
        for (int y = 0; y < targetHeight; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < targetWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                int a = (top + left) * channels, b = (top + right) * channels, c = (bottom + left) * channels, d = (bottom + right) * channels;
                int at = (y * targetWidth + x) * channels;
                for (int k = 0; k < channels; k++)
                    target[at + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }
}
