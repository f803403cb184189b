/*
 * Checks the pickup that grants a character ability: how ability classes are found and named, and
 * what happens when the player or a loose ball meets the orb. Stand builds the common scene, a
 * player without jumping and an orb 3 m ahead, and steps it once so the pickup has made its choice
 * before a test looks at it. The tests then drive the world by input or by a falling ball and read
 * the ability, the sound and the orb's components.
 */
using Engine.Audio;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Tests.controller;
using Game.audio;
using Game.content.interaction;
using Game.controller.abilities;
using Game.controller.movement;
using Game.interaction;

namespace Game.Tests.interaction;

public class PickupTests
{
    /// <summary>The abilities of the game in their listing order, with the names a pickup shows.</summary>
    private static readonly (string Class, string Shortened)[] Table =
    [
        ("ABILITY_ActivateInteract", "Activate Interact"),
        ("ABILITY_CameraMovement", "Camera Movement"),
        ("ABILITY_CharacterMovement", "Character Movement"),
        ("ABILITY_CheckpointRespawn", "Checkpoint Respawn"),
        ("ABILITY_GrabInteract", "Grab Interact"),
        ("ABILITY_Health", "Health"),
        ("ABILITY_Jump", "Jump"),
        ("ABILITY_RigidbodyPush", "Rigidbody Push"),
        ("ABILITY_Sprint", "Sprint"),
        ("ABILITY_TPS_Aim", "TPS Aim"),
        ("ABILITY_FPS_Crouch", "FPS Crouch"),
        ("ABILITY_Dash", "Dash"),
    ];

    [Fact]
    public void Every_ability_class_of_the_game_is_listed_in_the_tables_order_with_its_shortened_name()
    {
        // Reflection collects the concrete classes on its own, so a new ability class enters this
        // set without an edit here. Table must then get a row for it, or the filtered names no
        // longer match what FindAllTypes returns.
        HashSet<string> built = [.. typeof(PickupAbility).Assembly.GetTypes()
            .Where(t => typeof(VelkAbilityBaseClass).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => t.Name)];
        // The classes that exist so far, in the table's order, and no others.
        Assert.Equal(Table.Where(r => built.Contains(r.Class)).Select(r => r.Class), PickupAbility.FindAllTypes<VelkAbilityBaseClass>().Select(t => t.Name));
        // A class that both Table and the listing lack would pass the comparison above. Counting
        // the registry against the reflected set catches it if the registry lacks it too.
        Assert.Equal(built.Count, AbilityRegistry.Classes.Count);

        var runtime = new Runtime();
        PickupAbility pickup = runtime.CreateObject("Pickup").AddComponent<PickupAbility>();
        Assert.Equal(Table.Where(r => built.Contains(r.Class)).Select(r => r.Shortened), pickup.GetAllAbilities());
        Assert.Equal(pickup.abilityShortenedNames, PickupAbility.TMPList);
        Assert.Equal(typeof(ABILITY_Jump), pickup.generalAbilities.Single(a => a.shortenedName == "Jump").type);
    }

    /// <summary>The player with jumping off (and sprinting gone, when asked) and the orb of the game's pickup template 3 m ahead, granting <paramref name="ability"/>.</summary>
    private static (CharacterWorld World, PickupAbility Pickup) Stand(string ability, bool withoutSprint = false)
    {
        PickupAbility? pickup = null;
        // The level callback fills in the pickup and names its ability while the world is still
        // being set up. Jump is switched off and Sprint removed before the first Step, so the
        // pickup's start already sees the player in that state.
        var world = new CharacterWorld(start: false, level: rt =>
        {
            SceneObject stand = rt.Resources.Load<Template>(AbilityPickupStand.TemplateName)!.CreateInstance(rt, null, (new Vector3(0f, 1f, 3f), Quaternion.Identity));
            pickup = stand.GetComponent<PickupAbility>()!;
            pickup.Ability_To_Activate = ability;
        });
        // Jump has to be off beforehand, or finding it enabled after the touch would prove
        // nothing.
        world.Jump.abilityEnabled = false;
        if (withoutSprint) world.Sprint.DestroyNow();
        world.Step();
        return (world, pickup!);
    }

    [Fact]
    public void The_player_walking_into_the_orb_gets_the_ability_with_its_sound_and_the_orb_goes_for_good()
    {
        (CharacterWorld world, PickupAbility pickup) = Stand("Jump");
        // One step is enough for the name "Jump" to be resolved to the player's own component; the
        // orb has not been touched yet.
        Assert.Same(world.Jump, pickup.selectedAbility);
        SoundSource sound = pickup.GetComponent<AudioManager>()!.sounds.Single(s => s.name == "AbilityGet").source!;

        world.Inputs.MoveInput(new Vector2(0f, 1f));
        world.RunFor(1.5f);

        Assert.True(world.Jump.abilityEnabled);
        Assert.True(sound.IsPlaying);
        // Only the orb's renderer and collider are switched off. The object stays active, so its
        // sound can play on and the pedestal below it stays visible.
        Assert.False(pickup.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(pickup.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(pickup.Transform.Find("Pedestal")!.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(pickup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Anything_not_tagged_player_passes_through_the_orb_and_grants_nothing()
    {
        (CharacterWorld world, PickupAbility pickup) = Stand("Jump");
        // The ball starts 2 m above the orb's centre, straight over it, so its fall takes it
        // through the orb within the second that follows.
        InteractionRig.DropBall(world.Runtime, new Vector3(0f, 3f, 3f));
        world.RunFor(1f);

        Assert.False(world.Jump.abilityEnabled);
        Assert.True(pickup.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(pickup.GetComponent<SphereCollider>()!.Enabled);
    }

    /// <summary>
    /// Two ways to fail: a real ability the player lacks, and a name that belongs to no ability.
    /// The second text is only the beginning of its warning, which goes on with the valid names, so
    /// the test compares with StartsWith.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        // (the name chosen, the warning at start)
        {
            "Sprint",
            "PickupAbility cannot activate the Sprint ability on your character because your character does not have the Sprint script attached to its ability manager."
        },
        { "Flying", "PickupAbility on \"AbilityPickup(Clone)\" names no ability \"Flying\"; it is one of: " },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_pickup_that_cannot_grant_warns_at_start_and_only_vanishes_when_touched(string ability, string warning)
    {
        (CharacterWorld world, PickupAbility pickup) = Stand(ability, withoutSprint: true);
        Assert.Contains(world.Runtime.Log.TextsOf(LogLevel.Warning), w => w.StartsWith(warning, StringComparison.Ordinal));
        Assert.Null(pickup.selectedAbility);

        world.Inputs.MoveInput(new Vector2(0f, 1f));
        world.RunFor(1.5f);
        // Touching the orb hides it even when selectedAbility is null, so the touch must cope with
        // having nothing to grant.
        Assert.False(pickup.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(world.Jump.abilityEnabled);
    }
}
