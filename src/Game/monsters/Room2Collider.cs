using Engine.Physics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// The volume of room 2: the enemy exists only while the player is inside. Entering shows it; leaving
/// puts it back home first and then hides it, which also ends any kill it had started.
/// </summary>
public sealed class Room2Collider : Behaviour
{
    public SceneObject? monster2_1;
    public Transform? monsterTrans2_1;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) monster2_1?.SetActive(true);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!Exists(other) || !other.CompareTag("Player") || monster2_1 is null) return;
        if (monsterTrans2_1 is not null) monster2_1.Transform.Position = monsterTrans2_1.Position;
        monster2_1.SetActive(false);
    }
}
