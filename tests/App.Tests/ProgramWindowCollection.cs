namespace App.Tests;

/// <summary>
/// The tests that open the program's window run one at a time: a second window on the same display takes
/// the focus, and a game that loses it pauses.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramWindowCollection
{
    public const string Name = "Program window";
}
