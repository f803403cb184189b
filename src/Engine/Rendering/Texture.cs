using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A picture for materials: RGBA pixels made in code (row 0 is the top row), or an encoded image (PNG,
/// JPEG, BMP…) from a file or from bytes that the host decodes. Textures repeat beyond 0..1.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;

    private Texture(string name) => Name = name;

    public string Name { get; set; }

    /// <summary>Width in pixels; 0 for an encoded image, whose size only the host learns.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA bytes, four per pixel, rows from the top; null for an encoded image.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public bool HasPixels => _pixels is not null;

    /// <summary>The encoded image, or null.</summary>
    public byte[]? EncodedData { get; private set; }

    /// <summary>The kind of encoded image, as a file extension with its dot (".png").</summary>
    public string EncodedFormat { get; private set; } = "";

    /// <summary>Whether the picture is smoothed when magnified (off gives crisp pixels).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Rises with every change of the picture, so the host uploads it again.</summary>
    public int Version { get; private set; }

    /// <summary>A texture of <paramref name="width"/> × <paramref name="height"/> RGBA pixels (copied).</summary>
    public static Texture? FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name = "Texture")
    {
        if (width < 1 || height < 1 || rgba.Length != width * height * 4) return null;
        var texture = new Texture(name) { Width = width, Height = height, _pixels = rgba.ToArray() };
        return texture;
    }

    // A texture over an array its maker hands over and never touches again: no copy.
    internal static Texture TakePixels(int width, int height, byte[] rgba, string name) =>
        new(name) { Width = width, Height = height, _pixels = rgba };

    /// <summary>An encoded image held in memory; <paramref name="format"/> is its extension (".png", ".jpg").</summary>
    public static Texture? FromEncoded(byte[] data, string format, string name = "Texture")
    {
        if (data is null || data.Length == 0) return null;
        string extension = format.StartsWith('.') ? format : "." + format;
        return new Texture(name) { EncodedData = data, EncodedFormat = extension.ToLowerInvariant() };
    }

    /// <summary>An image file read now; null when it cannot be read.</summary>
    public static Texture? FromFile(string path)
    {
        try
        {
            return FromEncoded(File.ReadAllBytes(path), Path.GetExtension(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A single colour.</summary>
    public static Texture Solid(Color color, string name = "Solid") => Checker(1, 1, color, color, name);

    /// <summary>A checkerboard of <paramref name="cells"/> × <paramref name="cells"/> squares, each <paramref name="cellPixels"/> wide.</summary>
    public static Texture Checker(int cells, int cellPixels, Color a, Color b, string name = "Checker")
    {
        cells = Math.Clamp(cells, 1, 256);
        cellPixels = Math.Clamp(cellPixels, 1, 256);
        int size = cells * cellPixels;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Color c = ((x / cellPixels) + (y / cellPixels)) % 2 == 0 ? a : b;
                WritePixel(rgba, (y * size + x) * 4, c);
            }
        return new Texture(name) { Width = size, Height = size, _pixels = rgba };
    }

    /// <summary>Replaces the pixels of a pixel texture (same size); false otherwise.</summary>
    public bool SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (_pixels is null || rgba.Length != _pixels.Length) return false;
        rgba.CopyTo(_pixels);
        Version++;
        return true;
    }

    /// <summary>The colour of one pixel of a pixel texture (row 0 at the top); clear outside or for encoded images.</summary>
    public Color GetPixel(int x, int y)
    {
        if (_pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    private static void WritePixel(byte[] rgba, int at, Color c)
    {
        rgba[at] = ToByte(c.R);
        rgba[at + 1] = ToByte(c.G);
        rgba[at + 2] = ToByte(c.B);
        rgba[at + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public override string ToString() => Name;
}
