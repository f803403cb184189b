/*
 * Covers the checkpoint system: markers that record a respawn point when walked through, the
 * respawn ability that moves the player there with or without a screen wipe, and teleporters that
 * trigger it. Course builds a world with markers from the game's template and returns the ability
 * with them. WalkThrough sets the player on a marker and takes it away again, after which the
 * ability holds that marker's place and rotation. Later calls to teleportToCheckpoint use whatever
 * was recorded last. The remaining tests break or change the setup and read the log, the renderers
 * or the player's position.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Game.Tests.controller;
using Game.content.interaction;
using Game.interaction;

namespace Game.Tests.interaction;

public class CheckpointTests
{
    /// <summary>The player with checkpoint markers of the game's template at the given places, each turned by its yaw.</summary>
    private static (CharacterWorld World, ABILITY_CheckpointRespawn Respawn, SceneObject[] Markers) Course(params (Vector3 At, float Yaw)[] markers)
    {
        // The level callback fills this while the world is being built, so the markers are in
        // place by the time the constructor returns.
        var placed = new SceneObject[markers.Length];
        var world = new CharacterWorld(level: rt =>
        {
            for (int i = 0; i < markers.Length; i++)
            {
                placed[i] = rt.Resources.Load<Template>(CheckpointMarker.TemplateName)!
                    .CreateInstance(rt, null, (markers[i].At, Rotations.Euler(0f, markers[i].Yaw, 0f)));
                // Names run MarkerA, MarkerB and so on, in the order of the arguments.
                placed[i].Name = "Marker" + (char)('A' + i);
            }
        });
        return (world, world.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!, placed);
    }

    /// <summary>
    /// The player is set down on the marker, not walked there. Moving it to Z -10 afterwards ends
    /// the overlap, so another call for the same marker is a new entry.
    /// </summary>
    private static void WalkThrough(CharacterWorld world, SceneObject marker)
    {
        world.Character.Transform.Position = marker.Transform.Position + new Vector3(0f, 0.01f, 0f);
        world.Step(3);
        world.Character.Transform.Position = new Vector3(0f, 0.01f, -10f);
        world.Step(3);
    }

    [Fact]
    public void The_last_marker_walked_through_is_the_respawn_point_whatever_the_order()
    {
        (CharacterWorld world, ABILITY_CheckpointRespawn respawn, SceneObject[] m) = Course((new Vector3(8f, 0f, 0f), 90f), (new Vector3(-8f, 0f, 8f), 0f));
        CheckpointBeacon beaconA = m[0].GetComponentInChildren<CheckpointBeacon>()!, beaconB = m[1].GetComponentInChildren<CheckpointBeacon>()!;
        Vector3 spotA = m[0].GetComponentInChildren<CheckpointUpdaterTeleportLocation>()!.Transform.Position;

        WalkThrough(world, m[0]);
        WalkThrough(world, m[1]);
        Assert.True(beaconB.IsLit);
        Assert.False(beaconA.IsLit);
        // Goes back to the first marker after the second. A rule that kept the newest marker, or
        // ignored one already used, would leave the point at B and fail here.
        WalkThrough(world, m[0]);

        // The respawn point is the marker's teleport location, a child object, and not the
        // position of the marker itself.
        Assert.Equal(spotA, respawn.checkpointLocation);
        Assert.Equal(90f, Rotations.ToEuler(respawn.checkpointRotation).Y, 1);
        Assert.True(respawn.setRotationToCheckpointRotation);
        Assert.True(beaconA.IsLit);
        Assert.False(beaconB.IsLit);
    }

    public static TheoryData<AbilityLockTiming, bool, bool, bool> Timings => new()
    {
        // (timing, locked at 0.25 s, locked at 0.75 s, locked at 1.25 s); the move is at 0.5 s in every one
        { AbilityLockTiming.LockActiveAbilitiesTillAnimationEnd, true, true, false },
        { AbilityLockTiming.LockActiveAbilitiesTillTeleport, true, false, false },
        { AbilityLockTiming.DontLockActiveAbilities, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void A_wipe_plays_its_sound_locks_the_active_abilities_moves_the_player_half_way_and_unlocks_by_its_timing(
        AbilityLockTiming timing, bool lockedEarly, bool lockedLate, bool lockedAfter)
    {
        (CharacterWorld world, ABILITY_CheckpointRespawn respawn, _) = Course();
        respawn.abilityLockTiming = timing;
        // Far from where the player stands, so the two distance checks below can tell clearly
        // whether the move has happened.
        respawn.checkpointLocation = new Vector3(5f, 0.05f, 5f);
        SoundSource wipeSound = AbilitySound(world, "ScreenWipe");

        respawn.teleportToCheckpoint();
        Assert.True(wipeSound.IsPlaying);
        Assert.True(world.Controller.starterAssetCanvas!.screenWipeIsAnimating);
        // The waits add up to the sample times in Timings: 0.25 s, then 0.52 s just past the move,
        // then 0.75 s and 1.25 s.
        world.RunFor(0.25f);
        // The walk ability stands for the active ones. The flags say locked while abilityEnabled
        // says usable, hence the negation.
        Assert.Equal(lockedEarly, !world.Walk.abilityEnabled);
        Assert.True(world.Abilities.GetComponent<ABILITY_Health>()!.abilityEnabled, "passive abilities are never locked");
        Assert.True(Vector3.Distance(world.Position, respawn.checkpointLocation) > 4f);
        world.RunFor(0.27f);
        Assert.True(Vector3.Distance(world.Position, respawn.checkpointLocation) < 0.1f);
        world.RunFor(0.23f);
        // This sample tells the first two timings apart: the move is done but the wipe still runs,
        // so only LockActiveAbilitiesTillAnimationEnd keeps the lock.
        Assert.Equal(lockedLate, !world.Walk.abilityEnabled);
        world.RunFor(0.5f);
        Assert.Equal(lockedAfter, !world.Walk.abilityEnabled);
        Assert.False(respawn.animating);
    }

    [Fact]
    public void Without_the_wipe_the_move_is_at_once_and_silent()
    {
        (CharacterWorld world, ABILITY_CheckpointRespawn respawn, _) = Course();
        respawn.playAnimation = false;
        respawn.checkpointLocation = new Vector3(-4f, 0.05f, 2f);
        respawn.teleportToCheckpoint();
        // No step has been run since the call, so the move must happen inside teleportToCheckpoint
        // itself.
        Assert.Equal(respawn.checkpointLocation, world.Position);
        Assert.False(AbilitySound(world, "ScreenWipe").IsPlaying);
        Assert.False(respawn.animating);
    }

    [Fact]
    public void A_second_teleporter_entry_during_a_wipe_changes_nothing()
    {
        var teleporters = new SceneObject[2];
        var world = new CharacterWorld(level: rt =>
        {
            for (int i = 0; i < 2; i++)
            {
                // The two teleporters stand at X -6 and 6, far enough apart that the player is in
                // only one at a time.
                teleporters[i] = rt.Resources.Load<Template>(Hazards.TeleporterName)!.CreateInstance(rt, null, (new Vector3(-6f + 12f * i, 0.5f, 6f), Quaternion.Identity));
                teleporters[i].Transform.LocalScale = new Vector3(2f, 1f, 2f);
            }
        });
        var respawn = world.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!;
        respawn.checkpointLocation = new Vector3(0f, 0.05f, -6f);
        var moves = new List<Vector3>();
        world.Character.Transform.Position = new Vector3(-6f, 0.01f, 6f);
        world.Step(3);
        Assert.True(respawn.animating);
        world.RunFor(0.2f);
        // Into the second one while the first wipe runs.
        world.Character.Transform.Position = new Vector3(6f, 0.01f, 6f);
        // Read after the player was set into the second teleporter, so that move by the test
        // itself is not counted as a respawn.
        Vector3 last = world.Position;
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step();
            // Nobody is walking, so more than 1 m in a single frame can only be a teleport. A
            // second wipe started by the second teleporter would add another entry within the 120
            // frames.
            if (Vector3.Distance(world.Position, last) > 1f) moves.Add(world.Position);
            last = world.Position;
        }
        Assert.Single(moves);
        Assert.Equal(respawn.checkpointLocation.X, moves[0].X, 2);
        Assert.False(world.Controller.starterAssetCanvas!.screenWipeIsAnimating);
    }

    [Fact]
    public void A_marker_that_turns_nothing_keeps_the_players_facing_on_a_later_respawn()
    {
        (CharacterWorld world, ABILITY_CheckpointRespawn respawn, SceneObject[] m) = Course((new Vector3(6f, 0f, 6f), 180f));
        // The marker hands its own flag to the ability when walked through, so it has to be
        // changed before the walk.
        m[0].GetComponent<CheckpointUpdater>()!.setRotationToCheckpointRotation = false;
        WalkThrough(world, m[0]);
        Assert.False(respawn.setRotationToCheckpointRotation);
        // The marker's yaw is 180, so a respawn that applied it anyway would show up against this
        // facing.
        Quaternion facing = world.Character.Transform.Rotation;
        respawn.playAnimation = false;
        respawn.teleportToCheckpoint();
        Assert.Equal(facing, world.Character.Transform.Rotation);

        m[0].GetComponent<CheckpointUpdater>()!.setRotationToCheckpointRotation = true;
        // The flag on the marker alone changes nothing in the ability; it takes another pass to
        // carry the new value over.
        WalkThrough(world, m[0]);
        respawn.teleportToCheckpoint();
        Assert.Equal(180f, world.Character.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Marker_meshes_show_only_when_asked_and_the_arrow_only_where_the_marker_turns_the_player()
    {
        (_, _, SceneObject[] m) = Course((new Vector3(6f, 0f, 6f), 0f));
        CheckpointUpdater hidden = m[0].GetComponent<CheckpointUpdater>()!;
        // With showInGame left as the template has it, hitbox, teleport location and arrow are all
        // hidden, even though the objects exist.
        Assert.False(hidden.checkpointHitbox!.meshRenderer!.Enabled);
        Assert.False(hidden.teleportLocation!.meshRenderer!.Enabled);
        Assert.False(hidden.arrowMeshHolder!.arrowBase!.Enabled);

        var shown = new CharacterWorld(level: rt =>
        {
            SceneObject marker = rt.Resources.Load<Template>(CheckpointMarker.TemplateName)!.CreateInstance(rt, null, null);
            // Both flags are set while the level is being built, before the marker decides which
            // renderers to show. Turning is off, so the arrow stays hidden although the other
            // meshes appear.
            marker.GetComponent<CheckpointUpdater>()!.showInGame = true;
            marker.GetComponent<CheckpointUpdater>()!.setRotationToCheckpointRotation = false;
        });
        CheckpointUpdater updater = shown.Runtime.Scenes.FindComponent<CheckpointUpdater>()!;
        Assert.True(updater.checkpointHitbox!.meshRenderer!.Enabled);
        Assert.True(updater.teleportLocation!.meshRenderer!.Enabled);
        Assert.False(updater.arrowMeshHolder!.arrowLeft!.Enabled);
    }

    [Fact]
    public void A_marker_without_a_teleport_location_says_so_and_leaves_the_respawn_point_alone()
    {
        var broken = new CharacterWorld(level: rt =>
        {
            SceneObject marker = rt.CreateObject("Broken");
            marker.Transform.Position = new Vector3(6f, 0f, 6f);
            // A marker put together by hand: an updater and a trigger hitbox pointing to it, but
            // no teleport location among its children. The hitbox is 2 m high and raised by 1 m,
            // so it starts at the marker's ground level.
            CheckpointUpdater updater = marker.AddComponent<CheckpointUpdater>();
            SceneObject hitbox = rt.CreateObject("Hitbox", marker.Transform);
            hitbox.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            hitbox.AddComponent<Engine.Physics.BoxCollider>(b =>
            {
                b.Size = new Vector3(3f, 2f, 3f);
                b.IsTrigger = true;
            });
            hitbox.AddComponent<CheckpointUpdaterHitbox>(h => h.parent = updater);
        });
        var brokenRespawn = broken.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!;
        // A point that matches neither the marker nor the player's places, so any write to it
        // would be noticed.
        brokenRespawn.checkpointLocation = new Vector3(1f, 2f, 3f);
        WalkThrough(broken, broken.Runtime.Scenes.Find("Broken")!);
        Assert.Equal(new Vector3(1f, 2f, 3f), brokenRespawn.checkpointLocation);
        Assert.Contains("The checkpoint \"Broken\" has no teleport location below it, so walking through it does not move the respawn point.",
            broken.Runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_respawn_ability_markers_log_an_error_once_and_teleporters_warn_on_each_entry()
    {
        SceneObject? teleporter = null;
        // The world is not started yet, so the ability can be removed before the marker and the
        // teleporter look for it.
        var world = new CharacterWorld(start: false, level: rt =>
        {
            rt.Resources.Load<Template>(CheckpointMarker.TemplateName)!.CreateInstance(rt, null, (new Vector3(6f, 0f, 6f), Quaternion.Identity));
            teleporter = rt.Resources.Load<Template>(Hazards.TeleporterName)!.CreateInstance(rt, null, (new Vector3(-6f, 0.5f, 6f), Quaternion.Identity));
        });
        world.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!.DestroyNow();
        world.Step(2);
        for (int i = 0; i < 2; i++)
        {
            // Keeps the teleporter's X and Z but puts the player on the ground.
            world.Character.Transform.Position = teleporter!.Transform.Position with { Y = 0.01f };
            world.Step(3);
            world.Character.Transform.Position = new Vector3(0f, 0.01f, -10f);
            world.Step(3);
        }
        // Compares the whole error list, so a repeat or any other error fails too. The warning
        // instead comes once for each of the two entries.
        Assert.Equal([CheckpointUpdater.MissingRespawnMessage], world.Runtime.Log.TextsOf(LogLevel.Error));
        Assert.Equal(2, world.Runtime.Log.Count(LogLevel.Warning, CheckpointTeleporter.MissingRespawnMessage));
    }

    [Fact]
    public void A_turned_respawn_turns_the_camera_with_the_character()
    {
        (CharacterWorld world, ABILITY_CheckpointRespawn respawn, _) = Course();
        respawn.playAnimation = false;
        respawn.setRotationToCheckpointRotation = true;
        respawn.checkpointRotation = Rotations.Euler(0f, -90f, 0f);
        respawn.teleportToCheckpoint();
        // A yaw of -90 reads back as 270, since these Euler angles run from 0 to 360.
        Assert.Equal(270f, world.Character.Transform.EulerAngles.Y, 1);
        // The look goes on from there.
        world.Step(2);
        // After two more steps the look code has run again. Had only the body been turned, the
        // camera would still hold the old yaw.
        Assert.Equal(270f, world.Look.playerCameraRoot!.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Looks up a sound of the ability audio under the main camera by name; an unknown name throws
    /// at First instead of returning null.
    /// </summary>
    private static SoundSource AbilitySound(CharacterWorld world, string name) =>
        world.Runtime.Scenes.FindWithTag("MainCamera")!.Transform.Find("AbilitySfx")!.SceneObject.GetComponent<Game.audio.AudioManager>()!
            .sounds.First(s => s.name == name).source!;
}
