/*
 * Swaps rlgl's matrices for the caller's view and projection; each Begin needs its End, which
 * restores the pushed projection but only resets the model-view matrix to identity, so a transform
 * set before Begin is lost.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Starts and ends 3D drawing with a given view and projection (the renderer's layout).</summary>
internal static class View3D
{
    public static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        // Vertices already batched must be drawn under the old matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
