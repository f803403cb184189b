using Engine.Physics.Jitter;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Centre"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local space, metres; each must be positive.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Refusals.Positive(this, MathF.Min(value.X, MathF.Min(value.Y, value.Z)), "size", nameof(BoxCollider))) return;
            if (value == _size) return;
            _size = value;
            ShapeChanged();
        }
    }

    public override ColliderKind Kind => ColliderKind.Box;

    internal override ColliderGeometry Describe(Vector3 centre, Quaternion rotation, Vector3 scale, Matrix4x4 frame) =>
        new(ColliderKind.Box, centre, rotation, Vector3.Abs(_size * scale), 0f, 0f, frame);

    internal override bool BuildShapes(Vector3 position, Quaternion rotation, Vector3 scale, ShapeBuilder into)
    {
        Vector3 size = Vector3.Abs(_size * scale);
        if (MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < 1e-5f) return false;
        into.AddBox(size, position, rotation);
        return true;
    }
}
