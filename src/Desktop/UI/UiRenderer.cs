using Desktop.Host;
using Engine.UI.Drawing;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>Draws the engine's list of UI quads with raylib's batched immediate mode, clipping with the scissor.</summary>
internal sealed class UiRenderer
{
    private readonly FontAtlas _font;
    private readonly SpriteTextures _textures;

    public UiRenderer(FontAtlas font, SpriteTextures textures)
    {
        _font = font;
        _textures = textures;
    }

    public void Draw(DrawList list)
    {
        ReadOnlySpan<DrawQuad> quads = list.Quads;
        if (quads.Length == 0) return;
        ReadOnlySpan<Engine.UI.Drawing.Rect> clips = list.Clips;
        uint white = Rlgl.GetTextureIdDefault();
        int clip = -1;
        // Mirrored widgets wind the other way; nothing of the UI is ever a back face.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly DrawQuad q = ref quads[i];
            if (q.Clip != clip)
            {
                if (clip >= 0) Raylib.EndScissorMode();
                clip = q.Clip;
                if (clip >= 0)
                {
                    Engine.UI.Drawing.Rect c = clips[clip];
                    Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }
            if (q.Glyph != 0) DrawGlyph(q);
            else if (q.Sprite is { } sprite) DrawSprite(q, sprite, white);
            else Quad(q, white, Vector4.UnitZ + Vector4.UnitW, Vector2.Zero);
        }
        if (clip >= 0) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(0);
    }

    private void DrawGlyph(in DrawQuad q)
    {
        if (!_font.TryGetUv(q.Glyph, out Vector4 uv)) return;
        // Upright glyphs land on whole pixels, which keeps small text sharp.
        Vector2 snap = q.A.Y == q.B.Y && q.A.X == q.D.X ? new Vector2(MathF.Round(q.A.X), MathF.Round(q.A.Y)) - q.A : Vector2.Zero;
        Quad(q, _font.Texture.Id, uv, snap);
    }

    private void DrawSprite(in DrawQuad q, Sprite sprite, uint white)
    {
        Texture2D texture = _textures.Get(sprite);
        if (texture.Id == 0)
        {
            Quad(q, white, Vector4.UnitZ + Vector4.UnitW, Vector2.Zero);
            return;
        }
        Engine.UI.Drawing.Rect r = sprite.Region;
        Quad(q, texture.Id, new Vector4(r.X, r.Y, r.XMax, r.YMax), Vector2.Zero);
    }

    /// <summary>One quad; <paramref name="uv"/> is the texture area (u0, v0, u1, v1) the quad's own 0..1 coordinates map onto.</summary>
    private static void Quad(in DrawQuad q, uint texture, Vector4 uv, Vector2 shift)
    {
        Color color = Colors.ToRaylib(q.Color);
        if (color.A == 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Raylib's own order for textured quads: top-left, bottom-left, bottom-right, top-right.
        Corner(q.A + shift, q.UvA, uv);
        Corner(q.D + shift, q.UvD, uv);
        Corner(q.C + shift, q.UvC, uv);
        Corner(q.B + shift, q.UvB, uv);
        Rlgl.End();
    }

    private static void Corner(Vector2 position, Vector2 local, Vector4 uv)
    {
        Rlgl.TexCoord2f(uv.X + (uv.Z - uv.X) * local.X, uv.Y + (uv.W - uv.Y) * local.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
