/*
 * Covers switching between registered scenes: at once, at the end of a running frame, and in the
 * background over several frames. The constructor registers three scenes whose builders each
 * create one recognisable object, so a test can tell from a lookup which scene is in place. Keeper
 * survives the switch and can follow a background load from a routine. Only the menu writes to the
 * journal.
 */
using System.Collections;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly Runtime _runtime = new();
    private readonly List<string> _journal = [];

    private sealed class Keeper : Behaviour
    {
        public readonly List<float> Progress = [];
        public bool Done;

        /// <summary>
        /// Runs as soon as the component is added to an active object, so the object is already
        /// marked when a later load clears the scene.
        /// </summary>
        protected internal override void OnCreated() => SceneObject.KeepAcrossScenes();

        /// <summary>
        /// Takes one progress reading per resume until the load is done. Its object has to outlive
        /// the scene change, or the routine could not go on to set Done.
        /// </summary>
        public IEnumerator LoadInBackground(string name)
        {
            SceneLoad load = Runtime.Scenes.LoadInBackground(name)!;
            while (!load.IsDone)
            {
                Progress.Add(load.Progress);
                yield return null;
            }
            Done = true;
        }
    }

    public SceneLoadTests()
    {
        // The order of registration gives the build indices: Boot is 0, StartScene 1 and GameScene
        // 2. Reordering these calls breaks the loads by number.
        _runtime.Scenes.Register("Boot", s => s.Runtime.CreateObject("boot"));
        _runtime.Scenes.Register("StartScene", s =>
        {
            SceneObject menu = s.Runtime.CreateObject("menu");
            menu.AddComponent<Recorder>(r => { r.Journal = _journal; r.Label = "menu"; });
        });
        _runtime.Scenes.Register("GameScene", s => s.Runtime.CreateObject("rooms"));
    }

    [Fact]
    public void Loading_replaces_the_scene_and_keeps_persistent_objects()
    {
        _runtime.Scenes.Load("Boot");
        Keeper keeper = _runtime.CreateObject("GameManager").AddComponent<Keeper>();
        Assert.Equal("Boot", _runtime.Scenes.Active.Name);
        Assert.Equal(0, _runtime.Scenes.Active.BuildIndex);

        _runtime.Scenes.Load(1);
        Assert.Equal("StartScene", _runtime.Scenes.Active.Name);
        Assert.Null(_runtime.Scenes.Find("boot"));
        Assert.Same(keeper.SceneObject, _runtime.Scenes.Find("GameManager"));
        Assert.True(keeper.SceneObject.IsKeptAcrossScenes);
        Assert.Equal(["menu.Created", "menu.Enabled"], _journal);
    }

    [Fact]
    public void Inside_a_frame_a_load_happens_at_the_end_of_that_frame()
    {
        _runtime.Scenes.Load("StartScene");
        _runtime.Step(0.01f);
        _journal.Clear();
        SceneObject menu = _runtime.Scenes.Find("menu")!;
        // The load is asked for from within OnFrame, so the menu still finishes its frame with
        // LateFrame before it is disabled and destroyed.
        menu.GetComponent<Recorder>()!.DuringFrame = _ => _runtime.Scenes.Load("GameScene");
        _runtime.Step(0.01f);
        Assert.Equal(["menu.Frame", "menu.LateFrame", "menu.Disabled", "menu.Destroyed"], _journal);
        Assert.Equal("GameScene", _runtime.Scenes.Active.Name);
        Assert.False(SceneObject.Exists(menu));
    }

    [Fact]
    public void A_background_load_reports_rising_progress_over_several_frames()
    {
        _runtime.Scenes.Load("Boot");
        Keeper keeper = _runtime.CreateObject("GameManager").AddComponent<Keeper>();
        // With 4 frames each one adds a quarter. After three steps the load is at 0.75 and Boot is
        // still active; the fourth completes it, and the routine sees that on its next resume,
        // which is why six steps are enough for Done.
        _runtime.Scenes.BackgroundFrames = 4;
        keeper.StartRoutine(keeper.LoadInBackground("GameScene"));
        _runtime.StepFrames(3);
        Assert.Equal("Boot", _runtime.Scenes.Active.Name);
        _runtime.StepFrames(3);
        Assert.Equal("GameScene", _runtime.Scenes.Active.Name);
        Assert.True(keeper.Done);
        // The first reading comes as the routine starts, the second on the next frame, before any progress.
        Assert.Equal([0f, 0f, 0.25f, 0.5f, 0.75f], keeper.Progress);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_nothing_changes()
    {
        _runtime.Scenes.Load("Boot");
        Assert.False(_runtime.Scenes.Load("NoSuchScene"));
        // Only indices 0 to 2 are registered. This call and the load by unknown name each log one
        // error, which makes the two counted below.
        Assert.Null(_runtime.Scenes.LoadInBackground(7));
        Assert.Equal("Boot", _runtime.Scenes.Active.Name);
        Assert.Equal(2, _runtime.Log.TextsOf(LogLevel.Error).Count);
    }

    [Fact]
    public void Only_root_objects_can_be_kept()
    {
        SceneObject root = _runtime.CreateObject("root");
        SceneObject child = _runtime.CreateObject("child", root.Transform);
        // Refused with a warning and no exception, and the child stays unmarked.
        child.KeepAcrossScenes();
        Assert.False(child.IsKeptAcrossScenes);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }
}
