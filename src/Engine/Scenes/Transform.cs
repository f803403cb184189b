using Engine.Mathematics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with the world pose cached
/// behind a dirty flag. Angles are degrees; see <see cref="Rotations"/> for the Euler convention.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _dirty = true;
    private bool _refusedNotFinite;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    /// <summary>
    /// Changes whenever the world pose may have changed since it was last read; a consumer that reads
    /// the pose and remembers this value learns of every later change.
    /// </summary>
    public long PoseVersion { get; private set; }

    /// <summary>
    /// Whether the world pose is the local pose whatever the parent does: a screen canvas kept under a
    /// moving character stays on the screen.
    /// </summary>
    protected virtual bool IgnoresParentPose => false;

    /// <summary>For a subclass whose world pose changed in a way the base cannot see (see <see cref="IgnoresParentPose"/>).</summary>
    protected void MarkPoseChanged() => MarkDirty();

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Refuse("local position", value);
                return;
            }
            if (value == _localPosition) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Refuse("local rotation", value);
                return;
            }
            if (value == _localRotation) return;
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Refuse("local scale", value);
                return;
            }
            if (value == _localScale) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Clean();
            return _position;
        }
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Refuse("position", value);
                return;
            }
            LocalPosition = Parent is null || IgnoresParentPose ? value : Parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            Clean();
            return _rotation;
        }
        set
        {
            if (!Vectors.IsFinite(value))
            {
                Refuse("rotation", value);
                return;
            }
            LocalRotation = Parent is null || IgnoresParentPose ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    // A value with NaN or infinity keeps the pose as it was; the first one is logged, so that a broken
    // calculation shows as an error rather than as an object that silently stops moving. Out of line:
    // the setters stay as small as they were.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void Refuse<T>(string what, T value)
    {
        if (_refusedNotFinite) return;
        _refusedNotFinite = true;
        Log.Error($"The {what} of \"{Name}\" must be finite; {value} is refused (later ones on this object are refused without a word).");
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Clean();
            return _lossyScale;
        }
    }

    /// <summary>World Euler angles, each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Local Euler angles, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>The world matrix (row-vector convention: scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Clean();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The object's +Z in world space.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>The object's +X in world space.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Rotations.FromTo(Vector3.UnitX, value);
    }

    /// <summary>The object's +Y in world space.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vectors.Up, Rotation);
        set => Rotation = Rotations.FromTo(Vectors.Up, value);
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object so its +Z points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        Vector3 direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, up);
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vectors.Up);

    public void LookAt(Transform target) => LookAt(target.Position, Vectors.Up);

    /// <summary>Moves by <paramref name="delta"/>, in the object's own axes unless <paramref name="inWorld"/>.</summary>
    public void Translate(Vector3 delta, bool inWorld = false) =>
        Position += inWorld ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler angles, about the object's own axes unless <paramref name="inWorld"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        Quaternion turn = Rotations.Euler(eulerDegrees);
        if (inWorld) Rotation = turn * Rotation;
        else LocalRotation = _localRotation * turn;
    }

    /// <summary>Turns by <paramref name="degrees"/> about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>A local point in world space (scale, rotation and position applied).</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>A local direction in world space (rotation only, length kept).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in world space (scale and rotation, no position).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocal);

    /// <summary>After the pose changed, its own or a parent's (a child whose world matrix is still to be worked out is not told again).</summary>
    protected virtual void OnPoseChanged() { }

    private void MarkDirty()
    {
        PoseVersion++;
        OnPoseChanged();
        if (SceneObject is not null) SceneObject.Runtime.PoseChangeCount++;
        if (_dirty) return;
        _dirty = true;
        foreach (Transform child in _children) child.MarkDirty();
    }

    private void Clean()
    {
        if (!_dirty) return;
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null || IgnoresParentPose)
        {
            _localToWorld = local;
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            Matrix4x4 parentMatrix = Parent.LocalToWorld;
            _localToWorld = local * parentMatrix;
            _position = new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43);
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
            _lossyScale = Parent._lossyScale * _localScale;
        }
        _dirty = false;
    }
}
