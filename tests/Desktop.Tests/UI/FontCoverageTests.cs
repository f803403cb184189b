/*
 * Reads the font file directly and compares its characters with the text of the C# sources under
 * src. One test checks the file's basic measures, the other scans the sources and lists what the
 * font lacks. The scan needs the sources on disk, so the tests must run from a folder inside the
 * repository.
 */
using Desktop.UI;

namespace Desktop.Tests.UI;

/// <summary>The shipped font has every character the game's code can show (no window needed).</summary>
public sealed class FontCoverageTests
{
    private static string FontPath => GameFont.Path;

    private static DirectoryInfo RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "HungryRooms.slnx"))) return d;
        throw new DirectoryNotFoundException("The repository root (HungryRooms.slnx) is not above the test's folder.");
    }

    [Fact]
    public void The_font_and_its_licence_are_copied_beside_the_program_and_the_font_reads()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "OFL.txt")));
        OpenTypeFile? font = OpenTypeFile.Read(File.ReadAllBytes(FontPath), out string? problem);
        Assert.True(font is not null, problem);
        Assert.InRange(font.Codepoints.Length, 4000, 8000);
        Assert.Equal(1000, font.UnitsPerEm);
        Assert.True(font.Ascender > 0 && font.Descender < 0);
        // Latin and CJK widths come from the font itself: a CJK character is one em.
        Assert.Equal(1000, font.Advance('饿'));
        Assert.InRange(font.Advance('i')!.Value, 150, 400);
        // An emoji the font lacks: a missing character must give null, not a width of zero.
        Assert.Null(font.Advance(0x1F600));
    }

    [Fact]
    public void Every_character_written_in_the_sources_is_in_the_font()
    {
        OpenTypeFile font = OpenTypeFile.Read(File.ReadAllBytes(FontPath), out _)!;
        var covered = new HashSet<int>(font.Codepoints);
        var missing = new SortedDictionary<int, string>();
        DirectoryInfo src = new(Path.Combine(RepositoryRoot().FullName, "src"));
        foreach (FileInfo file in src.EnumerateFiles("*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is not source text of the game.
            if (file.FullName.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // The whole file is scanned, so characters in comments count as well as those in
            // strings.
            string text = File.ReadAllText(file.FullName);
            for (int i = 0; i < text.Length; i++)
            {
                int c = char.ConvertToUtf32(text, i);
                // A pair takes two chars. Without this step the next turn would start on its
                // second half, where ConvertToUtf32 throws.
                if (char.IsSurrogatePair(text, i)) i++;
                // ASCII is passed over unchecked. The cap stops the cast from wrapping: U+10085
                // would otherwise become U+0085, a control character, and be skipped.
                if (c < 0x80 || char.IsControl((char)Math.Min(c, 0xFFFF)) || covered.Contains(c)) continue;
                // Keeps the first file in which a character was met; the sorted keys list the gaps
                // in code order.
                missing.TryAdd(c, file.Name);
            }
        }
        Assert.True(missing.Count == 0,
            "Characters missing from ui-font.otf (run tools/subset-font.py): "
            + string.Join(", ", missing.Select(m => $"{char.ConvertFromUtf32(m.Key)} (U+{m.Key:X4}, {m.Value})")));
    }
}
