using Engine.Physics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// The entrance of the hungry monster's room: entering wakes its <see cref="HungerMonster"/>, and while the
/// player stays, a monster switched off is switched on again.
/// </summary>
public sealed class MonsterTrigger : Behaviour
{
    public SceneObject? monster;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player") || monster?.GetComponent<HungerMonster>() is not { } hunger) return;
        hunger.Enabled = true;
    }

    protected override void OnTriggerStaying(Collider other)
    {
        if (other.CompareTag("Player") && monster is not null && !monster.ActiveInHierarchy) monster.SetActive(true);
    }
}
