/*
 * Registers two JSON sections for a runtime's dump, one for the player character and one for the
 * player record. Registration only stores callbacks; each looks up its component when it runs, so
 * the values are those of that moment. A missing component or record is written as JSON null, so
 * both writers emit exactly one value on either path.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.controller;

namespace Game.shell;

/// <summary>What the game adds to a dump: the player character's state and the player record.</summary>
public static class GameSnapshot
{
    public static void Register(Runtime runtime)
    {
        Snapshot.AddSection(runtime, "character", json => WriteCharacter(runtime, json));
        Snapshot.AddSection(runtime, "playerRecord", json => WriteRecord(runtime, json));
    }

    private static void WriteCharacter(Runtime runtime, Utf8JsonWriter json)
    {
        VelkCharacterMainController? character = runtime.Scenes.FindComponent<VelkCharacterMainController>();
        if (character is null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("path", character.Transform.GetPath());
        Vector3 position = character.Transform.Position;
        // A character without a CharacterMover is reported with zero velocity.
        Vector3 velocity = character.GetComponent<CharacterMover>()?.Velocity ?? Vector3.Zero;
        Snapshot.WriteVector(json, "position", position);
        Snapshot.WriteVector(json, "velocity", velocity);
        json.WriteBoolean("grounded", character.Grounded);
        json.WriteString("view", character.gameplayType.ToString());
        json.WriteString("model", character.characterModel.ToString());
        json.WriteBoolean("isDie", character.isDie);
        json.WriteEndObject();
    }

    private static void WriteRecord(Runtime runtime, Utf8JsonWriter json)
    {
        // Searches the scenes instead of using GameManager.instance, whose getter would create a
        // manager when none exists and so change the game being dumped.
        GameManager? manager = runtime.Scenes.FindComponent<GameManager>();
        if (manager?.playerData is null) json.WriteNullValue();
        else json.WriteRawValue(manager.playerData.ToJson());
    }
}
