using Engine.Mathematics;
using Engine.UI.Drawing;

namespace Game.hud;

/// <summary>
/// Paints small pictures by code at an exact pixel size: layers of shapes, each layer one colour laid
/// over what is already there. Edges are smoothed over one pixel, so a picture painted at the size it is
/// shown is sharp, from a few pixels up.
/// </summary>
public sealed class IconPainter
{
    private readonly float[] _pixels;

    public IconPainter(int size)
    {
        Size = Math.Max(1, size);
        _pixels = new float[Size * Size * 4];
    }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    /// <summary>One pixel in the picture's units (so a line can be kept at least a pixel wide).</summary>
    public float Pixel => 1f / Size;

    /// <summary>Lays the union of <paramref name="shapes"/> in <paramref name="color"/> over the picture.</summary>
    public void Layer(Color color, params ReadOnlySpan<IconShape> shapes)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                float nearest = float.MaxValue;
                foreach (IconShape shape in shapes) nearest = MathF.Min(nearest, shape.Distance(p));
                // Distance in pixels to the edge: full inside, none half a pixel outside.
                float cover = Math.Clamp(0.5f - nearest * Size, 0f, 1f) * color.A;
                if (cover <= 0f) continue;
                int i = (y * Size + x) * 4;
                // Premultiplied "over".
                _pixels[i] = color.R * cover + _pixels[i] * (1f - cover);
                _pixels[i + 1] = color.G * cover + _pixels[i + 1] * (1f - cover);
                _pixels[i + 2] = color.B * cover + _pixels[i + 2] * (1f - cover);
                _pixels[i + 3] = cover + _pixels[i + 3] * (1f - cover);
            }
        }
    }

    /// <summary>The picture as a sprite (straight alpha).</summary>
    public Sprite ToSprite(string name)
    {
        var rgba = new byte[_pixels.Length];
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            float a = _pixels[i + 3];
            float k = a > 0f ? 1f / a : 0f;
            rgba[i] = ToByte(_pixels[i] * k);
            rgba[i + 1] = ToByte(_pixels[i + 1] * k);
            rgba[i + 2] = ToByte(_pixels[i + 2] * k);
            rgba[i + 3] = ToByte(a);
        }
        return Sprite.FromPixels(name, Size, Size, rgba)!;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
