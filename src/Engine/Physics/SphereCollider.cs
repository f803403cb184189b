/*
 * Derives one world radius from the stored radius and the object's scale, and uses it both to
 * describe the sphere and to build its simulated shape, so the two agree in size.
 */
using Engine.Physics.Jitter;

namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Centre"/>, scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Metres; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, "radius");
    }

    public override ColliderKind Kind => ColliderKind.Sphere;

    /// <summary>
    /// Uneven scale still gives a round sphere: radius 0.5 at scale (1, 2, 3) becomes 1.5.
    /// </summary>
    private float ScaledRadius(Vector3 scale) => _radius * MaxAbs(scale.X, MaxAbs(scale.Y, scale.Z));

    internal override ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame)
    {
        float r = ScaledRadius(scale);
        return new(ColliderKind.Sphere, centre, rotation, new Vector3(2f * r), r, 2f * r, frame);
    }

    internal override bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into)
    {
        float r = ScaledRadius(scale);
        // On false, WorldBody.RebuildShapes logs a warning and leaves this collider without
        // shapes.
        if (r < 1e-5f) return false;
        into.AddSphere(r, position, rotation);
        return true;
    }
}
