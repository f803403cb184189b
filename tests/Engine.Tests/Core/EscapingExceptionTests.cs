/*
 * Checks that exceptions from tween callbacks, scene handlers and a video's end handler are logged
 * as errors and do not cut the frame short. The constructor prepares a runtime with two scenes, a
 * recorder that outlives scene changes and an object to destroy. StepAFullFrame then asks for work
 * that finishes late in a frame, so an exception that escaped would leave some of it undone. The
 * tests set up a throwing callback, run frames and look at the log, the journal and the callbacks
 * that should still have run.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Core;

/// <summary>What the game's callbacks throw is logged with the component's name, and the frame goes on to its end.</summary>
public class EscapingExceptionTests
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new();
    private readonly List<string> _journal = [];
    private readonly Recorder _late;
    private readonly SceneObject _doomed;

    public EscapingExceptionTests()
    {
        _runtime.Scenes.Register("Start", _ => { });
        _runtime.Scenes.Register("Next", s => s.Runtime.CreateObject("next"));
        _runtime.Scenes.Load("Start");
        _late = _runtime.CreateObject("late").AddComponent<Recorder>(r =>
        {
            r.Journal = _journal;
            r.Label = "late";
        });
        // The recorder has to survive the change to "Next", since its journal is what shows that
        // the frame went on.
        _late.SceneObject.KeepAcrossScenes();
        _doomed = _runtime.CreateObject("doomed");
        _runtime.Step(Frame);
        // Drops the entries of the set-up frame, so a "late.LateFrame" found later comes from a
        // frame under test.
        _journal.Clear();
    }

    /// <summary>Steps a frame whose OnFrame destroys an object and asks for a scene, and checks that all of it happened.</summary>
    private void StepAFullFrame()
    {
        _late.DuringFrame = _ =>
        {
            _doomed.Destroy();
            _runtime.Scenes.Load("Next");
            // Clears itself so that a second step neither destroys the object nor asks for the
            // scene again.
            _late.DuringFrame = null;
        };
        _runtime.Step(Frame);
        Assert.Contains("late.LateFrame", _journal);
        Assert.True(_doomed.IsDestroyed);
        Assert.Equal("Next", _runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// The names say where the tween throws: when it writes its value, in OnUpdate or in
    /// OnComplete.
    /// </summary>
    public static TheoryData<string> TweenFaults => new() { "setter", "update", "complete" };

    [Theory]
    [MemberData(nameof(TweenFaults))]
    public void A_tween_that_throws_is_stopped_and_logged_and_the_other_tweens_go_on(string where)
    {
        Transform target = _runtime.CreateObject("Slider").Transform;
        // Both targets are kept, because StepAFullFrame loads another scene while their tweens
        // run.
        target.SceneObject.KeepAcrossScenes();
        Transform other = _runtime.CreateObject("Other").Transform;
        other.SceneObject.KeepAcrossScenes();
        // The setter case needs a setter that throws. The other two use a real move lasting half a
        // frame, so the first step both updates and completes it.
        Tween bad = where == "setter"
            ? _runtime.Tweens.To(() => 0f, _ => throw new InvalidOperationException("no value"), 1f, 1f, target)
            : _runtime.Tweens.MoveX(target, 5f, Frame / 2f);
        if (where == "update") bad.OnUpdate(() => throw new InvalidOperationException("no value"));
        if (where == "complete") bad.OnComplete(() => throw new InvalidOperationException("no value"));
        _runtime.Tweens.MoveX(other, 10f, 1f);

        StepAFullFrame();
        // A second step shows that the bad tween is not run again: another throw would add an
        // error and break the Single check below.
        _runtime.Step(Frame);

        Assert.False(bad.IsActive);
        Assert.True(other.Position.X > 0f, "the other tween stopped");
        string error = Assert.Single(_runtime.Log.TextsOf(LogLevel.Error));
        Assert.StartsWith("A tween (stopped) of Transform on \"Slider\" threw InvalidOperationException: no value", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_loaded_or_load_completed_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var heard = new List<string>();
        // The throwing handler is added before the recording one, so "loaded Next" is heard only
        // if the exception is caught for each handler by itself.
        _runtime.Scenes.SceneLoaded += _ => throw new InvalidOperationException("loaded");
        _runtime.Scenes.SceneLoaded += s => heard.Add("loaded " + s.Name);
        SceneLoad load = _runtime.Scenes.LoadInBackground("Next")!;
        load.Completed += _ => throw new InvalidOperationException("completed");
        load.Completed += _ => heard.Add("completed");

        Assert.True(_runtime.RunUntil(() => load.IsDone, 2f, Frame));
        _runtime.Step(Frame);

        // The order is part of the check: the load's own Completed comes before SceneLoaded,
        // though SceneLoaded was subscribed first.
        Assert.Equal(["completed", "loaded Next"], heard);
        // One error for each of the two throwing handlers.
        Assert.Equal(2, _runtime.Log.TextsOf(LogLevel.Error).Count);
        Assert.Contains("late.LateFrame", _journal);
    }

    [Fact]
    public void A_video_end_handler_that_throws_is_logged_with_its_component()
    {
        // Half a frame long, so the video reaches its end within the first step.
        VideoPlayer video = _runtime.CreateObject("Screen").AddComponent<VideoPlayer>(v => v.Length = Frame / 2f);
        video.ReachedEnd += v => throw new InvalidOperationException("ended");
        video.Play();

        StepAFullFrame();

        string error = Assert.Single(_runtime.Log.TextsOf(LogLevel.Error));
        Assert.Contains("ReachedEnd", error);
    }
}
