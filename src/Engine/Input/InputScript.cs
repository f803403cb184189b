namespace Engine.Input;

/// <summary>
/// Timed device events read from a small text format (README.md, "Input scripts"): one event a line,
/// a time in seconds first. A malformed line is refused with its number and the reason.
/// </summary>
public sealed partial class InputScript
{
    private readonly TimedInputEvent[] _events;

    private InputScript(TimedInputEvent[] events) => _events = events;

    /// <summary>The events in time order (lines of equal time in file order).</summary>
    public IReadOnlyList<TimedInputEvent> Events => _events;

    /// <summary>The time of the last event, in seconds.</summary>
    public double Duration => _events.Length == 0 ? 0 : _events[^1].Time;

    /// <summary>Reads a script file; null with <paramref name="error"/> ("line 3: …") when it cannot be used.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"the file cannot be read: {ex.Message}";
            return null;
        }
        return Parse(text, out error);
    }

    /// <summary>Reads a script; null with <paramref name="error"/> naming the first bad line and why.</summary>
    public static InputScript? Parse(string text, out string? error)
    {
        var parser = new Parser();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string? problem = parser.Line(lines[i], i + 1);
            if (problem is not null)
            {
                error = $"line {i + 1}: {problem}";
                return null;
            }
        }
        error = null;
        return new InputScript([.. parser.Events]);
    }
}
