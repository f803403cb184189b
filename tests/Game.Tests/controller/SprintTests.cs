/*
 * Checks sprinting: the stamina it drains and refills, the hold and toggle input modes, the speed
 * it hands to walking, and the stamina bar that displays it. The central test plays timelines from
 * a table, stepping a world to each moment, checking the state there and then changing the inputs.
 * The other tests cover switching the ability on and off in play, the moving figure's picture, and
 * rebuilding or removing the bar.
 */
using Engine.Mathematics;
using Game.controller.movement;
using Game.hud;
using static Game.controller.movement.ABILITY_Sprint;

namespace Game.Tests.controller;

public class SprintTests
{
    /// <summary>
    /// One moment of a sprint timeline, in seconds from its start: the inputs that change then (null
    /// leaves one as it is), and what must hold then (null checks nothing).
    /// </summary>
    public sealed record Moment(float At, bool? Sprint = null, bool? Move = null, bool? Sprinting = null, float? Stamina = null,
        bool? Out = null, bool? BarShown = null, bool? BarRed = null, float? Bar = null)
    {
        /// <summary>
        /// A record would otherwise print its whole list of properties; this keeps a moment to its
        /// time, such as 7.24.
        /// </summary>
        public override string ToString() => At.ToString("0.##");
    }

    /// <summary>
    /// Compared for exact equality with the fill colours, so a change of the bar's red must be
    /// repeated here.
    /// </summary>
    private static readonly Color Red = new(1f, 0.05f, 0.05f, 1f);

