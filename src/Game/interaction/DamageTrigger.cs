using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// A volume that hurts the player every physics step they are in it; the health ability's damage
/// cooldown makes that one hit per cooldown (25 every 0.5 s by default).
/// </summary>
public sealed class DamageTrigger : Behaviour
{
    public float damage = 25f;
    public bool showInEditor = true;
    public bool showInGame;
    public MeshRenderer? meshRenderer;

    protected override void OnCreated() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void OnFirstFrame()
    {
        if (meshRenderer is not null) meshRenderer.Enabled = showInGame;
    }

    // The step the player comes in hurts too, so a hazard bites at once.
    protected override void OnTriggerEntered(Collider other) => Hurt(other);

    protected override void OnTriggerStaying(Collider other) => Hurt(other);

    private void Hurt(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PlayerAbilities.Find<ABILITY_Health>()?.Damage(damage);
    }
}
