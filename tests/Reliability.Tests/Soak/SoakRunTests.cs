/*
 * Runs SoakRun over registered scenes in simulated time and judges it by its pass flag and the
 * text of its report. Healthy game scenes must pass, the game scene must also show that random
 * play got somewhere, and two deliberately faulty scenes must fail for the right reason. All tests
 * go through Soak, which builds a new runtime each time, so no scene inherits anything from
 * another.
 */
using App.Soak;
using Engine.Scenes;
using Game.scenes;

namespace Reliability.Tests.Soak;

/// <summary>Short soaks of the game's scenes, and scenes made to fail, so the soak is known to see what it looks for.</summary>
public sealed class SoakRunTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Registers the game's content and scenes first, then any extra scene the caller adds, since
    /// the run looks its scene up by name. The fixed seed gives each run the same starting point.
    /// </summary>
    private static (bool Passed, string Report) Soak(string scene, double seconds, Action<Runtime>? register = null)
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        SceneList.Register(runtime);
        register?.Invoke(runtime);
        var report = new StringWriter();
        bool passed = new SoakRun(runtime, scene, seed: 27).Run(seconds, Frame, report);
        return (passed, report.ToString());
    }

    public static TheoryData<string> Scenes =>
        [GameScene.Name, MechanismsScene.Name, SandboxScene.Name, ItemsScene.Name, InteractionScene.Name, MenusScene.Name, HudSample.Name, WidgetsSample.Name, UiSample.Name];

    /// <summary>
    /// Game time, not clock time: 600 seconds at 60 frames a second make the 36000 frames expected
    /// in the report.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Ten_minutes_of_random_play_leave_no_error_no_bad_pose_and_nothing_growing(string scene)
    {
        (bool passed, string report) = Soak(scene, 600);

        Assert.True(passed, report);
        Assert.Contains("frames 36000, game time 600.0 s", report, StringComparison.Ordinal);
        Assert.Contains("exceptions 0, errors 0", report, StringComparison.Ordinal);
    }

    // A revive once started 5 m above the checkpoint, inside this sample's 5 m ceiling: the character
    // came out on the roof and walked off it.
    [Fact]
    public void The_monsters_sample_keeps_the_character_on_its_floors()
    {
        (bool passed, string report) = Soak(MonstersScene.Name, 600);

        Assert.True(passed, report);
    }

    /// <summary>
    /// Ignores the pass flag and asks only whether play reached these events, as a soak in which
    /// nothing happens would pass too easily. Each count must be at least 1, but GameScene needs 2
    /// loads, because the first is merely the start and only another shows a restart.
    /// </summary>
    [Fact]
    public void In_the_game_scene_the_player_dies_watches_videos_pauses_and_restarts()
    {
        (_, string report) = Soak(GameScene.Name, 600);

        Assert.Matches(@"deaths [1-9]\d*, videos watched [1-9]\d*, pauses [1-9]\d*, clicks [1-9]\d*", report);
        Assert.Matches(@"scene loads .*GameScene ([2-9]|\d\d)", report);
        Assert.Matches(@"scene loads .*StartScene [1-9]", report);
    }

    /// <summary>
    /// Leaves one more object behind on each frame, about 3600 over the 60 second run.
    /// </summary>
    private sealed class Breeder : Component
    {
        protected override void OnFrame() => Runtime.CreateObject("litter");
    }

    /// <summary>
    /// Throws only on multiples of 600, so the run must carry on past an exception and still report
    /// it.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected override void OnFrame()
        {
            if (Runtime.Clock.FrameCount % 600 == 0) throw new InvalidOperationException("out of order");
        }
    }

    /// <summary>
    /// Each row holds a scene name, the code that builds the scene, and the words the report must
    /// contain.
    /// </summary>
    public static TheoryData<string, Action<Scene>, string> Faults => new()
    {
        { "Breeding", s => s.Runtime.CreateObject("breeder").AddComponent<Breeder>(), "keeps growing: Objects " },
        { "Throwing", s => s.Runtime.CreateObject("thrower").AddComponent<Thrower>(), "error: frame 600: OnFrame of Thrower on \"thrower\" threw" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_scene_that_leaks_or_throws_fails_the_soak_with_the_reason(string scene, Action<Scene> build, string reason)
    {
        (bool passed, string report) = Soak(scene, 60, runtime => runtime.Scenes.Register(scene, build));

        // The flag alone could be false for some other reason, so the report must also name the
        // planted fault.
        Assert.False(passed, report);
        Assert.Contains(reason, report, StringComparison.Ordinal);
    }
}
