using Engine.Physics;

namespace Game.interaction;

/// <summary>The spring that carries a body: its centre pulled to the centre of an anchor body.</summary>
public static class CarrySpring
{
    /// <summary>Ties <paramref name="body"/> to <paramref name="anchor"/>, in place of any spring it had.</summary>
    public static SpringJoint Tie(RigidBody body, RigidBody? anchor, float spring, float damper)
    {
        body.GetComponent<SpringJoint>()?.DestroyNow();
        return body.SceneObject.AddComponent<SpringJoint>(j =>
        {
            j.ConnectedBody = anchor;
            j.Spring = spring;
            j.Damper = damper;
            j.AutoConfigureConnectedAnchor = false;
            j.Anchor = Vector3.Zero;
            j.ConnectedAnchor = Vector3.Zero;
        });
    }
}
