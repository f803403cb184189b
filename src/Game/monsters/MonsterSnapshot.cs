/*
 * Registers a callback that writes one JSON array: an object for each HungerMonster, then one for
 * each EnemeyAI. Write looks the components up on every run, so nothing is cached between dumps.
 * Start opens each object with the shared fields; Write adds the kind's own and closes it.
 */
using System.Text.Json;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// What the monsters add to a dump ("monsters"): each monster's place, the state its animation shows and
/// the bools that drive it, and the hungry monster's walk (index, armed, hunting) and hunger.
/// </summary>
public static class MonsterSnapshot
{
    private static readonly string[] Bools = ["isIdle", "isWalk", "isSit", "isAttack", "isDown"];

    public static void Register(Runtime runtime) => Snapshot.AddSection(runtime, "monsters", json => Write(runtime, json));

    private static void Write(Runtime runtime, Utf8JsonWriter json)
    {
        json.WriteStartArray();
        foreach (HungerMonster hunger in runtime.Scenes.FindComponents<HungerMonster>(includeInactive: true))
        {
            Start(json, hunger);
            // Unlike "active", this also needs the component enabled, which MonsterTrigger does on
            // entry.
            json.WriteBoolean("awake", hunger.IsActiveAndEnabled);
            json.WriteNumber("walkPointIndex", hunger.walkPointIndex);
            json.WriteBoolean("walkPointSet", hunger.walkPointSet);
            // With 4 points, true at index 4 but not 3; with none, true from index 0.
            json.WriteBoolean("hunting", hunger.walkPointIndex >= hunger.walkpoints.Length);
            json.WriteBoolean("isHanger", hunger.isHanger);
            json.WriteEndObject();
        }
        // Inactive ones are included because EnemeyAI switches its own object off when its kill
        // lands.
        foreach (EnemeyAI enemy in runtime.Scenes.FindComponents<EnemeyAI>(includeInactive: true))
        {
            Start(json, enemy);
            json.WriteBoolean("playerInSightRange", enemy.playerInSightRange);
            json.WriteBoolean("playerInAttackRange", enemy.playerInAttackRange);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Leaves the object open, so the caller must end it after adding its fields.
    /// </summary>
    private static void Start(Utf8JsonWriter json, Behaviour monster)
    {
        json.WriteStartObject();
        json.WriteString("path", monster.Transform.GetPath());
        json.WriteString("kind", monster.GetType().Name);
        json.WriteBoolean("active", monster.SceneObject.ActiveInHierarchy);
        Snapshot.WriteVector(json, "position", monster.Transform.Position);
        AnimationController? animator = monster.GetComponent<AnimationController>();
        json.WriteString("state", animator?.CurrentState?.Name ?? "");
        // A missing key means the animator lacks that parameter, not that it is false.
        foreach (string name in Bools)
            if (animator is not null && animator.HasParameter(name)) json.WriteBoolean(name, animator.GetBool(name));
    }
}
