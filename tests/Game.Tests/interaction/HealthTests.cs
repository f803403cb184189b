/*
 * Exercises the health code at three levels: a bare HealthSystem, the player character in a
 * CharacterWorld, and a runtime built by hand. Health() supplies the bare system with listeners
 * that write each event as text, so a test can compare amounts and order together. Player() adds a
 * damage floor to the character's world and hands back the ability and its health. Effects that
 * take time, such as the hit cooldown, the respawn wipe, the scene reload and a falling box, only
 * show after the runtime has been stepped, so those tests act, step and then assert.
 */
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.controller;
using Game.interaction;

namespace Game.Tests.interaction;

public class HealthTests
{
    /// <summary>A health of its own, its events written as "change 10", "death", "damage 10", "heal 5".</summary>
    private static (HealthSystem Health, List<string> Events, Runtime Runtime) Health(float start, bool armed)
    {
        // Each call gets a runtime of its own, so the log holds only this case's warnings; the NaN
        // test relies on that when it expects a single one.
        var runtime = new Runtime();
        HealthSystem health = runtime.CreateObject("Target").AddComponent<HealthSystem>();
        // Any assignment above 0 arms the death; a fresh health is not armed, nor one set while held.
        health.manualDeath = !armed;
        health.health = start;
        health.manualDeath = false;
        // The listeners are added after the start value is set, so that assignment is not in the
        // list and a case sees only the events of its own action.
        var events = new List<string>();
        health.OnChange.Add(v => events.Add($"change {v}"));
        health.OnDeath.Add(() => events.Add("death"));
        health.OnDamage.Add(v => events.Add($"damage {v}"));
        health.OnHeal.Add(v => events.Add($"heal {v}"));
        return (health, events, runtime);
    }

