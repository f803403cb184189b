namespace Engine.UI.Drawing;

/// <summary>
/// A picture for an <see cref="Images.Image"/>: raw RGBA pixels made by code, an image file shipped with the
/// game, or encoded image bytes (PNG, JPEG) such as a download. Several sprites may share one source
/// and show different regions of it; the host uploads each source once.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, object source, int width, int height, Rect region)
    {
        Name = name;
        Source = source;
        Width = width;
        Height = height;
        Region = region;
    }

    public string Name { get; }

    /// <summary>What the pixels come from: a <c>byte[]</c> of RGBA pixels, a <see cref="SpriteFile"/> or <see cref="SpriteBytes"/>.</summary>
    public object Source { get; }

    /// <summary>Width of the source in pixels (0 when only the host knows it: files and encoded bytes).</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The part of the source shown, from 0 to 1 (X, Y = top-left corner; v runs down).</summary>
    public Rect Region { get; }

    /// <summary>Increases when the pixels of a code-made source were changed in place (see <see cref="PixelsChanged"/>).</summary>
    public int Version { get; private set; }

    /// <summary>A sprite of <paramref name="width"/> x <paramref name="height"/> RGBA pixels, rows from the top.</summary>
    public static Sprite? FromPixels(string name, int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1 || rgba is null || rgba.Length != width * height * 4) return null;
        return new Sprite(name, rgba, width, height, new Rect(0f, 0f, 1f, 1f));
    }

    /// <summary>A sprite of an image file (path relative to the program's folder, or absolute).</summary>
    public static Sprite FromFile(string name, string path) => new(name, new SpriteFile(path), 0, 0, new Rect(0f, 0f, 1f, 1f));

    /// <summary>A sprite of encoded image bytes; <paramref name="kind"/> is the file extension (".png", ".jpg").</summary>
    public static Sprite FromEncoded(string name, byte[] bytes, string kind = ".png") =>
        new(name, new SpriteBytes(bytes, kind), 0, 0, new Rect(0f, 0f, 1f, 1f));

    /// <summary>A sprite showing part of this one's source (region from 0 to 1 within this sprite's region).</summary>
    public Sprite Part(string name, Rect region) => new(name, Source, Width, Height, new Rect(
        Region.X + region.X * Region.Width, Region.Y + region.Y * Region.Height,
        region.Width * Region.Width, region.Height * Region.Height));

    /// <summary>Tells the host that the pixels of a code-made source changed.</summary>
    public void PixelsChanged() => Version++;

    /// <summary>
    /// A white disc (or ring, when <paramref name="thickness"/> is above 0) with a soft edge, for knobs,
    /// dots and progress rings; tint it with the image's colour.
    /// </summary>
    public static Sprite Disc(string name, int diameter, float thickness = 0f)
    {
        diameter = Math.Clamp(diameter, 2, 1024);
        var pixels = new byte[diameter * diameter * 4];
        float r = diameter / 2f;
        for (int y = 0; y < diameter; y++)
        {
            for (int x = 0; x < diameter; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float outer = Math.Clamp(r - d, 0f, 1f);
                float inner = thickness > 0f ? Math.Clamp(d - (r - thickness), 0f, 1f) : 1f;
                int i = (y * diameter + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255f * outer * inner);
            }
        }
        return new Sprite(name, pixels, diameter, diameter, new Rect(0f, 0f, 1f, 1f));
    }

    public override string ToString() => Name;
}
