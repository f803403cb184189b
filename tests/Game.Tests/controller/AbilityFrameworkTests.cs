/*
 * Tests the ability framework on one bare scene object that holds the manager and whatever
 * abilities a test attaches, without a full player character. xUnit builds a new instance of the
 * class for each test case, so no runtime, manager or ability is carried from one test to the
 * next. Most tests attach abilities through Add, which also makes the manager collect them again,
 * then call the manager or the ability directly and read flags or logged messages back. Only the
 * ordering test steps the runtime, to see the manager drive the start, update and late update
 * calls itself.
 */
using Engine.Logging;
using Engine.Scenes;
using Game.controller;
using Game.controller.abilities;
using Game.controller.movement;

namespace Game.Tests.controller;

public class AbilityFrameworkTests
{
    /// <summary>
    /// Carries the Passive flag, so a freeze has to leave it running.
    /// </summary>
    [AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Passive)]
    private sealed class ABILITY_Passive : VelkAbilityBaseClass;

    /// <summary>
    /// Gives gameplay types but no ability type; the freeze test expects it to count as active all
    /// the same.
    /// </summary>
    [AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All)]
    private sealed class ABILITY_Sprint : VelkAbilityBaseClass;

    /// <summary>
    /// Has no usage attribute at all. The freeze test expects it to stay on like a passive ability,
    /// so a class must carry the attribute to be frozen.
    /// </summary>
    private sealed class ABILITY_Undeclared : VelkAbilityBaseClass;

    private readonly Runtime _runtime = new();
    private readonly SceneObject _holder;
    private readonly VelkAbilityManager _manager;

    public AbilityFrameworkTests()
    {
        _holder = _runtime.CreateObject("VelkAbilityManager");
        _manager = _holder.AddComponent<VelkAbilityManager>();
    }

    /// <summary>
    /// Attaching a component does not by itself put it in the manager's array, so the refresh
    /// follows at once. Abilities therefore stand in the array in the order of the Add calls.
    /// </summary>
    private T Add<T>() where T : VelkAbilityBaseClass, new()
    {
        T ability = _holder.AddComponent<T>();
        _manager.updateCharacterAbilityArray();
        return ability;
    }

    [Fact]
    public void Locking_a_sub_ability_by_name_leaves_the_ability_on_and_names_lock_the_right_thing()
    {
        var walk = Add<ABILITY_CharacterMovement>();
        var jump = Add<ABILITY_Jump>();
        // Starts switched off to show that locking a sub ability also switches its parent on,
        // while only the named sub ability is locked.
        walk.abilityEnabled = false;
        walk.lockAbility("UnlockLeft");
        Assert.True(walk.abilityEnabled);
        Assert.False(walk.leftUnlocked);
        Assert.True(walk.rightUnlocked);

        // The ability's own class name addresses the whole ability, so this flips abilityEnabled
        // and not a sub ability.
        jump.abilityEnabled = false;
        jump.unlockAbility("ABILITY_Jump");
        Assert.True(jump.abilityEnabled);

        // Unknown names only log a warning. A name with the ABILITY_ prefix is reported as a
        // missing ability, any other as a missing sub ability.
        jump.unlockAbility("ABILITY_Dash");
        Assert.True(_runtime.Log.Contains(LogLevel.Warning, "Ability ABILITY_Dash not found."));
        walk.lockAbility("UnlockSideways");
        Assert.True(_runtime.Log.Contains(LogLevel.Warning, "Sub Ability not found."));
    }

    [Fact]
    public void The_freeze_pair_restores_exactly_the_active_abilities_that_were_on_and_passive_ones_keep_running()
    {
        var walk = Add<ABILITY_CharacterMovement>();
        var sprint = Add<ABILITY_Sprint>();
        var passive = Add<ABILITY_Passive>();
        var undeclared = Add<ABILITY_Undeclared>();
        sprint.abilityEnabled = false;

        // No freeze has happened yet, so there is nothing recorded to restore and the sprint must
        // stay off.
        _manager.enableAllActiveAbilities();
        Assert.False(sprint.abilityEnabled);

        _manager.disableAllActiveAbilities();
        Assert.Equal((false, false, true, true), (walk.abilityEnabled, sprint.abilityEnabled, passive.abilityEnabled, undeclared.abilityEnabled));
        // Walk returns because the freeze found it on; sprint was already off at that moment, so
        // it was not recorded and stays off.
        _manager.enableAllActiveAbilities();
        Assert.Equal((true, false, true, true), (walk.abilityEnabled, sprint.abilityEnabled, passive.abilityEnabled, undeclared.abilityEnabled));

        // Twice in a row: the second freeze records only what is still on, so nothing active comes back.
        _manager.disableAllActiveAbilities();
        _manager.disableAllActiveAbilities();
        _manager.enableAllActiveAbilities();
        Assert.False(walk.abilityEnabled);
        Assert.True(passive.abilityEnabled);
    }

    [Fact]
    public void Updating_the_array_drops_destroyed_abilities_and_appends_new_ones_last()
    {
        var walk = Add<ABILITY_CharacterMovement>();
        var jump = Add<ABILITY_Jump>();
        // Attached directly, without a refresh, so the one refresh below has to do both jobs: drop
        // the destroyed walk and append this one after jump.
        var look = _holder.AddComponent<ABILITY_CameraMovement>();
        walk.DestroyNow();
        _manager.updateCharacterAbilityArray();
        Assert.Equal([jump, look], _manager.characterAbilityUpdateOrder);
    }

    [Fact]
    public void The_manager_runs_every_ability_in_its_order_whether_or_not_it_is_enabled_and_survives_a_throwing_one()
    {
        // One list shared by the three journals, so it shows how their calls interleave.
        var log = new List<string>();
        var a = _holder.AddComponent<Journal>(j => { j.Label = "a"; j.Lines = log; });
        var b = _holder.AddComponent<Journal>(j => { j.Label = "b"; j.Lines = log; j.Throw = true; });
        // Switched off, yet its three lines are still expected: the manager does not check
        // abilityEnabled, which leaves that check to the ability.
        var c = _holder.AddComponent<Journal>(j => { j.Label = "c"; j.Lines = log; j.abilityEnabled = false; });
        // Reverses the order of attachment, so the log can only match if the manager follows this
        // array.
        _manager.characterAbilityUpdateOrder = [c, b, a];
        // A single step covers all three phases. The manager finishes one phase for the whole
        // array before it begins the next, so c.update comes after a.start.
        _runtime.Step(0.01f);
        Assert.Equal(["c.start", "b.start", "a.start", "c.update", "b.update", "a.update", "c.late", "b.late", "a.late"], log);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Error), e => e.Contains("abilityUpdate of Journal"));
    }

    /// <summary>
    /// Records its calls as label and phase, such as "b.update", in a list the test supplies.
    /// </summary>
    private sealed class Journal : VelkAbilityBaseClass
    {
        public string Label = "";
        public List<string> Lines = [];
        public bool Throw;

        public override void abilityStart() => Lines.Add(Label + ".start");

        public override void abilityUpdate()
        {
            Lines.Add(Label + ".update");
            // Thrown after the line is written, so the log proves the call was made. The later
            // a.update and b.late then prove that the exception stopped neither the other
            // abilities nor this one's next phase.
            if (Throw) throw new InvalidOperationException("broken ability");
        }

        public override void abilityLateUpdate() => Lines.Add(Label + ".late");
    }

    /// <summary>
    /// The first rule keeps what follows the last underscore, the second all that follows the
    /// ABILITY_ prefix, and both put a space before an inner capital. ABILITY_FPS_Crouch thus gives
    /// "Crouch" and "FPS Crouch". Dash has no prefix, so the first rule keeps it whole and the
    /// second gives an empty string.
    /// </summary>
    public static TheoryData<string, string, string> Names => new()
    {
        // (class name, last-part rule, holder rule)
        { "ABILITY_CharacterMovement", "Character Movement", "Character Movement" },
        { "ABILITY_FPS_Crouch", "Crouch", "FPS Crouch" },
        { "ABILITY_TPS_Aim", "Aim", "TPS Aim" },
        { "ABILITY_RigidbodyPush", "Rigidbody Push", "Rigidbody Push" },
        { "Dash", "Dash", "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Readable_names_follow_their_two_rules(string name, string lastPart, string afterPrefix)
    {
        Assert.Equal(lastPart, VelkAbilityManager.GenerateShortenedName(name));
        Assert.Equal(afterPrefix, ReadableNames.AfterPrefix(name));
    }

    [Fact]
    public void Every_ability_class_is_listed_with_its_sub_abilities_and_its_throwaway_objects_are_gone()
    {
        // The comparison below is by position, so order counts: sub abilities come straight after
        // their ability, written as "Ability: SubAbility". The ability classes nested in this test
        // class are not expected in the list.
        List<AbilityScriptAndNameHolder> all = VelksResourceGrabbingFunctions.GetAllAbilitiesAndSubAbilities();
        Assert.Equal(
            ["Activate Interact", "Camera Movement", "Camera Movement: UnlockX", "Camera Movement: UnlockY", "Character Movement",
             "Character Movement: UnlockRight", "Character Movement: UnlockLeft", "Character Movement: UnlockUp",
             "Character Movement: UnlockDown", "Checkpoint Respawn", "Grab Interact", "Health", "Jump", "Rigidbody Push", "Sprint",
             "TPS Aim", "FPS Crouch", "Dash"],
            all.Select(h => h.shortenedName));
        // Building the list needs a temporary scene object; it must be gone by the time the call
        // returns, without a step in between.
        Assert.Null(_runtime.Scenes.Find(VelksResourceGrabbingFunctions.TemporaryObjectName));
    }

    [Fact]
    public void Activating_abilities_by_shortened_name_switches_on_only_those()
    {
        var walk = Add<ABILITY_CharacterMovement>();
        var jump = Add<ABILITY_Jump>();
        // Both start off, so whatever is on afterwards was switched on by the call.
        walk.abilityEnabled = jump.abilityEnabled = false;
        _manager.activateAbilities(["Jump"]);
        Assert.Equal((false, true), (walk.abilityEnabled, jump.abilityEnabled));
    }
}
