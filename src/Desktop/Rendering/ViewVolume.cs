using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>What one camera can see, in the game's frame: a sphere test against its view pyramid.</summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _near, _far;
    // Unit normals of the side planes in the camera's frame: (cos, −sin) pairs of the half angles.
    private readonly float _cosX, _sinX, _cosY, _sinY;

    public ViewVolume(Camera camera, float aspect, float drawDistance)
    {
        _position = camera.Transform.Position;
        _inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        _near = camera.NearClip;
        _far = MathF.Min(camera.FarClip, drawDistance);
        float halfY = camera.FieldOfView * 0.5f * Angles.DegToRad;
        float halfX = MathF.Atan(MathF.Tan(halfY) * aspect);
        (_sinX, _cosX) = MathF.SinCos(halfX);
        (_sinY, _cosY) = MathF.SinCos(halfY);
    }

    public float Far => _far;

    /// <summary>Whether any of the sphere may be seen.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        Vector3 p = Vector3.Transform(center - _position, _inverseRotation);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (MathF.Abs(p.X) * _cosX - p.Z * _sinX > radius) return false;
        return MathF.Abs(p.Y) * _cosY - p.Z * _sinY <= radius;
    }
}
