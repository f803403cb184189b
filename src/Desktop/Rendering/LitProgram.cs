/*
 * Holds a compiled lit shader together with its uniform locations and a record of the per-draw
 * values it last received. View, scene and sun values are sent on every call, while lights and
 * surface values are compared with that record and sent only when they differ. The record is right
 * only while these uniforms are written through this class, since the shader program keeps its
 * values between draws. LitShader creates the variants, passes them the frame's values and
 * disposes them.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit surface shader, its uniform locations looked up once, and what its
/// last draw left set, so a run of similar draws uploads nothing.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    private readonly ShaderProgram _program;
    private readonly int _viewPos, _viewForward, _ambientSky, _ambientGround, _emission, _surface, _uvTransform, _baseColor, _mapping;
    private readonly int _sunDirection, _sunColor, _shadowTexel, _cascadeEnd, _cascadeTexel;
    private readonly int[] _cascadeMatrix = new int[ShaderSources.MaximumCascades];
    private readonly int _lightCount, _lightData;
    /// <summary>
    /// Table indices of the lights last sent, in order; only the first _lastLightCount entries
    /// count.
    /// </summary>
    private readonly int[] _lastLights = new int[LightTable.PerDraw];
    /// <summary>
    /// Staging space that gathers the chosen lights' rows, scattered in the table, into one run for
    /// a single upload.
    /// </summary>
    private readonly Vector4[] _lightRows = new Vector4[LightTable.PerDraw * LightTable.RowLength];
    /// <summary>
    /// No real count is -1, so the first draw sends its light count even when that is zero.
    /// </summary>
    private int _lastLightCount = -1, _lastTable = -1;
    private readonly int _fogColor, _fogParams, _exposure;

    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison of each of these fields fails
    /// and the first value is uploaded, even if it is zero.
    /// </summary>
    private Vector4 _lastSurface = new(float.NaN);
    private Vector4 _lastUv = new(float.NaN);
    private Vector4 _lastColor = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);
    private Vector2 _lastMapping = new(float.NaN);

    public LitProgram(bool glow, int cascades, int filter, bool normalMap)
    {
        _program = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment(glow, cascades, filter, normalMap));
        _viewPos = _program.Location("viewPos");
        _viewForward = _program.Location("viewForward");
        _ambientSky = _program.Location("ambientSky");
        _ambientGround = _program.Location("ambientGround");
        _emission = _program.Location("emission");
        _surface = _program.Location("surface");
        _uvTransform = _program.Location("uvTransform");
        _baseColor = _program.Location("baseColor");
        _mapping = _program.Location("mapping");
        _sunDirection = _program.Location("sunDirection");
        _sunColor = _program.Location("sunColor");
        _shadowTexel = _program.Location("shadowTexel");
        _cascadeEnd = _program.Location("cascadeEnd");
        _cascadeTexel = _program.Location("cascadeTexel");
        // Each matrix is set through its own location, so each element is looked up by its indexed
        // name.
        for (int i = 0; i < _cascadeMatrix.Length; i++) _cascadeMatrix[i] = _program.Location($"cascadeMatrix[{i}]");
        _lightCount = _program.Location("lightCount");
        _lightData = _program.Location("lightData");
        _fogColor = _program.Location("fogColor");
        _fogParams = _program.Location("fogParams");
        _exposure = _program.Location("exposure");
        // A sampler uniform holds a slot number, not a texture, so setting it once is enough; the
        // shadow map has to be bound to that slot when drawing.
        _program.Set(_program.Location("shadowMap"), LitShader.ShadowTextureSlot);
    }

    public Shader Shader => _program.Shader;

    public bool IsValid => _program.IsValid;

    public void SetView(Vector3 viewPosition, Vector3 viewForward)
    {
        _program.Set(_viewPos, viewPosition);
        _program.Set(_viewForward, viewForward);
    }

    public void SetScene(Vector3 ambientSky, Vector3 ambientGround, Vector4 fogColor, Vector4 fogParams, float exposure)
    {
        _program.Set(_ambientSky, ambientSky);
        _program.Set(_ambientGround, ambientGround);
        _program.Set(_fogColor, fogColor);
        _program.Set(_fogParams, fogParams);
        _program.Set(_exposure, exposure);
    }

    /// <summary>
    /// Direction and colour are sent with or without shadows. With null or empty cascades the
    /// method stops there, leaving the cascade uniforms as they were.
    /// </summary>
    public void SetSun(Vector3 direction, Vector3 color, ShadowCascades? cascades)
    {
        _program.Set(_sunDirection, direction);
        _program.Set(_sunColor, color);
        int count = cascades?.Count ?? 0;
        if (count == 0) return;
        // Each list travels as one Vector4, so four cascades are the limit; a fifth would index
        // past the span and throw.
        Span<float> ends = stackalloc float[4], texels = stackalloc float[4];
        ReadOnlySpan<Cascade> placed = cascades!.Cascades;
        for (int i = 0; i < count; i++)
        {
            ends[i] = placed[i].End;
            texels[i] = placed[i].TexelSize;
        }
        _program.Set(_cascadeEnd, new Vector4(ends[0], ends[1], ends[2], ends[3]));
        _program.Set(_cascadeTexel, new Vector4(texels[0], texels[1], texels[2], texels[3]));
        _program.Set(_shadowTexel, cascades.MapTexel);
        ReadOnlySpan<Matrix4x4> lookups = cascades.Lookups;
        for (int i = 0; i < count; i++) _program.Set(_cascadeMatrix[i], lookups[i]);
    }

    /// <summary>The lights of the table (by index) that light the next draw; the same rows are not uploaded again.</summary>
    public void SetDrawLights(ReadOnlySpan<int> lights, LightTable table)
    {
        // Indices alone are not enough, as a refilled table can hold another light at the same
        // index, hence the version check. Order counts too: 2, 5 after 5, 2 is uploaded again. The
        // length test comes before the slice, which keeps it within the lights last stored.
        if (table.Version == _lastTable && lights.Length == _lastLightCount && lights.SequenceEqual(_lastLights.AsSpan(0, lights.Length))) return;
        if (lights.Length != _lastLightCount) _program.Set(_lightCount, lights.Length);
        _lastLightCount = lights.Length;
        _lastTable = table.Version;
        // With no lights only the count matters. The stale indices do no harm, because the next
        // draw with lights differs in length and uploads.
        if (lights.Length == 0) return;
        lights.CopyTo(_lastLights);
        // Rows are packed by position in the draw, not by table index: lights 7 and 2 land at
        // vectors 0 to 2 and 3 to 5, and six vectors are sent.
        for (int i = 0; i < lights.Length; i++) table.Row(lights[i]).CopyTo(_lightRows.AsSpan(i * LightTable.RowLength));
        _program.Set(_lightData, _lightRows, lights.Length * LightTable.RowLength);
    }

    /// <summary>The surface values of one draw (linear light); unchanged values are not uploaded again.</summary>
    public void SetSurface(Vector4 color, Vector4 uvTransform, Vector3 emission, Vector4 surface, Vector2 mapping)
    {
        Update(ref _lastColor, color, _baseColor);
        Update(ref _lastUv, uvTransform, _uvTransform);
        Update(ref _lastSurface, surface, _surface);
        Update(ref _lastMapping, mapping, _mapping);
        // This early return skips the rest of the method, so anything added after it would run
        // only when the emission changes.
        if (emission == _lastEmission) return;
        _lastEmission = emission;
        _program.Set(_emission, emission);
    }

    /// <summary>
    /// Taking the remembered field by reference keeps the record and the upload in step: both
    /// change or neither does.
    /// </summary>
    private void Update(ref Vector4 last, Vector4 value, int location)
    {
        if (value == last) return;
        last = value;
        _program.Set(location, value);
    }

    private void Update(ref Vector2 last, Vector2 value, int location)
    {
        if (value == last) return;
        last = value;
        _program.Set(location, value);
    }

    public void Dispose() => _program.Dispose();
}