    /// <summary>
    /// Full stamina is 7 and drains by 1 a second. Refilling waits 1 s and then runs at 7 / 6 a
    /// second, so an empty bar needs 6 s. Held from the start, stamina is gone at 7 s, starts to
    /// return at 8 s and is full at 14 s; at 13.9 s it is 5.9 * 7 / 6, about 6.88. Sprint and move
    /// are still held then, so the sprint resumes by itself.
    /// </summary>
    public static TheoryData<string, SprintType, bool, Moment[]> Timelines => new()
    {
        {
            "hold from full: 7 s of sprint, then locked out for 1 s + 6 s while the bar blinks red", SprintType.Hold, true,
            [
                new(0f, Sprint: true, Move: true),
                new(3.5f, Sprinting: true, Stamina: 3.5f, BarRed: false),
                new(6.9f, Sprinting: true, Stamina: 0.1f),
                new(7.1f, Sprinting: false, Out: true, BarShown: true, BarRed: true),
                new(7.24f, Sprinting: false, BarShown: false),
                new(7.4f, BarShown: true, BarRed: true),
                new(7.9f, Sprinting: false, Out: true, Stamina: 0f),
                new(13.9f, Sprinting: false, Out: true, Stamina: 5.9f * 7f / 6f),
                new(14.2f, Sprinting: true, Out: false),
                // The blink ends at its next look, at most 0.3 s after the bar is full.
                new(14.4f, BarShown: true, BarRed: false),
            ]
        },
        {
            "hold released after 3 s: refills 1 s later at 7/6 a second, full 2.57 s after that", SprintType.Hold, true,
            [
                new(0f, Sprint: true, Move: true),
                new(3f, Sprint: false, Stamina: 4f),
                new(3.9f, Sprinting: false, Stamina: 4f, Bar: 4f / 7f),
                new(5f, Stamina: 4f + 1f * 7f / 6f),
                new(6.45f, Stamina: 4f + 2.45f * 7f / 6f),
                new(6.7f, Stamina: 7f, Bar: 1f),
            ]
        },
        {
            "hold without movement: no drain, no sprint", SprintType.Hold, true,
            [
                new(0f, Sprint: true, Move: false),
                new(2f, Sprinting: false, Stamina: 7f),
            ]
        },
        {
            "toggle with stamina: a press toggles, standing still ends it, moving again needs a new press", SprintType.Toggle, true,
            [
                new(0f, Sprint: true, Move: true),
                new(0.1f, Sprint: false),
                new(1f, Sprinting: true, Stamina: 6f, Move: false),
                new(1.2f, Sprinting: false),
                new(1.5f, Move: true),
                new(2f, Sprinting: false, Sprint: true),
                new(2.1f, Sprint: false),
                new(2.5f, Sprinting: true),
            ]
        },
        {
            "toggle without stamina: sprinting stays on while standing still", SprintType.Toggle, false,
            [
                new(0f, Sprint: true, Move: true),
                new(0.1f, Sprint: false),
                new(1f, Sprinting: true, Move: false),
                new(2f, Sprinting: true, Move: true),
                new(2.1f, Sprint: true),
                new(2.2f, Sprinting: false),
            ]
        },
        {
            "hold without stamina: the sprint input, moving or not", SprintType.Hold, false,
            [
                new(0f, Sprint: true, Move: false),
                new(1f, Sprinting: true, Move: true),
                new(9f, Sprinting: true, Sprint: false),
                new(9.1f, Sprinting: false),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Stamina_timelines(string scenario, SprintType type, bool stamina, Moment[] moments)
    {
        // The text just labels the row in the test list; the discard counts as a use of the
        // parameter.
        _ = scenario;
        var world = new CharacterWorld();
        world.Sprint.sprintType = type;
        world.Sprint.usingStamina = stamina;
        SprintStaminaSliderUi bar = world.Sprint.sprintStaminaSliderUi!;
        double start = world.Runtime.Clock.Time;
        // Moments must be in time order, since the clock only runs forward. At each one the checks
        // come before the input changes, so they see the state reached under the earlier inputs: a
        // moment with Sprinting: true and Move: false expects a sprint up to that point and stops
        // moving afterwards. The small tolerance in the wait keeps rounding in the clock from
        // costing an extra frame.
        foreach (Moment m in moments)
        {
            while (world.Runtime.Clock.Time - start < m.At - 1e-4) world.Step();
            string at = $"at {m.At} s";
            if (m.Sprinting is { } sprinting) Assert.True(sprinting == world.Walk.isSprinting, $"sprinting should be {sprinting} {at}");
            // The tolerance of 0.05 equals three frames of drain at 1 a second, which absorbs the
            // frame or so between an input and its effect.
            if (m.Stamina is { } left) Assert.True(MathF.Abs(left - world.Sprint.currentStamina) < 0.05f, $"stamina {world.Sprint.currentStamina}, not {left}, {at}");
            if (m.Out is { } isOut) Assert.True(isOut == world.Sprint.completelyOutOfStamina, $"out of stamina should be {isOut} {at}");
            if (m.BarShown is { } shown) Assert.True(shown == bar.sliderBar!.ActiveSelf, $"the bar should be {(shown ? "shown" : "hidden")} {at}");
            // Red means both fills are red; if either one is not, this counts as not red.
            if (m.BarRed is { } red) Assert.True(red == (bar.leftSliderFill!.Color == Red && bar.rightSliderFill!.Color == Red), $"the bar's red should be {red} {at}");
            // The sliders hold a fraction of full stamina, 4 / 7 for 4 left, and both halves must
            // show the same value.
            if (m.Bar is { } value) Assert.True(MathF.Abs(value - bar.leftmostSlider!.Value) < 0.01f && bar.rightmostSlider!.Value == bar.leftmostSlider.Value, $"bar {bar.leftmostSlider.Value}, not {value}, {at}");
            if (m.Sprint is { } sprint) world.Inputs.sprint = sprint;
            if (m.Move is { } move) world.Inputs.move = move ? new Vector2(0f, 1f) : Vector2.Zero;
        }
    }

    [Fact]
    public void Sprinting_runs_at_the_sprint_speed_only_while_the_ability_is_on_even_when_it_is_switched_on_in_play()
    {
        // A sprint that starts locked, as before a pickup: walking speed, whatever the input.
        var world = new CharacterWorld(start: false);
        // Switched off before the first step, so the ability is already locked when the world
        // starts.
        world.Sprint.abilityEnabled = false;
        world.Step();
        world.Inputs.sprint = true;
        world.Inputs.move = new Vector2(0f, 1f);
        world.RunFor(1f);
        Assert.Equal(world.Walk.moveSpeed, HorizontalSpeed(world), 1);

        // The sprint and move inputs stay held from before, so unlocking alone must bring the
        // speed up, without a new press. Locking it below must bring it back down in the same way.
        world.Sprint.unlockAbility(nameof(ABILITY_Sprint));
        world.RunFor(1f);
        Assert.Equal(world.Sprint.sprintSpeed, HorizontalSpeed(world), 1);

        world.Sprint.lockAbility(nameof(ABILITY_Sprint));
        world.RunFor(1f);
        Assert.Equal(world.Walk.moveSpeed, HorizontalSpeed(world), 1);
    }

    [Fact]
    public void The_figure_runs_while_sprinting_and_walks_otherwise()
    {
        var world = new CharacterWorld();
        SprintStaminaSliderUi bar = world.Sprint.sprintStaminaSliderUi!;
        Assert.Same(bar.walkingGuySprite, bar.movingGuyIcon!.GetComponent<CrispImage>()!.picture);
        world.Inputs.sprint = true;
        world.Inputs.move = new Vector2(0f, 1f);
        world.Step(3);
        Assert.True(bar.isRunning);
        Assert.Same(bar.runningGuySprite, bar.movingGuyIcon.GetComponent<CrispImage>()!.picture);
        // The sprite's name joins the figure and the image's pixel size, so this checks that the
        // displayed sprite, not just the assigned picture, has changed to the running figure.
        Assert.Equal("RunningFigure@" + bar.movingGuyIcon.GetComponent<CrispImage>()!.Pixels, bar.movingGuyIcon.Sprite!.Name);
    }

    [Fact]
    public void Setting_the_bar_up_again_replaces_it_with_one_from_its_template_and_none_removes_it()
    {
        var world = new CharacterWorld();
        StarterAssetsCanvas canvas = world.Controller.starterAssetCanvas!;
        // Taken before the update, because the ability's field points to the new bar afterwards
        // and the old one could no longer be checked.
        SprintStaminaSliderUi old = world.Sprint.sprintStaminaSliderUi!;

        world.Sprint.updateUi();
        SprintStaminaSliderUi fresh = world.Sprint.sprintStaminaSliderUi!;
        Assert.True(old.IsDestroyed);
        Assert.Equal(SprintStaminaSliderUi.TemplateName, fresh.Name);
        Assert.Same(canvas.Transform, fresh.Transform.Parent);
        // Inactive objects are searched too, so a leftover bar that is merely hidden would still
        // be counted.
        Assert.Single(canvas.SceneObject.GetComponentsInChildren<SprintStaminaSliderUi>(includeInactive: true));

        // With this type, updateUi takes the existing bar away and builds none, leaving the
        // ability's reference null.
        world.Sprint.staminaUiType = StaminaUiType.None;
        world.Sprint.updateUi();
        Assert.Null(world.Sprint.sprintStaminaSliderUi);
        Assert.Empty(canvas.SceneObject.GetComponentsInChildren<SprintStaminaSliderUi>(includeInactive: true));
    }

    /// <summary>
    /// Y is left out, so vertical motion does not add to the speed compared with moveSpeed and
    /// sprintSpeed.
    /// </summary>
    private static float HorizontalSpeed(CharacterWorld world) =>
        new Vector2(world.Mover.Velocity.X, world.Mover.Velocity.Z).Length();
}
