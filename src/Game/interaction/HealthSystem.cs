using Engine.Scenes;
using Engine.UI.EventLists;

namespace Game.interaction;

/// <summary>
/// A health value kept within 0 … <see cref="maxHealth"/>, with change, damage, heal and death events.
/// Death fires only when an assignment takes a living holder to 0: <see cref="isAlive"/> starts false
/// and is armed by the first assignment that leaves health above 0, and <see cref="manualDeath"/> holds
/// it still (a respawn refills health without a death or a revival).
/// </summary>
public sealed class HealthSystem : Behaviour
{
    private float _health = 100f;

    public float maxHealth = 100f;

    /// <summary>While true, assignments neither change <see cref="isAlive"/> nor fire <see cref="OnDeath"/>.</summary>
    public bool manualDeath;

    /// <summary>With the size of every change an assignment makes.</summary>
    public EventList<float> OnChange = new();

    public EventList<float> OnDamage = new();
    public EventList<float> OnHeal = new();
    public EventList OnDeath = new();

    public bool isAlive { get; private set; }

    public float health
    {
        get => _health;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"The health of \"{Name}\" cannot be set to NaN; it stays {_health}.");
                return;
            }
            float old = _health;
            _health = Math.Clamp(value, 0f, MathF.Max(0f, maxHealth));
            if (_health != old) OnChange.Invoke(MathF.Abs(_health - old));
            if (manualDeath) return;
            bool wasAlive = isAlive;
            isAlive = _health > 0f;
            if (wasAlive && !(_health > 0f)) OnDeath.Invoke();
        }
    }

    /// <summary>Takes |<paramref name="hp"/>| off; <see cref="OnDamage"/> hears what was taken (also 0, unless <paramref name="skipEvents"/>).</summary>
    public void Damage(float hp, bool skipEvents)
    {
        if (!Accept(hp, "damage")) return;
        float old = _health;
        health = old - MathF.Abs(hp);
        float change = MathF.Abs(_health - old);
        if (change == 0f && skipEvents) return;
        OnDamage.Invoke(change);
    }

    /// <summary>Adds |<paramref name="hp"/>|; <see cref="OnHeal"/> hears what was added (also 0, unless <paramref name="skipEvents"/>).</summary>
    public void Heal(float hp, bool skipEvents)
    {
        if (!Accept(hp, "healing")) return;
        float old = _health;
        health = old + MathF.Abs(hp);
        float change = MathF.Abs(_health - old);
        if (change == 0f && skipEvents) return;
        OnHeal.Invoke(change);
    }

    // The sign is ignored by design; a NaN would make health meaningless.
    private bool Accept(float hp, string what)
    {
        if (float.IsNaN(hp))
        {
            Log.Warning($"\"{Name}\" was given a {what} of NaN; a number is expected, so its health stays {_health}.");
            return false;
        }
        if (hp < 0f) Log.Warning($"\"{Name}\" was given a negative {what} ({hp}); its size, {-hp}, is used.");
        return true;
    }
}
