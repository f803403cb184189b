using Engine.Input;
using Engine.Timing;

namespace Game.hud;

/// <summary>
/// A routine's wait until a set of buttons has been pressed together: each input action gets a private
/// button clone (which works whatever action map is current), and the wait ends once every one was
/// pressed within <see cref="ChordWindow"/> seconds of real time of the latest press. One action needs one
/// press. Dispose releases the clones.
/// </summary>
public sealed class WaitTillButtonsPressed : CustomWait, IDisposable
{
    /// <summary>How close together, in real seconds, the presses of a chord must be.</summary>
    public const float ChordWindow = 0.2f;

    public readonly InputAction[] actions;
    public readonly InputAction[] clonedActions;
    public readonly bool[] buttonPressedStates;
    public readonly double[] buttonPressTimestamps;
    public bool allButtonsPressed;

    private readonly Clock _clock;

    /// <summary>Starts listening to clones of <paramref name="actionReferences"/>; missing references are left out.</summary>
    public WaitTillButtonsPressed(IEnumerable<InputAction?> actionReferences)
    {
        Engine.Core.Runtime runtime = Engine.Core.Runtime.Current;
        _clock = runtime.Clock;
        actions = [.. actionReferences.OfType<InputAction>()];
        clonedActions = new InputAction[actions.Length];
        buttonPressedStates = new bool[actions.Length];
        buttonPressTimestamps = new double[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            int index = i;
            InputAction clone = actions[i].Clone("TempCloneAction" + i, ActionType.Button);
            clone.Started += _ => ButtonStarted(index);
            clone.Enable();
            clonedActions[i] = clone;
        }
        if (actions.Length == 0)
        {
            // Nothing could ever end the wait: the player would be stuck behind the popup.
            runtime.Log.Warning("A wait for buttons was given no input actions; it ends at once.");
            allButtonsPressed = true;
        }
    }

    public override bool KeepWaiting => !allButtonsPressed;

    /// <summary>Marks a press; the chord holds when every button was pressed and none longer than the window ago.</summary>
    public void ButtonStarted(int index)
    {
        double now = _clock.RealTimeSinceStartup;
        buttonPressedStates[index] = true;
        buttonPressTimestamps[index] = now;
        bool all = true;
        for (int i = 0; i < actions.Length && all; i++)
            all = buttonPressedStates[i] && now - buttonPressTimestamps[i] <= ChordWindow;
        allButtonsPressed = all;
    }

    public void Dispose()
    {
        foreach (InputAction clone in clonedActions) clone.Dispose();
    }
}
