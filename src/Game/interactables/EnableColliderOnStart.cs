using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

/// <summary>Switches its box collider on at its first frame: a piece built without collision joins the world once it is placed.</summary>
public sealed class EnableColliderOnStart : Behaviour
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }
}
