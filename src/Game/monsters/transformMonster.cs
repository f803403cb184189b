using Engine.Physics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// Turns a part of a monster (its head) to look at the player, from the moment anything first enters
/// its trigger volume. Only things count: neither the monster's own colliders, which move with the
/// volume, nor other volumes (a room's, say), which it overlaps from the start.
/// </summary>
public sealed class transformMonster : Behaviour
{
    public Transform? Target;
    public Transform? cam;
    public bool trues;

    protected override void OnFrame()
    {
        Target = FindWithTag("Player")?.Transform;
        if (trues && cam is not null && Target is not null) cam.LookAt(Target);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.IsTrigger && !other.Transform.IsChildOf(Monster())) trues = true;
    }

    /// <summary>The monster whose part is turned (else the one this is on): the nearest object tagged "Monster" from there up.</summary>
    private Transform Monster()
    {
        Transform from = cam ?? Transform;
        for (Transform? t = from; t is not null; t = t.Parent)
            if (t.SceneObject.Tag == "Monster") return t;
        return from.Root;
    }
}
