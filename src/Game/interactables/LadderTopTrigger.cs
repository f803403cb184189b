using Engine.Physics;
using Engine.Scenes;

namespace Game.interactables;

/// <summary>The volume at the top of a ladder: tells the ladder whether the player has reached the top.</summary>
public sealed class LadderTopTrigger : Behaviour
{
    public bool isOverlappingPlayer;

    protected override void OnTriggerEntered(Collider other) => See(other, true);

    protected override void OnTriggerStaying(Collider other) => See(other, true);

    protected override void OnTriggerExited(Collider other) => See(other, false);

    private void See(Collider other, bool inside)
    {
        if (other.SceneObject.CompareTag("Player")) isOverlappingPlayer = inside;
    }
}
