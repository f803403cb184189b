namespace Desktop.Rendering;

/// <summary>
/// The game's left-handed frame (+Z forward) to the renderer's right-handed one (+Z toward the viewer):
/// the mirror S = diag(1, 1, −1), which is its own inverse. Matrices become S·M·S, transposed into the
/// renderer's memory layout.
/// </summary>
internal static class Mirror
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The renderer's model matrix for an engine world matrix (row-vector convention).</summary>
    public static Matrix4x4 Model(in Matrix4x4 m) =>
        // S·M·S negates every entry with exactly one z index; the transpose follows.
        new(m.M11, m.M21, -m.M31, m.M41,
            m.M12, m.M22, -m.M32, m.M42,
            -m.M13, -m.M23, m.M33, -m.M43,
            m.M14, m.M24, -m.M34, m.M44);
}
