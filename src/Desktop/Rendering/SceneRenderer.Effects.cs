/*
 * Draws world-space line ribbons and camera-facing particle squares by queuing vertices in rlgl's
 * batch under the shader of `_batch`, which must exist once there is anything to draw. Both passes
 * work in engine coordinates and mirror each vertex only as it is queued. Each flushes the batch
 * before changing render state and again before restoring it, because queued vertices are drawn
 * with the state in force at the flush.
 */
using Desktop.Host;
using Engine.Rendering;
using Raylib_cs;
using EngineCamera = Engine.Rendering.Camera;

namespace Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    // Lines are ribbons turned to face the camera along their length, in their own colours.
    private void DrawLines(EngineCamera camera, RenderWorld world)
    {
        IReadOnlyList<LineRenderer> lines = world.Lines;
        if (lines.Count == 0) return;
        Vector3 eye = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_batch!.Program.Shader);
        Blending.Over();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            if (!camera.Draws(line.SceneObject.Layer)) continue;
            int count = line.PositionCount;
            // A loop has one more segment, joining the last point back to the first.
            int segments = line.Loop ? count : count - 1;
            // Fewer than two points make no segment, and one point would make the divisor `count -
            // 1` below zero.
            if (count < 2) continue;
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % count;
                Vector3 a = line.GetWorldPosition(s), b = line.GetWorldPosition(next);
                // Fractions run by point index, not length: with 4 points, segment 1 goes from 1/3
                // to 2/3. A loop's closing segment has 1 at both ends, so it keeps the end width
                // and colour throughout.
                float ta = s / (float)(count - 1), tb = line.Loop && next == 0 ? 1f : next / (float)(count - 1);
                Vector3 along = b - a;
                // Perpendicular to both the segment and the direction from its midpoint to the
                // eye, which turns the ribbon's flat side to the camera.
                Vector3 side = Vector3.Cross(along, eye - (a + b) * 0.5f);
                // A zero-length segment, or one pointing straight at the eye, has no usable side
                // and could not be normalized.
                if (side.LengthSquared() < 1e-12f) continue;
                // Half a unit each way, so that multiplying by a width gives the full width
                // across.
                side = Vector3.Normalize(side) * 0.5f;
                Vector3 sa = side * float.Lerp(line.StartWidth, line.EndWidth, ta);
                Vector3 sb = side * float.Lerp(line.StartWidth, line.EndWidth, tb);
                Color ca = Colors.ToRaylib(Engine.Mathematics.Color.Lerp(line.StartColor, line.EndColor, ta));
                Color cb = Colors.ToRaylib(Engine.Mathematics.Color.Lerp(line.StartColor, line.EndColor, tb));
                // Makes room before `Begin`, so that a full batch is not flushed between the
                // vertices of one segment.
                Rlgl.CheckRenderBatchLimit(6);
                Rlgl.Begin(Triangles);
                Vertex(a - sa, ca);
                Vertex(b - sb, cb);
                Vertex(b + sb, cb);
                Vertex(a - sa, ca);
                Vertex(b + sb, cb);
                Vertex(a + sa, ca);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Blending.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(EngineCamera camera, RenderWorld world)
    {
        IReadOnlyList<ParticleEffect> effects = world.ParticleEffects;
        if (effects.Count == 0) return;
        // Half axes, so `Size` is the square's full edge: size 2 puts the edges 1 from the centre.
        Vector3 right = camera.Transform.Right * 0.5f, up = camera.Transform.Up * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_batch!.Program.Shader);
        // Particles are not sorted, so they must not write depth, or a nearer one drawn first
        // would hide those behind it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Two passes over the effects: blended ones first, then the additive ones on top.
        for (int additive = 0; additive < 2; additive++)
        {
            if (additive == 1) Blending.Added();
            else Blending.Over();
            for (int i = 0; i < effects.Count; i++)
            {
                ParticleEffect effect = effects[i];
                if (effect.Additive != (additive == 1) || !camera.Draws(effect.SceneObject.Layer)) continue;
                ReadOnlySpan<Particle> particles = effect.Particles;
                for (int p = 0; p < particles.Length; p++)
                {
                    Particle particle = particles[p];
                    Vector3 r = right * particle.Size, u = up * particle.Size, c = particle.Position;
                    Color color = Colors.ToRaylib(particle.Color);
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.SetTexture(_particleTexture.Id);
                    Rlgl.Begin(Quads);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    TexturedVertex(c - r - u, 0f, 1f);
                    TexturedVertex(c + r - u, 1f, 1f);
                    TexturedVertex(c + r + u, 1f, 0f);
                    TexturedVertex(c - r + u, 0f, 0f);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                }
            }
            Blending.End();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 p, Color c)
    {
        // rlgl gives a vertex the colour current when it is queued, so the colour is set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vector3 m = Mirror.Point(p);
        Rlgl.Vertex3f(m.X, m.Y, m.Z);
    }

    private static void TexturedVertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vector3 m = Mirror.Point(p);
        Rlgl.Vertex3f(m.X, m.Y, m.Z);
    }
}
