namespace Desktop.Rendering;

/// <summary>
/// The sun's view of one stretch of the camera's view, in the game's frame (row vectors): the light's
/// axes as the view, and a square box around the stretch as the projection.
/// </summary>
/// <param name="View">World to the light's axes (right, up, along the light).</param>
/// <param name="Projection">The light's axes to clip space: the square and the depth from <paramref name="Near"/> to <paramref name="Far"/>.</param>
/// <param name="Start">View depth (metres along the camera's forward) where the stretch begins.</param>
/// <param name="End">View depth where it ends.</param>
/// <param name="TexelSize">Metres one texel of the map covers.</param>
/// <param name="Centre">The square's centre in the light's axes (right and up a whole number of texels), and the stretch's depth along the light.</param>
/// <param name="HalfSize">Half the square's side, metres.</param>
/// <param name="Near">Depth along the light where casters begin (towards the sun).</param>
/// <param name="Far">Depth along the light where receivers end.</param>
internal readonly record struct Cascade(Matrix4x4 View, Matrix4x4 Projection, float Start, float End, float TexelSize, Vector3 Centre,
    float HalfSize, float Near, float Far)
{
    /// <summary>A point in the light's axes (right, up, along the light).</summary>
    public Vector3 ToLight(Vector3 point) => Vector3.Transform(point, View);

    /// <summary>The half sizes, in the light's axes, of the box around a world box of half sizes <paramref name="extents"/>.</summary>
    public Vector3 ExtentsInLight(Vector3 extents) => new(
        MathF.Abs(View.M11) * extents.X + MathF.Abs(View.M21) * extents.Y + MathF.Abs(View.M31) * extents.Z,
        MathF.Abs(View.M12) * extents.X + MathF.Abs(View.M22) * extents.Y + MathF.Abs(View.M32) * extents.Z,
        MathF.Abs(View.M13) * extents.X + MathF.Abs(View.M23) * extents.Y + MathF.Abs(View.M33) * extents.Z);
}
