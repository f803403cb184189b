namespace Engine.Core;

/// <summary>The scope of <see cref="Runtime.BeginBuild"/>: disposing it creates what was built.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly Runtime? _runtime;

    internal BuildScope(Runtime runtime) => _runtime = runtime;

    public void Dispose() => _runtime?.Lifecycle.EndBatch();
}
