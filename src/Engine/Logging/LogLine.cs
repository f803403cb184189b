namespace Engine.Logging;

/// <summary>One line of the log: its level, its exact text and the frame it was written in.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame)
{
    public override string ToString() => $"[{Level}] {Text}";
}
