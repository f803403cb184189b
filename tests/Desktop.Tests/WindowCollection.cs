namespace Desktop.Tests;

/// <summary>Tests that open the window run one at a time: a process has one window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
