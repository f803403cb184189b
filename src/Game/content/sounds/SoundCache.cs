using System.IO.Hashing;
using System.Text;
using Engine.Audio;

namespace Game.content.sounds;

/// <summary>
/// Made sounds kept on disk (a folder beside the stored settings), so a start after the first reads them
/// instead of making them again. Each file is named by a hash of its recipe: the recipe's name and whether
/// it loops, and the builds of the game and the engine that made it (a deterministic build changes its
/// identity exactly when its code changes), so a changed recipe is made afresh and never read stale.
/// A file that is missing, damaged or of another build is made again and rewritten.
/// </summary>
public sealed class SoundCache(string directory)
{
    public const string FolderName = "sound-cache";

    // "HRSC", format 1.
    private const uint Magic = 0x43535248;
    private const int Format = 1;

    private static readonly string Builds =
        typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")
        + typeof(SoundClip).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public string Directory { get; } = directory;

    /// <summary>The cache beside the stored settings' file, or null where settings are not stored.</summary>
    public static SoundCache? Beside(string? settingsFile) =>
        settingsFile is null ? null : new SoundCache(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsFile))!, FolderName));

    /// <summary>The file name for a recipe: a hash of what makes the sound.</summary>
    public static string KeyOf(SoundRecipe recipe)
    {
        // Not a secret, only a name: a fast hash that does not load the system's cryptography (megabytes and
        // milliseconds at every start).
        byte[] hash = XxHash128.Hash(Encoding.UTF8.GetBytes($"{recipe.Name}\n{recipe.Path}\n{recipe.Loop}\n{Builds}"));
        return Convert.ToHexStringLower(hash) + ".pcm";
    }

    /// <summary>
    /// The recipe's clip from disk, or null when there is none that can be trusted. Only the file's head is
    /// read now; the samples are read the first time the clip is played, and should the file have gone
    /// or changed by then, the recipe makes them instead.
    /// </summary>
    public SoundClip? Read(SoundRecipe recipe)
    {
        string path = Path.Combine(Directory, KeyOf(recipe));
        try
        {
            using FileStream file = File.OpenRead(path);
            if (ReadHead(file) is not { } head) return null;
            return new SoundClip(head.Name, head.Rate, head.Channels, (int)(head.Count / head.Channels), () => ReadSamples(path, head) ?? recipe.Make().Samples.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or EndOfStreamException)
        {
            return null;
        }
    }

    private readonly record struct Head(string Name, int Rate, int Channels, long Count, long Start);

    // The head of a kept clip when it agrees with the file's length, else null.
    private static Head? ReadHead(FileStream file)
    {
        using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
        if (file.Length < 24 || reader.ReadUInt32() != Magic || reader.ReadInt32() != Format) return null;
        string name = reader.ReadString();
        int rate = reader.ReadInt32(), channels = reader.ReadInt32();
        long count = reader.ReadInt64();
        if (channels is < 1 or > 2 || rate is < SoundClip.MinimumSampleRate or > SoundClip.MaximumSampleRate
            || count <= 0 || count % channels != 0 || count > int.MaxValue
            || file.Length - file.Position != count * sizeof(float)) return null;
        return new Head(name, rate, channels, count, file.Position);
    }

    // The samples behind a head read earlier, or null when the file is no longer the one that was read.
    private static float[]? ReadSamples(string path, Head head)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            if (ReadHead(file) != head) return null;
            float[] samples = new float[head.Count];
            file.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>Keeps a made clip for the next start; false (and nothing left behind) when the disk refuses.</summary>
    public bool Write(SoundRecipe recipe, SoundClip clip)
    {
        string path = Path.Combine(Directory, KeyOf(recipe));
        string temporary = path + ".tmp-" + Environment.ProcessId;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (FileStream file = File.Create(temporary))
            using (var writer = new BinaryWriter(file))
            {
                writer.Write(Magic);
                writer.Write(Format);
                writer.Write(clip.Name);
                writer.Write(clip.SampleRate);
                writer.Write(clip.Channels);
                writer.Write((long)clip.Samples.Length);
                writer.Flush();
                file.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples));
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Removes the files of recipes no longer made (an older build's), so the folder does not grow.</summary>
    public void ForgetOthers(IEnumerable<SoundRecipe> recipes)
    {
        if (!System.IO.Directory.Exists(Directory)) return;
        var keep = new HashSet<string>(recipes.Select(KeyOf));
        try
        {
            foreach (string file in System.IO.Directory.EnumerateFiles(Directory))
                if (!keep.Contains(Path.GetFileName(file))) File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Stale files cost only disk space; the next start tries again.
        }
    }
}
