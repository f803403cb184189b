using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Mathematics.Color;

namespace Desktop.Rendering;

/// <summary>
/// Every point and spot light of the scene in a float texture (a row of four texels a light: position
/// and range, light and spot flag, direction and outer cone, inner cone), and for each draw the lights
/// whose range reaches its box. A surface is lit by every light that reaches it wherever the camera is,
/// so lights never pop on or off as the player walks, and a pixel loops over only the lights near it.
/// </summary>
internal sealed unsafe class LightTable : IDisposable
{
    /// <summary>The most lights one draw takes; past it the strongest at the box win.</summary>
    public const int PerDraw = 32;

    private const int TexelsPerLight = 4;

    private Light[] _lights = new Light[64];
    private Vector3[] _positions = new Vector3[64];
    private float[] _ranges = new float[64];
    private float[] _strengths = new float[64];
    private Vector4[] _texels = new Vector4[64 * TexelsPerLight];
    private readonly float[] _keys = new float[PerDraw];
    private uint _texture;
    private int _rows;

    /// <summary>Point and spot lights in the table this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The texture of the table (0 before the first frame).</summary>
    public uint Texture => _texture;

    /// <summary>Puts this frame's point and spot lights that give light into the table and uploads it.</summary>
    public void Fill(IReadOnlyList<Light> lights)
    {
        Count = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.Kind == LightKind.Directional || light.Intensity <= 0f || light.Range <= 0f) continue;
            if (Count == _lights.Length) Grow();
            int at = Count++;
            Color c = light.Color;
            bool spot = light.Kind == LightKind.Spot;
            float half = light.SpotAngle * 0.5f * Angles.DegToRad;
            Vector3 position = light.Transform.Position;
            _lights[at] = light;
            _positions[at] = position;
            _ranges[at] = light.Range;
            _strengths[at] = (c.R + c.G + c.B) * light.Intensity;
            Span<Vector4> row = _texels.AsSpan(at * TexelsPerLight, TexelsPerLight);
            row[0] = new Vector4(Mirror.Point(position), light.Range);
            row[1] = new Vector4(ColorSpace.ToLight(c, light.Intensity), spot ? 1f : 0f);
            row[2] = new Vector4(Mirror.Point(light.Direction), MathF.Cos(half));
            row[3] = new Vector4(MathF.Cos(half * (1f - light.SpotSoftness)), 0f, 0f, 0f);
        }
        Array.Clear(_lights, Count, _lights.Length - Count);
        Upload();
    }

    /// <summary>
    /// The lights whose range reaches the box, into <paramref name="into"/> (at least <see cref="PerDraw"/>
    /// long); returns how many. Past <see cref="PerDraw"/> the strongest at the box are kept.
    /// </summary>
    public int Choose(in Bounds bounds, Span<int> into)
    {
        int count = 0;
        Vector3 min = bounds.Min, max = bounds.Max;
        for (int i = 0; i < Count; i++)
        {
            Vector3 p = _positions[i];
            float range = _ranges[i];
            float gap = Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p);
            if (gap >= range * range) continue;
            if (count < PerDraw)
            {
                _keys[count] = Strength(i, gap);
                into[count++] = i;
                continue;
            }
            // Full: replace the weakest when this one is stronger.
            float key = Strength(i, gap);
            int weakest = 0;
            for (int k = 1; k < PerDraw; k++)
                if (_keys[k] < _keys[weakest]) weakest = k;
            if (key <= _keys[weakest]) continue;
            _keys[weakest] = key;
            into[weakest] = i;
        }
        return count;
    }

    private float Strength(int i, float gapSquared)
    {
        float q = MathF.Sqrt(gapSquared) / _ranges[i];
        return _strengths[i] * (1f - q * q) / (1f + 25f * q * q);
    }

    private void Grow()
    {
        int size = _lights.Length * 2;
        Array.Resize(ref _lights, size);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _ranges, size);
        Array.Resize(ref _strengths, size);
        Array.Resize(ref _texels, size * TexelsPerLight);
    }

    private void Upload()
    {
        int rows = _lights.Length;
        fixed (Vector4* data = _texels)
        {
            if (_texture == 0 || rows != _rows)
            {
                if (_texture != 0) Rlgl.UnloadTexture(_texture);
                _texture = Rlgl.LoadTexture(data, TexelsPerLight, rows, PixelFormat.UncompressedR32G32B32A32, 1);
                _rows = rows;
            }
            else if (Count > 0)
            {
                Rlgl.UpdateTexture(_texture, 0, 0, TexelsPerLight, Count, PixelFormat.UncompressedR32G32B32A32, data);
            }
        }
    }

    public void Dispose()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
    }
}
