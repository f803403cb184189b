/*
 * Turns hook calls into "label.hook" lines that tests compare in order, and lets a test run its
 * own code inside OnCreated or OnFrame.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = [];
    public string Label = "";
    public Action<Recorder>? DuringFrame;
    public Action<Recorder>? DuringCreate;
    /// <summary>
    /// Physics entries are opt-in because they depend on the time owed, and would otherwise turn up
    /// in journals that test something else.
    /// </summary>
    public bool RecordPhysics;

    private void Note(string hook) => Journal.Add(Label + "." + hook);

    protected internal override void OnCreated()
    {
        Note("Created");
        // Invoked after the note, so whatever the callback causes is journalled behind the hook
        // that caused it.
        DuringCreate?.Invoke(this);
    }

    protected internal override void OnEnabled() => Note("Enabled");

    protected internal override void OnFirstFrame() => Note("FirstFrame");

    protected internal override void OnFrame()
    {
        Note("Frame");
        DuringFrame?.Invoke(this);
    }

    protected internal override void OnLateFrame() => Note("LateFrame");

    protected internal override void OnPhysicsStep()
    {
        if (RecordPhysics) Note("Physics");
    }

    protected internal override void OnDisabled() => Note("Disabled");

    protected internal override void OnDestroyed() => Note("Destroyed");
}
