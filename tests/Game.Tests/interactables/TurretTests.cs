using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Physics;
using Game.audio;
using Game.content.interactables;
using Game.interaction;
using Game.interactables;
using Game.Tests.controller;

namespace Game.Tests.interactables;

public class TurretTests
{
    /// <summary>The character outside the turret's range, the turret (facing −Z, towards the character's side) at <paramref name="at"/>.</summary>
    private static (CharacterWorld Character, FPSTurret Turret) Meet(Vector3 at, float yaw = 180f)
    {
        // Filled in by the level callback, which has to run inside the CharacterWorld constructor
        // for the return below to hold a turret.
        FPSTurret turret = null!;
        var character = new CharacterWorld(new Vector3(0f, 0.05f, -9f), runtime => turret = TurretModel.Build(runtime, "Turret", at, yaw));
        character.Step(3);
        return (character, turret);
    }

    private static void StepInto(CharacterWorld character, Vector3 at)
    {
        // Sets the position directly instead of walking; the two steps let the turret react to the
        // new place before the caller asserts.
        character.Character.Transform.Position = at;
        character.Step(2);
    }

    [Fact]
    public void A_punch_knocks_the_player_back_along_the_arm_tilted_upward()
    {
        (CharacterWorld character, FPSTurret turret) = Meet(new Vector3(0f, 0f, 2f));
        StepInto(character, new Vector3(0f, 0.05f, 0f));
        Assert.True(turret.playerSpotted);

        Vector3 push = Vector3.Zero, arm = Vector3.Zero;
        // Stops on the first frame whose impact reaches 10, or after 240 frames if no punch lands,
        // in which case the length check below fails.
        for (int i = 0; i < 240 && push.Length() < 10f; i++)
        {
            // Read before the step, because the arm goes on turning and the push belongs to the
            // direction it had going into the hit.
            arm = turret.armSpin!.Transform.Forward;
            character.Step();
            push = character.Controller.impact;
        }
        // A level arm plus 0.3 upward gives a tilt of about 17 degrees; the absolute value keeps
        // the expected push pointing up even if the arm dips.
        Vector3 along = Vector3.Normalize(arm + new Vector3(0f, 0.3f, 0f));
        along.Y = MathF.Abs(along.Y);
        // The impact is a third of knockbackForce, already reduced by one frame of decay at 5 per
        // second when it is read.
        Assert.Equal(turret.knockbackForce / 3f * (1f - 5f * CharacterWorld.Frame), push.Length(), 0.01f);
        Assert.True(Vector3.Dot(Vector3.Normalize(push), Vector3.Normalize(along)) > 0.99f);
        Assert.Equal(100f - turret.damage, character.Abilities.GetComponent<HealthSystem>()!.health);
    }

