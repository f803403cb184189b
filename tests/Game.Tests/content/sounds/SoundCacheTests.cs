/*
 * Tests the on-disk cache of made sounds. A clip is written under a key derived from its recipe,
 * and Read returns a clip whose samples load only when first used, or null when there is no usable
 * file. Some tests damage the file before Read and expect null; others change it between Read and
 * first use and expect the recipe to be made again. Each test works in its own temporary folder,
 * which Dispose removes.
 */
using Engine.Audio;
using Game.content.sounds;

namespace Game.Tests.content.sounds;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing creates the folder here, which is why Dispose checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sound-cache-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Six interleaved samples over two channels make the three frames that a later test expects.
    /// </summary>
    private static readonly SoundRecipe Chirp = new("Chirp", "Sounds/Chirp", false,
        () => new SoundClip("Chirp", 48_000, 2, [0.5f, -0.5f, 0.25f, -0.25f, 1f, -1f]));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_kept_clip_reads_back_sample_for_sample()
    {
        var cache = new SoundCache(_folder);
        SoundClip made = Chirp.Make();
        // Reading before anything is written must give null, even though the folder does not exist
        // yet.
        Assert.Null(cache.Read(Chirp));

        Assert.True(cache.Write(Chirp, made));
        SoundClip? read = cache.Read(Chirp);

        Assert.NotNull(read);
        Assert.Equal((made.Name, made.SampleRate, made.Channels), (read.Name, read.SampleRate, read.Channels));
        Assert.Equal(made.Samples.ToArray(), read.Samples.ToArray());
    }

    public static TheoryData<string, bool> LaterChanges => new()
    {
        { "left alone", true },
        { "removed", false },
        { "cut short", false },
        { "replaced by another kind of file", false },
    };

    [Theory]
    [MemberData(nameof(LaterChanges))]
    public void A_kept_clip_is_read_when_first_played_and_made_again_if_its_file_went_meanwhile(string change, bool fromFile)
    {
        var cache = new SoundCache(_folder);
        // Kept samples that differ from the recipe's, to tell where the played ones came from.
        float[] kept = [.. Chirp.Make().Samples.ToArray().Select(x => -x)];
        cache.Write(Chirp, new SoundClip("Chirp", 48_000, 2, kept));
        SoundClip read = cache.Read(Chirp)!;
        // Read already knows the frame count but has not loaded the samples. The file is changed
        // in this gap, so touching Samples any earlier would defeat the test.
        Assert.False(read.IsLoaded);
        Assert.Equal(3, read.FrameCount);

        string path = Path.Combine(_folder, SoundCache.KeyOf(Chirp));
        if (change == "removed") File.Delete(path);
        else if (change == "cut short") File.WriteAllBytes(path, File.ReadAllBytes(path)[..^8]);
        else if (change != "left alone") File.WriteAllText(path, "not a sound");

        // Accessing Samples triggers the load. Negated values prove the file was used; the
        // recipe's own values prove the clip was made again.
        Assert.Equal(fromFile ? kept : Chirp.Make().Samples.ToArray(), read.Samples.ToArray());
        Assert.True(read.IsLoaded);
    }

    [Fact]
    public void A_clip_read_on_demand_refuses_samples_of_another_length()
    {
        // Declares four mono frames, but its loader returns three samples.
        var clip = new SoundClip("Hum", 48_000, 1, 4, () => new float[3]);
        var error = Assert.Throws<InvalidDataException>(() => clip.Samples.Length);
        Assert.Equal("The sound \"Hum\" was read with 3 samples where 4 were expected.", error.Message);
        Assert.False(clip.IsLoaded);
    }

    /// <summary>
    /// The number says how to damage the file: negative cuts that many bytes off the end, positive
    /// appends that many zero bytes, and zero flips the bits of the first byte.
    /// </summary>
    public static TheoryData<string, int> Damage => new()
    {
        { "cut short", -5 },
        { "grown", 3 },
        { "another kind of file", 0 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_not_trusted(string _, int change)
    {
        var cache = new SoundCache(_folder);
        cache.Write(Chirp, Chirp.Make());
        string path = Path.Combine(_folder, SoundCache.KeyOf(Chirp));
        byte[] bytes = File.ReadAllBytes(path);
        // With -5 this becomes bytes[..^5], everything but the last five bytes.
        if (change < 0) bytes = bytes[..^-change];
        else if (change > 0) bytes = [.. bytes, .. new byte[change]];
        else bytes[0] ^= 0xFF;
        File.WriteAllBytes(path, bytes);

        Assert.Null(cache.Read(Chirp));
    }

    [Fact]
    public void Each_recipe_has_its_own_file_and_old_files_are_cleared()
    {
        var other = Chirp with { Name = "Chirp2", Path = "Sounds/Chirp2" };
        // Differs from Chirp in the loop flag alone, which must be enough to change the key.
        var looped = Chirp with { Loop = true };
        Assert.Equal(3, new[] { SoundCache.KeyOf(Chirp), SoundCache.KeyOf(other), SoundCache.KeyOf(looped) }.Distinct().Count());
        // An empty with-expression makes a separate but equal copy, so the key must depend on the
        // recipe's contents and not on the instance.
        Assert.Equal(SoundCache.KeyOf(Chirp), SoundCache.KeyOf(Chirp with { }));

        var cache = new SoundCache(_folder);
        cache.Write(Chirp, Chirp.Make());
        cache.Write(other, Chirp.Make());
        // The argument lists the recipes to keep, so Chirp's file goes and the other's stays.
        cache.ForgetOthers([other]);

        Assert.Null(cache.Read(Chirp));
        Assert.NotNull(cache.Read(other));
    }

    [Fact]
    public void The_cache_lives_beside_the_stored_settings()
    {
        string settings = Path.Combine(_folder, "settings.json");
        Assert.Equal(Path.Combine(_folder, SoundCache.FolderName), SoundCache.Beside(settings)!.Directory);
        Assert.Null(SoundCache.Beside(null));
    }
}