    /// <summary>
    /// The amounts in the events are what health really moved by after clamping, not what was asked
    /// for: Damage(25) at 10 health writes "change 10" and "damage 10", and Heal(-25) at 90 writes
    /// "heal 10".
    /// </summary>
    public static TheoryData<string, float, bool, Action<HealthSystem>, float, string[]> Changes => new()
    {
        // (case, health before, armed, what happens, health after, events in order)
        { "a hit of 30", 100f, true, h => h.Damage(30f, false), 70f, ["change 30", "damage 30"] },
        { "the sign of damage is ignored", 100f, true, h => h.Damage(-30f, false), 70f, ["change 30", "damage 30"] },
        { "a lethal hit: change, death, then damage", 10f, true, h => h.Damage(25f, false), 0f, ["change 10", "death", "damage 10"] },
        { "not armed: from full straight to 0 is no death", 100f, false, h => h.Damage(100f, false), 0f, ["change 100", "damage 100"] },
        { "a hit at 0 still reports a damage of 0", 0f, false, h => h.Damage(5f, false), 0f, ["damage 0"] },
        { "unless events are skipped", 0f, false, h => h.Damage(5f, true), 0f, [] },
        { "healing is clamped to the maximum", 90f, true, h => h.Heal(-25f, false), 100f, ["change 10", "heal 10"] },
        { "a skipped full heal of the dead still heals", 0f, false, h => h.Heal(100f, true), 100f, ["change 100", "heal 100"] },
        { "an assignment is clamped", 50f, true, h => h.health = 250f, 100f, ["change 50"] },
        { "a held death never fires", 10f, true, h => { h.manualDeath = true; h.health = 0f; }, 0f, ["change 10"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Health_is_clamped_and_tells_its_changes_in_order(string why, float before, bool armed, Action<HealthSystem> act, float after, string[] events)
    {
        (HealthSystem health, List<string> heard, _) = Health(before, armed);
        act(health);
        Assert.Equal(after, health.health);
        // Compares content, order and count together, and names the case and what was heard when
        // it fails.
        Assert.True(events.SequenceEqual(heard), $"{why}: heard {string.Join(", ", heard)}");
    }

    [Fact]
    public void Any_hit_that_leaves_health_above_0_arms_the_death()
    {
        (HealthSystem health, List<string> events, _) = Health(100f, armed: false);
        // Health is 100 here and isAlive is still false, because it follows the arming and not the
        // amount. Damage(1) leaves 99 and arms the death, then Damage(99) lands on exactly 0 and
        // fires it.
        Assert.False(health.isAlive);
        health.Damage(1f, false);
        Assert.True(health.isAlive);
        health.Damage(99f, false);
        Assert.Contains("death", events);
        Assert.False(health.isAlive);
    }

    public static TheoryData<string, Action<HealthSystem>> Refused => new()
    {
        { "damage", h => h.Damage(float.NaN, false) },
        { "healing", h => h.Heal(float.NaN, false) },
        { "health", h => h.health = float.NaN },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_NaN_is_refused_with_a_warning_and_changes_nothing(string what, Action<HealthSystem> act)
    {
        (HealthSystem health, List<string> events, Runtime runtime) = Health(60f, armed: true);
        act(health);
        // 60 is neither 0 nor the maximum, so a NaN clamped to either end would show up here.
        Assert.Equal(60f, health.health);
        Assert.Empty(events);
        Assert.True(health.isAlive);
        // Single demands exactly one warning, so neither the set-up nor a second report of the
        // same NaN may write another.
        string warning = Assert.Single(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Contains("NaN", warning);
        Assert.Contains(what == "health" ? "health" : what, warning);
    }

    [Fact]
    public void A_negative_amount_is_used_by_its_size_and_said_so()
    {
        (HealthSystem health, _, Runtime runtime) = Health(100f, armed: true);
        health.Damage(-30f, false);
        Assert.Equal(70f, health.health);
        // The whole list is compared, so this is the only warning allowed; "Target" is the object
        // name that Health() gives.
        Assert.Equal(["\"Target\" was given a negative damage (-30); its size, 30, is used."], runtime.Log.TextsOf(LogLevel.Warning));
    }

    /// <summary>The player on the test floor with a damage floor 3 m ahead (its near edge 2 m ahead) and the respawn point at the start.</summary>
    private static (CharacterWorld World, ABILITY_Health Ability, HealthSystem Health) Player(float damage = 25f)
    {
        var world = new CharacterWorld(level: rt =>
        {
            SceneObject floor = rt.CreateObject("Electric Floor");
            floor.Transform.Position = new Vector3(0f, 0.5f, 3f);
            floor.AddComponent<BoxCollider>(b =>
            {
                // Centred at (0, 0.5, 3), the box fills heights 0 to 1 and z from 2 to 4. It is a
                // trigger, so a character can stand inside it instead of being pushed out.
                b.Size = new Vector3(4f, 1f, 2f);
                b.IsTrigger = true;
            });
            floor.AddComponent<DamageTrigger>(d => d.damage = damage);
        });
        var ability = world.Abilities.GetComponent<ABILITY_Health>()!;
        return (world, ability, ability.healthSystem!);
    }

    [Fact]
    public void The_damage_filter_shows_the_health_missing()
    {
        (CharacterWorld world, ABILITY_Health ability, HealthSystem health) = Player();
        // Alpha is the share of health missing: 0 at full health, 25 / 100 = 0.25 after the first
        // hit, and 1 once the further 75 brings health to 0.
        Assert.Equal(0f, ability.image!.Color.A);
        ability.Damage(25f);
        Assert.Equal(0.25f, ability.image.Color.A, 5);
        world.RunFor(0.6f);
        // This hit goes to the health itself and not through the ability, so it shows that the
        // filter follows the health whoever changes it. Nothing steps before the asserts, so the
        // respawn has not refilled anything yet.
        health.Damage(75f, false);
        Assert.Equal(1f, ability.image.Color.A, 5);
        Assert.Equal(0.75f, ability.image.Color.R, 2);
    }

    [Fact]
    public void Standing_on_a_damage_floor_hurts_once_per_cooldown_until_death_then_refills_at_the_checkpoint_half_way_through_the_wipe()
    {
        (CharacterWorld world, ABILITY_Health ability, HealthSystem health) = Player();
        // Taken before the character is moved, because it serves both as the checkpoint and as the
        // place the return is measured against.
        Vector3 start = world.Position;
        world.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!.checkpointLocation = start;
        world.Character.Transform.Position = new Vector3(0f, 0.01f, 3f);

        // Seeded with the full health at time 0; each later entry is a change. The indexes are
        // then 0: 100, 1: 75, 2: 50, 3: 25, 4: 0, 5: 100.
        var healths = new List<(float Time, float Health)> { (0f, health.health) };
        float deathAt = -1f, backAt = -1f;
        // 180 frames are 3 s at 60 a second. The four hits and the refill take about 2 s, so the
        // rest would reveal a further hit or a second death.
        for (int frame = 0; frame < 180; frame++)
        {
            world.Step();
            float t = (float)world.Runtime.Clock.Time;
            if (healths.Count == 0 || healths[^1].Health != health.health) healths.Add((t, health.health));
            // Both times are written once, at the first frame that meets the condition; -1 means
            // not yet. The return only counts after the death.
            if (deathAt < 0f && health.health == 0f) deathAt = t;
            if (deathAt >= 0f && backAt < 0f && Vector3.Distance(world.Position, start) < 0.1f) backAt = t;
        }

        // 25 at the first step inside, then one hit every 0.5 s: 75, 50, 25, 0; refilled half a wipe later.
        Assert.Equal([75f, 50f, 25f, 0f, 100f], healths.Select(h => h.Health).Skip(1));
        // Starts at 2 because the first hit has none before it to be measured from. The 0.04 s of
        // slack is a little over two frames.
        for (int i = 2; i <= 4; i++) Assert.InRange(healths[i].Time - healths[i - 1].Time, 0.5f, 0.54f);
        Assert.InRange(healths[5].Time - deathAt, 0.48f, 0.52f);
        Assert.InRange(backAt - deathAt, 0.48f, 0.52f);
        // The respawn must let go of the held death when it is done, or later deaths would stay
        // silent.
        Assert.False(health.manualDeath);
        Assert.Equal(0f, ability.image!.Color.A);
    }

    [Fact]
    public void A_lethal_hit_from_full_health_still_kills_the_player()
    {
        (CharacterWorld world, ABILITY_Health ability, HealthSystem health) = Player();
        var respawn = world.Abilities.GetComponent<ABILITY_CheckpointRespawn>()!;
        // On a bare system a drop from full straight to 0 is no death, as the table above shows.
        // The ability must kill all the same, and the next asserts find the death held and the
        // wipe running without a single step in between.
        Assert.False(health.isAlive, "a fresh health is not armed");
        ability.Damage(500f);
        Assert.True(health.manualDeath);
        Assert.True(respawn.animating);
        // Past the middle of the wipe, about 0.5 s after death, when health is refilled.
        world.RunFor(0.6f);
        Assert.Equal(100f, health.health);
    }

    [Fact]
    public void Without_a_respawn_ability_death_reloads_the_active_scene()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        // The scene is given as a function, so the reload builds the character the same way again,
        // once more without its respawn ability.
        runtime.Scenes.Register("Room", scene =>
        {
            SceneObject character = runtime.Resources.Load<Template>(Game.content.characters.PlayerCharacter.TemplateName)!.CreateInstance(runtime, null, null);
            character.GetComponentInChildren<ABILITY_CheckpointRespawn>()!.DestroyNow();
        });
        runtime.Scenes.Load("Room");
        runtime.StepFrames(2);
        ABILITY_Health first = runtime.Scenes.FindComponent<ABILITY_Health>()!;
        // Assigning a value above 0 arms the death, so the 50 that follows ends at exactly 0 and
        // counts as one.
        first.healthSystem!.health = 50f;
        first.Damage(50f);
        runtime.StepFrames(1);

        // The old ability being destroyed proves a real reload; health merely refilled in place
        // would leave it alive. The ability is therefore looked up anew below.
        Assert.True(first.IsDestroyed);
        ABILITY_Health again = runtime.Scenes.FindComponent<ABILITY_Health>()!;
        Assert.Equal("Room", runtime.Scenes.Active.Name);
        runtime.StepFrames(1);
        Assert.Equal(100f, again.healthSystem!.health);
    }

    [Fact]
    public void A_dropped_box_hurts_what_it_first_hits_once_and_a_box_that_hits_nothing_that_takes_damage_loses_its_sender()
    {
        var runtime = new Runtime();
        SceneObject ground = runtime.CreateObject("Ground");
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, 1f, 20f));
        // The ground is 1 m thick and centred at -0.5, so its top lies at height 0. The target
        // stands on it from 0 to 1, under the first box; the second falls 5 m to the side and
        // meets only the ground.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        SceneObject target = runtime.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0.5f, 0f);
        target.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        Counter hits = target.AddComponent<Counter>();

        SceneObject onTarget = Dropped(runtime, "Box", new Vector3(0f, 2f, 0f));
        SceneObject onGround = Dropped(runtime, "Other", new Vector3(5f, 2f, 0f));
        runtime.RunFor(2f);

        // One entry of 3, although the box has the rest of the 2 s to lie on or bounce off the
        // target: the sender is gone after the first contact.
        Assert.Equal([3], hits.Taken);
        Assert.Null(onTarget.GetComponent<ThrownObjectDamageSender>());
        Assert.Null(onGround.GetComponent<ThrownObjectDamageSender>());
    }

    private static SceneObject Dropped(Runtime runtime, string name, Vector3 at)
    {
        SceneObject box = runtime.CreateObject(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        box.AddComponent<RigidBody>();
        box.AddComponent<ThrownObjectDamageSender>(s => s.objectDamage = 3);
        return box;
    }

    /// <summary>Takes damage and remembers each amount.</summary>
    internal sealed class Counter : Behaviour, IDamageable<int>
    {
        /// <summary>
        /// Keeps every call and not a sum, so a second hit would show as [3, 3].
        /// </summary>
        public List<int> Taken { get; } = [];

        public void TakeDamage(int damage) => Taken.Add(damage);
    }
}
