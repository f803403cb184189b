/*
 * Adds an "interaction" section to a runtime's snapshot, looking the character up afresh on each
 * write and reading the state from the abilities on its ability manager.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Game.controller;

namespace Game.interaction;

/// <summary>
/// What a dump tells about using things: health and the damage filter, the respawn point and whether a
/// wipe runs, what the crosshair is on and what is carried, and which abilities are on.
/// </summary>
public static class InteractionSnapshot
{
    public static void Register(Runtime runtime) => Snapshot.AddSection(runtime, "interaction", json => Write(runtime, json));

    private static void Write(Runtime runtime, Utf8JsonWriter json)
    {
        VelkCharacterMainController? character = runtime.Scenes.FindComponent<VelkCharacterMainController>();
        // One pattern catches both a missing character and a character without a manager; the
        // section is then a bare null instead of an object.
        if (character?.velkAbilityManager is not { } manager)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        // These four fields appear together or not at all: without the ability or its healthSystem
        // they are left out, not written as zero.
        if (manager.GetComponent<ABILITY_Health>() is { healthSystem: { } health } ability)
        {
            json.WriteNumber("health", health.health);
            json.WriteNumber("maxHealth", health.maxHealth);
            json.WriteBoolean("isAlive", health.isAlive);
            // A missing image reads as 0, the same as a fully transparent one.
            json.WriteNumber("damageFilterAlpha", ability.image?.Color.A ?? 0f);
        }
        if (manager.GetComponent<ABILITY_CheckpointRespawn>() is { } respawn)
        {
            Snapshot.WriteVector(json, "checkpoint", respawn.checkpointLocation);
            json.WriteBoolean("wiping", respawn.animating);
        }
        // No ability leaves the key out; an ability with no current object writes null.
        if (manager.GetComponent<ABILITY_ActivateInteract>() is { } interact)
            json.WriteString("hovered", interact.previousObject is { } hovered ? hovered.Transform.GetPath() : null);
        if (manager.GetComponent<ABILITY_GrabInteract>() is { } grab)
            json.WriteString("carried", grab.pickedUpObject is { } carried ? carried.Transform.GetPath() : null);
        json.WriteStartObject("abilitiesOn");
        // Keys are runtime class names, so renaming an ability class changes the output.
        foreach (Game.controller.abilities.VelkAbilityBaseClass? a in manager.characterAbilityUpdateOrder)
            if (a is not null) json.WriteBoolean(a.GetType().Name, a.abilityEnabled);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
