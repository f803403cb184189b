namespace Engine.Input;

/// <summary>
/// One readable control of a device kind, as a binding path names it ("&lt;Keyboard&gt;/space").
/// Controls of the gamepad read every connected gamepad: a button is down when it is down on any,
/// a stick is the most deflected one.
/// </summary>
internal abstract class Control
{
    protected Control(string path, string displayName, string scheme, bool isButton, bool is2D)
    {
        Path = path;
        DisplayName = displayName;
        Scheme = scheme;
        IsButton = isButton;
        Is2D = is2D;
    }

    /// <summary>The path as written in the table, for example "&lt;Gamepad&gt;/buttonSouth".</summary>
    public string Path { get; }

    /// <summary>The name shown to players in hints, for example "Button South".</summary>
    public string DisplayName { get; }

    public string Scheme { get; }

    public bool IsButton { get; }

    public bool Is2D { get; }

    /// <summary>Whether the control is a pointer position (chosen by most recent change, not by size).</summary>
    public virtual bool IsPosition => false;

    /// <summary>Whether the control is motion since the last update (mouse delta, wheel): equal values are new motion each time.</summary>
    public virtual bool IsMotion => false;

    /// <summary>
    /// The value for an action update (1D values in x). Buttons pressed after <paramref name="since"/>
    /// read as down even if they are up again, so no tap is lost between two updates.
    /// </summary>
    public abstract Vector2 Read(InputService input, long since);

    /// <summary>When a position control last changed.</summary>
    public virtual long Stamp(InputService input) => 0;
}
