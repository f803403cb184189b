using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>A volume where a monster turns on the player who walks in and goes down ("isDown").</summary>
public sealed class MonsterAttack : Behaviour
{
    public AnimationController? animator;
    public SceneObject? monster;
    public string isDown = "";

    protected override void OnFirstFrame()
    {
        animator = monster?.GetComponent<AnimationController>();
        isDown = "isDown";
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player") || monster is null) return;
        Facing.Turn(monster.Transform, other.Transform.Position);
        animator?.SetBool(isDown, true);
    }
}
