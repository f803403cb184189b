/*
 * Covers scenes whose builder is an iterator that creates some objects, yields its progress and
 * continues on a later frame. The constructor registers a plain Loading scene and a stepped Rooms
 * scene; the tests load Rooms in the background, at once, and with another load cutting in, and
 * add a builder that throws. While the steps run, the old scene stays active and the new objects
 * receive no hooks. The journal shows which hooks ran, and the list of made objects shows what was
 * built.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SteppedSceneTests
{
    private readonly Runtime _runtime = new();
    private readonly List<string> _journal = [];
    /// <summary>
    /// Keeps references to what the builder made, so that tests can inspect objects that Find does
    /// not return because they are inactive or destroyed.
    /// </summary>
    private readonly List<SceneObject> _made = [];

    public SteppedSceneTests()
    {
        _runtime.Scenes.Register("Loading", s => s.Runtime.CreateObject("loading screen"));
        _runtime.Scenes.RegisterInSteps("Rooms", Rooms);
    }

    // Three rooms, one a step; the second looks up the first, and a hidden panel stays hidden.
    private IEnumerable<float> Rooms(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        Room(runtime, "room 1");
        yield return 0.3f;
        // A builder must be able to find what its earlier steps made, even though those objects
        // are still asleep.
        Assert.NotNull(runtime.Scenes.Find("room 1"));
        Room(runtime, "room 2");
        SceneObject panel = runtime.CreateObject("hidden panel");
        // Switched off by the builder itself, so waking the scene must not switch it on.
        panel.SetActive(false);
        _made.Add(panel);
        yield return 0.6f;
        Room(runtime, "room 3");
        // The builder's own 1 is reported as 0.99 while the load is unfinished; a progress of 1 is
        // seen only once the scene has taken over.
        yield return 1f;
    }

    private void Room(Runtime runtime, string name)
    {
        SceneObject room = runtime.CreateObject(name);
        room.AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = name; });
        _made.Add(room);
    }

    [Fact]
    public void A_scene_built_in_steps_grows_asleep_behind_the_current_one_and_wakes_whole()
    {
        _runtime.Scenes.Load("Loading");
        SceneLoad load = _runtime.Scenes.LoadInBackground("Rooms")!;
        var progress = new List<float>();
        var activeDuring = new List<string>();
        while (!load.IsDone)
        {
            _runtime.Step(0.01f);
            progress.Add(load.Progress);
            activeDuring.Add(_runtime.Scenes.Active.Name);
            // Ends the loop with a failure if the load never completes, where it would otherwise
            // spin forever.
            Assert.True(progress.Count < 20, "the load never finished");
        }

        // A step a frame, the progress the builder gave, then the frame that wakes the scene.
        Assert.Equal([0.3f, 0.6f, 0.99f, 0.99f, 1f], progress);
        Assert.Equal(["Loading", "Loading", "Loading", "Loading", "Rooms"], activeDuring);
        // Nothing of the rooms ran while they were built; all woke in the frame the scene took over.
        Assert.Equal(["room 1.Created", "room 1.Enabled", "room 2.Created", "room 2.Enabled", "room 3.Created", "room 3.Enabled"], _journal);
        Assert.Null(_runtime.Scenes.Find("loading screen"));
        Assert.False(_made.Single(o => o.Name == "hidden panel").ActiveSelf);
        Assert.All(new[] { "room 1", "room 2", "room 3" }, n => Assert.True(_runtime.Scenes.Find(n)!.ActiveSelf));
    }

    [Fact]
    public void Loaded_at_once_a_scene_built_in_steps_is_built_whole()
    {
        // No step follows, so all the builder's steps must have run, and the scene must be awake,
        // when this call returns.
        _runtime.Scenes.Load("Rooms");

        Assert.Equal("Rooms", _runtime.Scenes.Active.Name);
        Assert.Equal(["room 1.Created", "room 1.Enabled", "room 2.Created", "room 2.Enabled", "room 3.Created", "room 3.Enabled"], _journal);
    }

    [Fact]
    public void A_load_asked_for_during_the_steps_throws_away_the_half_built_scene()
    {
        _runtime.Scenes.Load("Loading");
        SceneLoad load = _runtime.Scenes.LoadInBackground("Rooms")!;
        _runtime.Step(0.01f);
        // Two steps build room 1, room 2 and the hidden panel; room 3 is still to come when the
        // other load cuts in.
        _runtime.Step(0.01f);

        _runtime.Scenes.Load("Loading");
        _runtime.StepFrames(5);

        Assert.True(load.WasReplaced);
        Assert.False(_runtime.Scenes.IsBuildingInSteps);
        Assert.NotEmpty(_made);
        Assert.All(_made, o => Assert.True(o.IsDestroyed, o.Name));
        // Rooms that never woke had no Created hook, so their destruction must not journal
        // Disabled or Destroyed either.
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_comes_with_what_was_built()
    {
        _runtime.Scenes.RegisterInSteps("Broken", Broken);
        _runtime.Scenes.Load("Loading");
        SceneLoad load = _runtime.Scenes.LoadInBackground("Broken")!;
        _runtime.StepFrames(5);

        Assert.True(load.IsDone);
        Assert.Equal("Broken", _runtime.Scenes.Active.Name);
        Assert.NotNull(_runtime.Scenes.Find("room 1"));
        Assert.Contains(_runtime.Log.TextsOf(Engine.Logging.LogLevel.Error), t => t.Contains("Building scene \"Broken\" threw"));

        // Yields once and throws on its second step, so room 1 is all there is to keep. The load
        // must still finish and make the scene active.
        IEnumerable<float> Broken(Scene scene)
        {
            Room(scene.Runtime, "room 1");
            yield return 0.5f;
            throw new InvalidOperationException("no room 2");
        }
    }
}
