namespace Engine.Rendering.Painting;

/// <summary>
/// A picture painted in code, pixel by pixel, from a recipe: a colour and a surface height for every
/// pixel. It becomes a texture (<see cref="ToTexture"/>) and, from the heights, a normal map
/// (<see cref="ToNormalMap"/>). Painters see texture coordinates: u to the right, v up, 0 to 1 across,
/// taken at pixel centres; the picture repeats, so slopes at its edges look across to the other side.
/// </summary>
public sealed class PaintCanvas
{
    // Colours are kept as the texture's own bytes, a quarter of the memory of colours in floats; the
    // texture takes them over, so a canvas painted again after that starts a new array.
    private byte[]? _rgba;
    private readonly float[] _heights;

    public PaintCanvas(int width, int height)
    {
        Width = Math.Clamp(width, 1, 4096);
        Height = Math.Clamp(height, 1, 4096);
        _heights = new float[Width * Height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sets every pixel from <paramref name="painter"/> (called at each pixel centre, rows in parallel).</summary>
    public PaintCanvas Paint(Func<float, float, Texel> painter)
    {
        byte[] rgba = _rgba ??= new byte[Width * Height * 4];
        Parallel.For(0, Height, row =>
        {
            float v = 1f - (row + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                Texel t = painter((x + 0.5f) / Width, v);
                int i = row * Width + x;
                rgba[i * 4] = ToByte(t.Color.R);
                rgba[i * 4 + 1] = ToByte(t.Color.G);
                rgba[i * 4 + 2] = ToByte(t.Color.B);
                rgba[i * 4 + 3] = ToByte(t.Color.A);
                _heights[i] = t.Height;
            }
        });
        return this;
    }

    /// <summary>The height at a pixel (row 0 at the top), wrapping around the edges.</summary>
    public float HeightAt(int x, int row) => _heights[Index(x, row)];

    /// <summary>The colours as a texture (RGBA bytes, row 0 at the top); a canvas never painted is clear black.</summary>
    public Texture ToTexture(string name)
    {
        byte[] rgba = _rgba ?? new byte[Width * Height * 4];
        _rgba = null;
        return Texture.TakePixels(Width, Height, rgba, name);
    }

    /// <summary>
    /// The heights as a normal map for <see cref="Material.NormalMap"/>. A height of 1 stands
    /// <paramref name="depth"/> picture widths above 0, so the bumps keep their shape at any resolution.
    /// </summary>
    public Texture ToNormalMap(string name, float depth)
    {
        var rgba = new byte[Width * Height * 4];
        // Central differences: height change per picture width, across and up.
        float scaleX = depth * Width * 0.5f, scaleY = depth * Width * 0.5f;
        for (int row = 0; row < Height; row++)
            for (int x = 0; x < Width; x++)
            {
                float slopeRight = (HeightAt(x + 1, row) - HeightAt(x - 1, row)) * scaleX;
                // Rows grow downwards, so the pixel above is row − 1.
                float slopeUp = (HeightAt(x, row - 1) - HeightAt(x, row + 1)) * scaleY;
                var n = Vector3.Normalize(new Vector3(-slopeRight, -slopeUp, 1f));
                int i = (row * Width + x) * 4;
                rgba[i] = ToByte(n.X * 0.5f + 0.5f);
                rgba[i + 1] = ToByte(n.Y * 0.5f + 0.5f);
                rgba[i + 2] = ToByte(n.Z * 0.5f + 0.5f);
                rgba[i + 3] = 255;
            }
        return Texture.TakePixels(Width, Height, rgba, name);
    }

    private int Index(int x, int row) => (((row % Height) + Height) % Height) * Width + (((x % Width) + Width) % Width);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
