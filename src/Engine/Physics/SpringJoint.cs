using Engine.Core;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Pulls the rigid body on its object towards another body (<see cref="ConnectedBody"/>), or towards a
/// fixed world point when there is none, like a spring with a damper. The spring acts on the distance
/// between <see cref="Anchor"/> and <see cref="ConnectedAnchor"/> beyond <see cref="MinDistance"/> …
/// <see cref="MaxDistance"/>. Destroying or disabling the joint frees the body.
/// </summary>
public sealed class SpringJoint : Component
{
    private RigidBody? _body;
    private float _spring = 10f;
    private float _damper = 0.2f;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;

    /// <summary>The other body, or null to hang from <see cref="ConnectedAnchor"/> in the world.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>Stiffness, newtons per metre of stretch.</summary>
    public float Spring
    {
        get => _spring;
        set
        {
            if (Refusals.NotNegative(this, value, "spring", "spring joint")) _spring = value;
        }
    }

    /// <summary>Damping, newtons per metre per second of relative speed.</summary>
    public float Damper
    {
        get => _damper;
        set
        {
            if (Refusals.NotNegative(this, value, "damper", "spring joint")) _damper = value;
        }
    }

    /// <summary>The attachment point in the body's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (Refusals.Finite(this, value, "anchor", "spring joint")) _anchor = value;
        }
    }

    /// <summary>The other attachment point: in the connected body's local space, or in the world without one.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            if (Refusals.Finite(this, value, "connected anchor", "spring joint")) _connectedAnchor = value;
        }
    }

    /// <summary>When set, <see cref="ConnectedAnchor"/> is placed where <see cref="Anchor"/> is as the joint starts, so it starts at rest.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>The distances, metres, between which the spring is slack.</summary>
    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    /// <summary>The body this joint moves (the rigid body on its own object).</summary>
    public RigidBody? Body => _body;

    protected internal override void OnEnabled()
    {
        _body = GetComponent<RigidBody>();
        if (_body is null)
        {
            Log.Warning($"The spring joint on \"{Name}\" needs a rigid body on the same object.");
            return;
        }
        if (AutoConfigureConnectedAnchor)
        {
            Vector3 world = _body.Transform.TransformPoint(_anchor);
            _connectedAnchor = ConnectedBody is null ? world : ConnectedBody.Transform.InverseTransformPoint(world);
        }
        Runtime.Physics.Add(this);
    }

    protected internal override void OnDisabled() => Runtime.Physics.Remove(this);

    /// <summary>
    /// One step of the spring, solved implicitly so a stiff spring on a light body stays stable: the
    /// relative velocity of the anchors after the step, u', meets u' = u − dt·w·(k·(x + dt·u') + c·u'),
    /// with w the sum of inverse masses, x the stretch, k the spring and c the damper.
    /// </summary>
    internal void Apply(float dt)
    {
        if (!Exists(_body) || _body!.Body is not { IsDynamic: true } a) return;
        WorldBody? b = null;
        if (ConnectedBody is not null)
        {
            if (!Exists(ConnectedBody) || ConnectedBody.Body is null) return;
            b = ConnectedBody.Body;
        }
        Vector3 pa = _body.Transform.TransformPoint(_anchor);
        Vector3 pb = b is null ? _connectedAnchor : ConnectedBody!.Transform.TransformPoint(_connectedAnchor);
        Vector3 d = pb - pa;
        float length = d.Length();
        float excess = length > MaxDistance ? length - MaxDistance : length < MinDistance ? length - MinDistance : 0f;
        if (excess == 0f || length < 1e-6f) return;
        Vector3 stretch = d * (excess / length);

        float wa = 1f / _body.Mass;
        float wb = b is { IsDynamic: true } ? 1f / ConnectedBody!.Mass : 0f;
        float w = wa + wb;
        Vector3 u = PointVelocity(b, pb) - PointVelocity(a, pa);
        Vector3 after = (u - dt * w * _spring * stretch) / (1f + dt * w * (_damper + dt * _spring));
        Vector3 impulse = (u - after) / w;
        if (impulse.LengthSquared() < 1e-14f) return;
        a.Simulated.ApplyImpulse(impulse, pa);
        if (wb > 0f) b!.Simulated.ApplyImpulse(-impulse, pb);
    }

    private static Vector3 PointVelocity(WorldBody? body, Vector3 point) => body is null
        ? Vector3.Zero
        : body.Simulated.Velocity + Vector3.Cross(body.Simulated.AngularVelocity, point - body.Simulated.Position);
}