    [Fact]
    public void The_fist_takes_a_point_from_anything_with_health_at_most_once_a_second()
    {
        var world = new MechanismWorld();
        FPSTurret turret = TurretModel.Build(world.Runtime, "Turret", Vector3.Zero, 0f);
        SceneObject crate = world.Runtime.CreateObject("Crate With Health");
        crate.Transform.Position = new Vector3(0f, 1f, -5f);
        crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f));
        HealthSystem health = crate.AddComponent<HealthSystem>(h =>
        {
            h.maxHealth = 10f;
            h.health = 10f;
        });
        world.Step();
        Transform fist = turret.GetComponentInChildren<FPSTurretFist>()!.Transform;
        // Puts the crate on the fist and takes it away again, so each call is a fresh contact and
        // not one long one.
        void Touch()
        {
            crate.Transform.Position = fist.Position;
            world.Step(2);
            crate.Transform.Position = new Vector3(0f, 1f, -5f);
            world.Step(2);
        }

        Touch();
        Assert.Equal(9f, health.health);
        world.RunFor(0.4f);
        Touch();
        Assert.Equal(9f, health.health);
        // The refused touch must not restart the wait: by now over 1.1 s have passed since the hit
        // that counted, but only a little more than 0.7 s since the refused one.
        world.RunFor(0.7f);
        Touch();
        Assert.Equal(8f, health.health);
    }

    [Fact]
    public void Two_hits_in_the_same_frame_count_once()
    {
        var world = new MechanismWorld();
        FPSTurret turret = TurretModel.Build(world.Runtime, "Turret", Vector3.Zero, 0f);
        world.Step();
        FPSTurretDamageHitbox hitbox = turret.GetComponentInChildren<FPSTurretDamageHitbox>()!;

        // No step lies between these two calls, so both fall in the same frame and only one point
        // goes. After the two steps below, a hit counts again.
        hitbox.TakeDamage(1);
        hitbox.TakeDamage(1);
        Assert.Equal(TurretModel.Health - 1f, turret.healthSystem!.health);
        world.Step(2);
        hitbox.TakeDamage(1);
        Assert.Equal(TurretModel.Health - 2f, turret.healthSystem.health);
    }

    [Fact]
    public void A_dead_turret_breaks_apart_is_gone_in_two_seconds_and_makes_no_sound_but_its_explosion()
    {
        var world = new MechanismWorld();
        FPSTurret turret = TurretModel.Build(world.Runtime, "Turret", Vector3.Zero, 0f);
        world.Step();
        FPSTurretDamageHitbox hitbox = turret.GetComponentInChildren<FPSTurretDamageHitbox>()!;
        AudioManager sounds = turret.GetComponent<AudioManager>()!;
        // One point per hit, with three steps between hits so that none is swallowed by the
        // once-a-frame rule.
        for (int i = 0; i < TurretModel.Health; i++)
        {
            hitbox.TakeDamage(1);
            world.Step(3);
        }
        Assert.True(turret.animator!.GetBool(FPSTurret.DieId));
        Assert.True(MechanismWorld.Playing(sounds, "RobotExplode"));

        // Whatever would make it speak now: spotting the player, a taunt's clip event, a hit.
        turret.playerDetected();
        turret.GetComponent<TurretSoundEvents>()!.PlayTaunt1();
        hitbox.TakeDamage(1);
        world.Step();
        Assert.All(sounds.sounds.Where(s => s.name != "RobotExplode"), s => Assert.False(s.source!.IsPlaying, $"{s.name} plays after death"));

        // By now the first child, which holds the intact body, is switched off and the explosion
        // instance exists; the turret object itself still lives.
        world.RunFor(0.35f);
        Assert.False(turret.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.NotNull(world.Runtime.Scenes.Find(TurretEffects.ExplosionName + "(Clone)"));
        world.RunFor(1.6f);
        // The local reference stays non-null after the object is destroyed, so the engine is asked
        // whether the component still exists.
        Assert.False(Component.Exists(turret));
    }

    [Fact]
    public void The_base_turns_towards_the_player_at_half_a_radian_a_second_and_back_home_once_they_leave()
    {
        (CharacterWorld character, FPSTurret turret) = Meet(Vector3.Zero, yaw: 0f);
        Transform spin = turret.baseSpin!.Transform;
        Quaternion home = spin.Rotation;
        // The player stands a quarter turn from the turret's home direction. At 0.5 rad/s that
        // takes about 3.1 s, so the base is still turning through the whole measured second and
        // covers about 28.6 degrees.
        StepInto(character, new Vector3(4f, 0.05f, 0f));
        float from = spin.EulerAngles.Y;
        character.RunFor(1f);
        Assert.Equal(0.5f * Angles.RadToDeg, Angles.DeltaAngle(from, spin.EulerAngles.Y), 1.5f);
        // Only about the vertical, however high the player stands.
        Assert.Equal(0f, Angles.Wrap180(spin.EulerAngles.X), 0.01f);

        StepInto(character, new Vector3(0f, 0.05f, -9f));
        Assert.False(turret.playerSpotted);
        // The base is about 30 degrees from home; at the same rate 1.2 s covers about 34, enough
        // to get back.
        character.RunFor(1.2f);
        Assert.True(Rotations.Angle(home, spin.Rotation) < 1f);
    }

    [Fact]
    public void Coming_and_going_many_times_leaves_one_round_of_taunts()
    {
        var world = new MechanismWorld();
        FPSTurret turret = TurretModel.Build(world.Runtime, "Turret", Vector3.Zero, 0f);
        Transform visitor = MechanismWorld.PlayerStandIn(world.Runtime, new Vector3(0f, 1f, -10f));
        world.Step();
        // Twelve full visits, each seen to begin and end. If every visit left its own taunt
        // routine running, the starts counted below would crowd together.
        for (int i = 0; i < 12; i++)
        {
            visitor.Position = new Vector3(0f, 1f, -3f);
            world.Step(2);
            Assert.True(turret.playerSpotted);
            visitor.Position = new Vector3(0f, 1f, -10f);
            world.Step(2);
            Assert.False(turret.playerSpotted);
        }

        AnimationController animator = turret.GetComponent<AnimationController>()!;
        var starts = new List<float>();
        bool taunting = false;
        for (float t = 0f; t < 90f; t += MechanismWorld.Frame)
        {
            world.Step();
            bool first = animator.GetBool(FPSTurret.Taunt1Id), second = animator.GetBool(FPSTurret.Taunt2Id);
            Assert.False(first && second);
            // Only the change from no taunt to a taunt counts as a start, so a flag that stays set
            // for many frames is recorded once.
            if ((first || second) && !taunting) starts.Add(t);
            taunting = first || second;
        }
        // One routine: at least a 5 s pause after the shorter taunt's 2.25 s before the next begins.
        Assert.True(starts.Count >= 6, $"only {starts.Count} taunts in 90 s");
        // The limit sits just under 5 + 2.25 = 7.25 s, because the start times are only as fine as
        // one frame.
        for (int i = 1; i < starts.Count; i++) Assert.True(starts[i] - starts[i - 1] > 7.2f, $"taunts {i} and {i + 1} began {starts[i] - starts[i - 1]} s apart");
    }
}
