using Game.channel;

namespace Game.Tests.channel;

/// <summary>A host activity that keeps every call; methods named in <see cref="Lacking"/> throw as a host without them would.</summary>
public sealed class RecordingHost : IHostActivity
{
    public readonly List<(string Method, string Parameter)> Calls = [];
    public readonly HashSet<string> Lacking = [];

    public void Call(string method, string parameter)
    {
        if (Lacking.Contains(method)) throw new MissingMethodException("HostActivity", method);
        Calls.Add((method, parameter));
    }
}
