using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>The drawing area's width in pixels (the screen's).</summary>
    public int PixelWidth => Runtime.Application.Screen.Width;

    public int PixelHeight => Runtime.Application.Screen.Height;

    /// <summary>Width over height of the picture.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>The ray from the near plane through a screen point (pixels from the bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        ViewportPointToRay(new Vector2(screenPoint.X / PixelWidth, screenPoint.Y / PixelHeight));

    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));

    /// <summary>The ray from the near plane through a viewport point ((0.5, 0.5) is the centre).</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Angles.DegToRad);
        var local = new Vector3((viewportPoint.X * 2f - 1f) * tanHalf * Aspect, (viewportPoint.Y * 2f - 1f) * tanHalf, 1f);
        Quaternion rotation = Transform.Rotation;
        Vector3 origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return new Ray(origin, Vector3.Transform(local, rotation));
    }

    /// <summary>
    /// Where a world point appears: x and y in pixels from the bottom left, z its distance in metres in
    /// front of the camera (negative behind it, where x and y are mirrored and meaningless).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 v = WorldToViewportPoint(worldPoint);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>Where a world point appears in viewport units, z its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        Vector3 local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Angles.DegToRad);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float x = local.X / (depth * tanHalf * Aspect);
        float y = local.Y / (depth * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, local.Z);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screenPoint) =>
        new(screenPoint.X / PixelWidth, screenPoint.Y / PixelHeight);

    public Vector2 ViewportToScreenPoint(Vector2 viewportPoint) =>
        new(viewportPoint.X * PixelWidth, viewportPoint.Y * PixelHeight);
}
