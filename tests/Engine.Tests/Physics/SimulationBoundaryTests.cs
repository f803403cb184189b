/*
 * Scans the C# sources under src as plain text and lists the places outside the adapter's folder
 * where the library's name occurs. It needs the source tree on disk, found by climbing from the
 * folder the tests run in.
 */
namespace Engine.Tests.Physics;

/// <summary>
/// The physics library stays behind its adapter, so replacing it means rewriting one folder: no source
/// outside src/Engine/Physics/Jitter names it, not even in a comment.
/// </summary>
public sealed class SimulationBoundaryTests
{
    [Fact]
    public void Only_the_simulation_adapter_names_the_physics_library()
    {
        DirectoryInfo root = RepositoryRoot();
        // The trailing separator keeps a sibling folder whose name merely begins the same from
        // passing as the adapter.
        string adapter = Path.Combine(root.FullName, "src", "Engine", "Physics", "Jitter") + Path.DirectorySeparatorChar;
        var leaks = new List<string>();
        foreach (FileInfo file in new DirectoryInfo(Path.Combine(root.FullName, "src")).EnumerateFiles("*.cs", SearchOption.AllDirectories))
        {
            string path = file.FullName;
            if (path.StartsWith(adapter, StringComparison.Ordinal) || IsBuildOutput(path)) continue;
            string[] lines = File.ReadAllLines(path);
            // Leaks are gathered, not failed on at once, so one run shows them all as path:line,
            // counted from 1.
            for (int i = 0; i < lines.Length; i++)
                if (lines[i].Contains("Jitter2", StringComparison.Ordinal)) leaks.Add($"{Path.GetRelativePath(root.FullName, path)}:{i + 1}");
        }
        Assert.True(leaks.Count == 0, "Named outside src/Engine/Physics/Jitter: " + string.Join(", ", leaks));
    }

    /// <summary>
    /// Separators on both sides make this match whole folder names, so "objects" is not taken for
    /// "obj".
    /// </summary>
    private static bool IsBuildOutput(string path) =>
        path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    private static DirectoryInfo RepositoryRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "HungryRooms.slnx"))) return d;
        throw new DirectoryNotFoundException("The repository root (HungryRooms.slnx) is not above the test's folder.");
    }
}
