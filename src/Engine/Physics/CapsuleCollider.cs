using Engine.Physics.Jitter;

namespace Engine.Physics;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> (end caps included) around
/// <see cref="Collider.Centre"/>, along a local axis. A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    /// <summary>Metres; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, "radius");
    }

    /// <summary>End to end, metres; must be positive.</summary>
    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, "height");
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            if (value == _axis) return;
            _axis = value;
            ShapeChanged();
        }
    }

    public override ColliderKind Kind => ColliderKind.Capsule;

    /// <summary>Turns local +Y onto the capsule's axis.</summary>
    internal static Quaternion AxisTurn(CapsuleAxis axis) => axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    private (float Radius, float Height) Scaled(Vector3 scale) => _axis switch
    {
        CapsuleAxis.X => (_radius * MaxAbs(scale.Y, scale.Z), _height * MathF.Abs(scale.X)),
        CapsuleAxis.Z => (_radius * MaxAbs(scale.X, scale.Y), _height * MathF.Abs(scale.Z)),
        _ => (_radius * MaxAbs(scale.X, scale.Z), _height * MathF.Abs(scale.Y)),
    };

    internal override ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame)
    {
        (float r, float h) = Scaled(scale);
        h = MathF.Max(h, 2f * r);
        return new(ColliderKind.Capsule, centre, rotation * AxisTurn(_axis), new Vector3(2f * r, h, 2f * r), r, h, frame);
    }

    internal override bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into)
    {
        (float r, float h) = Scaled(scale);
        if (r < 1e-5f) return false;
        AddShape(into, r, h, position, rotation * AxisTurn(_axis));
        return true;
    }

    /// <summary>A capsule of <paramref name="height"/> end to end (a sphere when too short) with its axis along the rotated +Y.</summary>
    internal static void AddShape(ShapeBuilder into, float radius, float height, Vector3 position, Quaternion rotation)
    {
        float length = height - 2f * radius;
        if (length > 1e-5f) into.AddCapsule(radius, length, position, rotation);
        else into.AddSphere(radius, position, rotation);
    }
}
