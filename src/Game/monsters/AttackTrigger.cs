using Engine.Physics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>A volume that opens <see cref="overPanel"/> when the player enters it.</summary>
public sealed class AttackTrigger : Behaviour
{
    public SceneObject? overPanel;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) overPanel?.SetActive(true);
    }
}
