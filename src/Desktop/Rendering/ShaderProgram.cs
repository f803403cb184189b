using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A compiled shader with its uniform locations looked up by name, and typed setters for them.</summary>
internal sealed class ShaderProgram : IDisposable
{
    public ShaderProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsValid = Raylib.IsShaderValid(Shader);
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>The location of a uniform; -1 when the shader has none by that name (setting it then does nothing).</summary>
    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    /// <summary>A matrix in the renderer's layout.</summary>
    public void Set(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(Shader, location, value);

    public void Set(int location, Span<Vector4> values, int count) =>
        Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.Vec4, count);

    /// <summary>An array of <paramref name="count"/> integer quadruples from <paramref name="values"/>, four by four.</summary>
    public void SetIntegers4(int location, Span<int> values, int count) =>
        Raylib.SetShaderValueV(Shader, location, values, ShaderUniformDataType.IVec4, count);

    /// <summary>Binds a texture to a sampler for the next batch drawn with this shader.</summary>
    public void SetTexture(int location, uint texture) =>
        Raylib.SetShaderValueTexture(Shader, location, new Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1 });

    public void Dispose()
    {
        if (Shader.Id != 0) Raylib.UnloadShader(Shader);
    }
}
