using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A headless runtime whose devices are driven by input-script lines, and a journal of action phases.</summary>
public class InputFixture
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Runtime = new();
    public readonly List<string> Phases = [];
    private readonly List<string> _history = [];
    private int _applied;

    public InputService Input => Runtime.Input;

    /// <summary>
    /// Applies script lines ("key down space; mouse move 3 4") at once, as the host does before a frame.
    /// The whole history is parsed each time, so the parser knows which fingers are down.
    /// </summary>
    public void Do(string lines)
    {
        _history.AddRange(lines.Split(';').Select(l => "0 " + l.Trim()));
        InputScript script = InputScript.Parse(string.Join('\n', _history), out string? error) ?? throw new ArgumentException(error);
        for (; _applied < script.Events.Count; _applied++) Input.Apply(script.Events[_applied].Event);
    }

    /// <summary>Applies the lines, then steps one frame.</summary>
    public void Step(string lines = "")
    {
        if (lines.Length > 0) Do(lines);
        Runtime.Step(Frame);
    }

    /// <summary>An enabled action whose phases go into <see cref="Phases"/> as "Name.Phase".</summary>
    public InputAction Watch(InputAction action)
    {
        action.Started += a => Phases.Add(a.Name + ".Started");
        action.Performed += a => Phases.Add(a.Name + ".Performed");
        action.Cancelled += a => Phases.Add(a.Name + ".Cancelled");
        action.Enable();
        return action;
    }

    public InputAction Action(string name, ActionType type, params string[] paths)
    {
        InputAction action = Input.CreateAction(name, type);
        foreach (string path in paths) action.AddBinding(path);
        return Watch(action);
    }

    /// <summary>The phases noted since the last call, comma separated.</summary>
    public string TakePhases()
    {
        string text = string.Join(",", Phases);
        Phases.Clear();
        return text;
    }
}
