/*
 * Drives the canvas's screen wipe through a CharacterWorld and checks the wiper's local position,
 * its picture and the animating flag. Each test gets its own world, because xUnit builds a new
 * instance of the class per test. A test calls ScreenWipe, moves time on with RunFor or Step, and
 * then reads the state through the properties below, which look it up afresh on each read.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI.Images;
using Game.audio;
using Game.hud;
using Game.Tests.controller;

namespace Game.Tests.hud;

public class ScreenWipeTests
{
    private readonly CharacterWorld _world = new();

    private StarterAssetsCanvas Canvas => _world.Controller.starterAssetCanvas!;

    private SceneObject Wiper => Canvas.screenWiper!;

    private Image WiperImage => Wiper.GetComponent<Image>()!;

    /// <summary>
    /// Reads the first sound's source at the moment of the call, giving 1 while it plays and 0
    /// otherwise, so it has to be read while the sound is still running.
    /// </summary>
    private int WipeSoundsStarted => Wiper.GetComponent<AudioManager>()!.sounds[0].source!.IsPlaying ? 1 : 0;

    [Fact]
    public void The_main_controller_finds_the_canvas_and_its_parts_in_the_order_other_parts_expect()
    {
        Assert.NotNull(_world.Controller.starterAssetCanvas);
        // The first two children are checked by index, so an object inserted ahead of them fails
        // this test even if every name stays the same.
        IReadOnlyList<Transform> children = Canvas.Transform.Children;
        Assert.Equal("Cursor", children[0].SceneObject.Name);
        Assert.Equal("DamageFilter", children[1].SceneObject.Name);
        Assert.Same(children[1].SceneObject, Canvas.healthFilter);
        Assert.Same(_world.Runtime.Scenes.Find("Cursor")!.Transform, Canvas.reticle);
        Assert.NotNull(Canvas.reticle!.SceneObject.GetComponent<Image>());
        Assert.Equal(0f, Canvas.healthFilter!.GetComponent<Image>()!.Color.A);
        // The popups' dimming level is the background's alpha; it waits switched off.
        Assert.False(Canvas.popupFadeBackground!.Enabled);
        Assert.InRange(Canvas.popupFadeBackground.Color.A, 0.3f, 0.9f);
        Assert.False(Canvas.speakerLabel!.Enabled);
        Assert.False(Canvas.dialogueLabel!.Enabled);
        // The wiper rests off screen, on, with its picture off.
        Assert.True(Wiper.ActiveSelf);
        Assert.False(WiperImage.Enabled);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);
        Assert.Same(Wiper.Transform, Canvas.screenWiperRect);
    }

    [Fact]
    public void Two_wipes_half_a_second_apart_make_one_wipe_of_the_first_length_with_one_sound()
    {
        Canvas.ScreenWipe(1f);
        Assert.True(Canvas.screenWipeIsAnimating);
        Assert.True(WiperImage.Enabled);
        Assert.Equal(1, WipeSoundsStarted);
        _world.RunFor(0.5f);
        // Half way through an ease-in-out: at the screen's centre.
        Assert.InRange(Wiper.Transform.LocalPosition.X, -80f, 80f);
        Assert.Equal(0f, Wiper.Transform.LocalPosition.Y);

        // Asked for 0.5 s into the first wipe. A restart would end at 1.5 s; instead the wipe is
        // still running far to the left at 0.95 s and over by 1.05 s.
        Canvas.ScreenWipe(1f);
        _world.RunFor(0.45f);
        Assert.True(Canvas.screenWipeIsAnimating);
        Assert.True(Wiper.Transform.LocalPosition.X < -1500f);
        _world.RunFor(0.1f);
        Assert.False(Canvas.screenWipeIsAnimating);
        Assert.False(WiperImage.Enabled);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);

        // The wiper went home, so the next wipe crosses the screen again.
        Canvas.ScreenWipe(1f);
        _world.RunFor(0.5f);
        Assert.InRange(Wiper.Transform.LocalPosition.X, -80f, 80f);
    }

    [Fact]
    public void A_wipe_asked_for_while_time_is_frozen_waits_for_game_time_and_then_runs_its_full_length()
    {
        _world.Runtime.Clock.TimeScale = 0f;
        Canvas.ScreenWipe(1f);
        // Two real seconds pass here but no game time, so the wipe is under way while the wiper
        // has not left its start.
        _world.RunFor(2f);
        Assert.True(Canvas.screenWipeIsAnimating);
        Assert.True(WiperImage.Enabled);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);
        // This request must change nothing: a 0.2 s wipe would be over by the next check, which
        // expects the wiper near the centre, half way through the full second.
        Canvas.ScreenWipe(0.2f);

        _world.Runtime.Clock.TimeScale = 1f;
        _world.RunFor(0.5f);
        Assert.InRange(Wiper.Transform.LocalPosition.X, -80f, 80f);
        _world.RunFor(0.55f);
        Assert.False(Canvas.screenWipeIsAnimating);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);
    }

    [Fact]
    public void A_wipe_cut_off_by_switching_the_canvas_off_leaves_the_wiper_at_rest_and_later_wipes_work()
    {
        Canvas.ScreenWipe(1f);
        _world.RunFor(0.5f);
        // The checks follow without a frame in between, so switching off has to reset the wiper
        // within the call itself.
        Canvas.SceneObject.SetActive(false);
        Assert.False(Canvas.screenWipeIsAnimating);
        Assert.False(WiperImage.Enabled);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);

        Canvas.SceneObject.SetActive(true);
        // A wipe that resumed with the canvas would have left the start by now.
        _world.RunFor(0.5f);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);
        Canvas.ScreenWipe(1f);
        Assert.True(Canvas.screenWipeIsAnimating);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a test for time &lt;= 0 alone would let it through,
    /// and an infinite length would never finish.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_wipe_of_no_length_or_of_a_length_that_is_not_a_number_of_seconds_ends_at_once(float time)
    {
        Canvas.ScreenWipe(time);
        _world.Step(2);
        Assert.False(Canvas.screenWipeIsAnimating);
        Assert.False(WiperImage.Enabled);
        Assert.Equal(Canvas.screenWipeStart, Wiper.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_wiper_a_wipe_is_refused_with_the_error()
    {
        // The wiper has to go before the wipe is asked for; afterwards only the flag and the log
        // are read.
        Wiper.DestroyNow();
        Canvas.ScreenWipe(1f);
        Assert.False(Canvas.screenWipeIsAnimating);
        Assert.True(_world.Runtime.Log.Contains(LogLevel.Error, StarterAssetsCanvas.MissingWiperMessage));
    }
}
