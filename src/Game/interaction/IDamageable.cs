namespace Game.interaction;

/// <summary>Something that can take damage of kind <typeparamref name="T"/> (the character's health, a turret).</summary>
public interface IDamageable<in T>
{
    void TakeDamage(T damage);
}
