using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws one quad over the whole of the current target with a shader, texture coordinates 0 to 1 from the bottom left.</summary>
internal static class FullScreen
{
    private const int Quads = 0x0007;

    /// <summary>Draws with <paramref name="texture"/> as the shader's texture0 and, when given, a second texture for another sampler.</summary>
    /// <remarks><paramref name="depth"/> is the quad's clip depth (1: the far plane).</remarks>
    public static void Draw(ShaderProgram program, uint texture = 0, int secondLocation = -1, uint secondTexture = 0, float depth = 0f)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(program.Shader);
        // Extra samplers are bound with the next batch, so they are named after anything pending was drawn.
        if (secondLocation >= 0 && secondTexture != 0) program.SetTexture(secondLocation, secondTexture);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(-1f, -1f, depth);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(1f, -1f, depth);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(1f, 1f, depth);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(-1f, 1f, depth);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        // One stack holds both matrices: popped in the reverse order of pushing, or they trade places.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Raylib.EndShaderMode();
    }
}
