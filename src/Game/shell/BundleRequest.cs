using Engine.Timing;

namespace Game.shell;

/// <summary>One bundle being fetched; a routine can yield it to wait for the end.</summary>
public sealed class BundleRequest : CustomWait
{
    public string address = "";
    public bool isDone;

    /// <summary>Why the fetch failed; null when it succeeded.</summary>
    public string? error;

    public override bool KeepWaiting => !isDone;

    public static BundleRequest Done(string address, string? error) => new() { address = address, isDone = true, error = error };
}
