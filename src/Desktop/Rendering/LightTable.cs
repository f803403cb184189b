using Engine.Mathematics;
using Engine.Rendering;
using Color = Engine.Mathematics.Color;

namespace Desktop.Rendering;

/// <summary>
/// Every point and spot light of the scene as the shader reads it (a row of three vectors a light:
/// position and range, light and inner cone, direction and outer cone), and for each draw the lights
/// whose range reaches its box, whose rows the draw gets as uniforms. A surface is lit by every light
/// that reaches it wherever the camera is, so lights never pop on or off as the player walks, and a pixel
/// loops over only the lights near it. (Uniforms, not a texture: a software renderer pays several times
/// more for a texture read than for a uniform, for every light at every pixel.)
/// </summary>
internal sealed class LightTable
{
    /// <summary>The most lights one draw takes; past it the strongest at the box win.</summary>
    public const int PerDraw = 32;

    /// <summary>Vectors a light takes in a row.</summary>
    public const int RowLength = 3;

    // Marks a point light where a spot keeps the cos of its inner half angle (never above 1).
    private const float PointLight = 2f;

    private Light[] _lights = new Light[64];
    private Vector3[] _positions = new Vector3[64];
    private float[] _ranges = new float[64];
    private float[] _strengths = new float[64];
    private Vector4[] _rows = new Vector4[64 * RowLength];
    private readonly float[] _keys = new float[PerDraw];

    /// <summary>Point and spot lights in the table this frame.</summary>
    public int Count { get; private set; }

    /// <summary>Rises with every fill, so a shader knows its lights' rows may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>The row of light <paramref name="index"/>.</summary>
    public ReadOnlySpan<Vector4> Row(int index) => _rows.AsSpan(index * RowLength, RowLength);

    /// <summary>Puts this frame's point and spot lights that give light into the table.</summary>
    public void Fill(IReadOnlyList<Light> lights)
    {
        Count = 0;
        Version++;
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
            Span<Vector4> row = _rows.AsSpan(at * RowLength, RowLength);
            row[0] = new Vector4(Mirror.Point(position), light.Range);
            row[1] = new Vector4(ColorSpace.ToLight(c, light.Intensity), spot ? MathF.Cos(half * (1f - light.SpotSoftness)) : PointLight);
            row[2] = new Vector4(Mirror.Point(light.Direction), MathF.Cos(half));
        }
        Array.Clear(_lights, Count, _lights.Length - Count);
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
        Array.Resize(ref _rows, size * RowLength);
    }
}
