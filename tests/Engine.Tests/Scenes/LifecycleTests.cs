/*
 * Pins down when behaviour hooks run: creation, enabling, frames, physics, disabling and
 * destruction, along with build scopes, failing hooks and application notifications. Tests attach
 * Recorders that write into one shared journal, step the runtime by hand and compare the journal
 * with the exact expected sequence. Clearing the journal between steps limits a comparison to what
 * happened since. Callbacks placed in DuringFrame or DuringCreate make changes from inside a
 * running hook, where the order matters the most.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    private readonly Runtime _runtime = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// Without a target, the label also names a new object, which lets tests find or recognise it
    /// by that name. The fields are set inside the AddComponent callback because OnCreated may run
    /// before AddComponent returns; set afterwards, the Created and Enabled entries would miss the
    /// shared journal.
    /// </summary>
    private Recorder Add(string label, SceneObject? on = null, Action<Recorder>? configure = null) =>
        (on ?? _runtime.CreateObject(label)).AddComponent<Recorder>(r =>
        {
            r.Journal = _journal;
            r.Label = label;
            configure?.Invoke(r);
        });

    [Fact]
    public void Hooks_of_one_frame_come_in_the_documented_order()
    {
        Add("a", configure: r => r.RecordPhysics = true);
        Add("b", configure: r => r.RecordPhysics = true);
        Assert.Equal(["a.Created", "a.Enabled", "b.Created", "b.Enabled"], _journal);
        _journal.Clear();

        // The first step records no Physics entry: its 0.02 s is only owed once the step has
        // passed.
        _runtime.Step(0.02f);
        Assert.Equal(["a.FirstFrame", "b.FirstFrame", "a.Frame", "b.Frame", "a.LateFrame", "b.LateFrame"], _journal);

        // From the second frame on, the physics step (0.02 s owed) comes before the frame.
        _journal.Clear();
        _runtime.Step(0.02f);
        Assert.Equal(["a.Physics", "b.Physics", "a.Frame", "b.Frame", "a.LateFrame", "b.LateFrame"], _journal);
    }

    [Fact]
    public void A_behaviour_created_during_a_frame_starts_on_the_next_one()
    {
        Add("a", configure: r => r.DuringFrame = self =>
        {
            // FrameCount is already 1 inside the first step, so the condition adds exactly one
            // late behaviour. It is created and enabled on the spot, within a's OnFrame, but gets
            // neither a Frame nor a LateFrame until the next step.
            if (self.Clock.FrameCount == 1) Add("late");
        });
        _runtime.Step(0.01f);
        Assert.Equal(["a.Created", "a.Enabled", "a.FirstFrame", "a.Frame", "late.Created", "late.Enabled", "a.LateFrame"], _journal);
        _journal.Clear();
        _runtime.Step(0.01f);
        Assert.Equal(["late.FirstFrame", "a.Frame", "late.Frame", "a.LateFrame", "late.LateFrame"], _journal);
    }

    [Fact]
    public void Disabled_behaviours_get_no_frames_and_wait_for_their_first_frame()
    {
        // Disabling in the callback takes effect before the first enable, so Created is recorded
        // without Enabled.
        Recorder r = Add("a", configure: c => c.Enabled = false);
        Assert.Equal(["a.Created"], _journal);
        _runtime.StepFrames(2);
        Assert.Equal(["a.Created"], _journal);
        r.Enabled = true;
        _runtime.Step(0.01f);
        Assert.Equal(["a.Created", "a.Enabled", "a.FirstFrame", "a.Frame", "a.LateFrame"], _journal);
        _journal.Clear();
        // The second assignment changes nothing, so only one Disabled entry may appear.
        r.Enabled = false;
        r.Enabled = false;
        _runtime.Step(0.01f);
        Assert.Equal(["a.Disabled"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_stops_its_children_and_reactivating_resumes_them_without_a_second_first_frame()
    {
        SceneObject parent = _runtime.CreateObject("parent");
        SceneObject child = _runtime.CreateObject("child", parent.Transform);
        Add("c", child);
        _runtime.Step(0.01f);
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on; ActiveInHierarchy also takes the
        // parent into account, and that is what stops the hooks.
        Assert.True(child.ActiveSelf);
        _runtime.Step(0.01f);
        Assert.Equal(["c.Disabled"], _journal);

        _journal.Clear();
        parent.SetActive(true);
        _runtime.Step(0.01f);
        Assert.Equal(["c.Enabled", "c.Frame", "c.LateFrame"], _journal);
    }

    [Fact]
    public void Components_on_an_inactive_object_are_created_only_when_it_first_activates()
    {
        SceneObject o = _runtime.CreateObject("off");
        o.SetActive(false);
        Add("x", o);
        Assert.Empty(_journal);
        o.SetActive(true);
        Assert.Equal(["x.Created", "x.Enabled"], _journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_destroy_now_does_not()
    {
        Recorder a = Add("a");
        // b runs after a, so when it asks for the destroy in frame 2, a has already had its Frame.
        // The entry to watch is a.LateFrame, which must still come before a.Disabled.
        Recorder b = Add("b", configure: r => r.DuringFrame = self =>
        {
            if (self.Clock.FrameCount == 2) a.SceneObject.Destroy();
        });
        _runtime.Step(0.01f);
        _journal.Clear();

        _runtime.Step(0.01f);
        // a still gets its late frame: the destroy happens after it.
        Assert.Equal(["a.Frame", "b.Frame", "a.LateFrame", "b.LateFrame", "a.Disabled", "a.Destroyed"], _journal);
        Assert.False(SceneObject.Exists(a.SceneObject));
        Assert.False(Component.Exists(a));

        _journal.Clear();
        // No frame is running here, and the hooks must be in the journal as soon as the call
        // returns, without a further step.
        b.SceneObject.DestroyNow();
        Assert.Equal(["b.Disabled", "b.Destroyed"], _journal);
        Assert.Null(_runtime.Scenes.Find("b"));
        Assert.False(SceneObject.Exists(null));
    }

    [Fact]
    public void Destroying_a_parent_takes_down_its_children_and_one_component_can_go_alone()
    {
        SceneObject parent = _runtime.CreateObject("parent");
        // The child's recorder is added before the parent's two, yet the teardown below lists the
        // parent's first. The order therefore follows the hierarchy and not the time of adding,
        // and all Disabled hooks come before the first Destroyed one.
        Recorder child = Add("child", _runtime.CreateObject("child", parent.Transform));
        Recorder own = Add("own", parent);
        Recorder other = Add("other", parent);
        _runtime.Step(0.01f);
        _journal.Clear();

        own.DestroyNow();
        Assert.Equal(["own.Disabled", "own.Destroyed"], _journal);
        Assert.Same(other, parent.GetComponent<Recorder>());

        _journal.Clear();
        parent.DestroyNow();
        Assert.Equal(["other.Disabled", "child.Disabled", "other.Destroyed", "child.Destroyed"], _journal);
        Assert.True(child.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_component_destroyed_mid_pass_is_not_called_even_when_the_pass_grew_the_list()
    {
        // Declared ahead because the grower's callback captures it, yet created last: its slot
        // must come after the grower's, or it would already have had its Frame when it is
        // destroyed.
        Recorder victim = null!;
        var others = new List<Recorder>();
        Add("grower", configure: r => r.DuringFrame = self =>
        {
            // Frame 1 is left alone so that the change falls in the second step, after the journal
            // has been cleared.
            if (self.Clock.FrameCount != 2) return;
            // Re-enabling a running behaviour appends it, which makes the full list reallocate;
            // the removal that follows must still reach the slots this pass is walking.
            others[0].Enabled = false;
            others[0].Enabled = true;
            victim.SceneObject.DestroyNow();
        });
        // Grower, 62 others and victim make 64 running behaviours, a count at which a doubling
        // list is full. With another number the append may fit without a reallocation, and the
        // test would no longer reach the case it is for.
        for (int i = 0; i < 62; i++) others.Add(Add("other" + i));
        victim = Add("victim");
        _runtime.Step(0.01f);
        _journal.Clear();
        _runtime.Step(0.01f);
        Assert.DoesNotContain("victim.Frame", _journal);
        Assert.Contains("victim.Destroyed", _journal);
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_with_names_and_the_frame_goes_on()
    {
        Add("bad", configure: r => r.DuringFrame = _ => throw new InvalidOperationException("boom"));
        Add("good");
        _runtime.Step(0.01f);
        Assert.Contains("good.Frame", _journal);
        Assert.Contains("good.LateFrame", _journal);
        string error = Assert.Single(_runtime.Log.TextsOf(LogLevel.Error));
        // The quoted name is that of the object, which Add took from the label. The recorder notes
        // its Frame before it throws, so the journal alone would not reveal the failure.
        Assert.Contains("OnFrame of Recorder on \"bad\"", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void A_build_scope_creates_nothing_until_the_tree_is_whole()
    {
        SceneObject? seenChild = null;
        // Disposing the scope releases the held hooks. That is why r, added before kid exists, can
        // still find kid from its OnCreated; outside a scope the hook would run at once and the
        // lookup would give null.
        using (_runtime.BeginBuild())
        {
            SceneObject root = _runtime.CreateObject("root");
            Add("r", root, c => c.DuringCreate = self => seenChild = self.Transform.Find("kid")?.SceneObject);
            _runtime.CreateObject("kid", root.Transform);
            Assert.Empty(_journal);
        }
        Assert.Equal(["r.Created", "r.Enabled"], _journal);
        Assert.NotNull(seenChild);
    }

    private sealed class Quiet : Behaviour;

    [Fact]
    public void Behaviours_without_frame_hooks_are_not_walked_every_frame()
    {
        for (int i = 0; i < 10; i++) _runtime.CreateObject("q" + i).AddComponent<Quiet>();
        Add("one");
        _runtime.Step(0.01f);
        // Ten Quiet behaviours override no hook and the one Recorder overrides OnFrame, so 1 is
        // the count when only overriding types are listed.
        Assert.Equal(1, _runtime.Lifecycle.FrameListenerCount);
    }

    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = [];

        protected internal override void OnAppPaused(bool paused) => Heard.Add(paused ? "paused" : "resumed");

        protected internal override void OnAppFocused(bool focused) => Heard.Add(focused ? "focus" : "blur");

        protected internal override void OnAppQuitting() => Heard.Add("quit");
    }

    [Fact]
    public void Application_notifications_reach_running_behaviours_once_per_change()
    {
        Listener on = _runtime.CreateObject("on").AddComponent<Listener>();
        Listener off = _runtime.CreateObject("off").AddComponent<Listener>();
        // Switched off after it was added, so it exists throughout but is not running when the
        // notifications are raised.
        off.Enabled = false;
        _runtime.Application.RaisePaused(true);
        // Repeats the current state and must not be heard: true, true, false gives one "paused"
        // and one "resumed".
        _runtime.Application.RaisePaused(true);
        _runtime.Application.RaisePaused(false);
        _runtime.Application.RaiseFocused(false);
        _runtime.Application.RaiseQuitting();
        Assert.Equal(["paused", "resumed", "blur", "quit"], on.Heard);
        Assert.Empty(off.Heard);
    }
}
