namespace Engine.Logging;

/// <summary>
/// The runtime's log. Every line is kept (the most recent <see cref="Capacity"/>) so that tests and the
/// snapshot dump can read the exact texts, and is also written to the console when asked.
/// </summary>
public sealed class Log
{
    /// <summary>How many of the most recent lines are kept.</summary>
    public const int Capacity = 20_000;

    private readonly Queue<LogLine> _lines = new();
    private readonly Func<long> _frame;

    public Log(Func<long> frame, bool writeToConsole)
    {
        _frame = frame;
        WriteToConsole = writeToConsole;
    }

    /// <summary>Whether lines also go to standard error.</summary>
    public bool WriteToConsole { get; set; }

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _frame());
        if (_lines.Count == Capacity) _lines.Dequeue();
        _lines.Enqueue(line);
        if (WriteToConsole) Console.Error.WriteLine(line.ToString());
        LineWritten?.Invoke(line);
    }

    /// <summary>Whether a line of this level with exactly this text was written.</summary>
    public bool Contains(LogLevel level, string text)
    {
        foreach (LogLine line in _lines)
            if (line.Level == level && line.Text == text) return true;
        return false;
    }

    /// <summary>How many lines of this level with exactly this text were written.</summary>
    public int Count(LogLevel level, string text)
    {
        int n = 0;
        foreach (LogLine line in _lines)
            if (line.Level == level && line.Text == text) n++;
        return n;
    }

    /// <summary>The texts of every kept line of a level, oldest first.</summary>
    public List<string> TextsOf(LogLevel level)
    {
        var texts = new List<string>();
        foreach (LogLine line in _lines)
            if (line.Level == level) texts.Add(line.Text);
        return texts;
    }

    public void Clear() => _lines.Clear();
}
