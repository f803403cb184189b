/*
 * Checks reading and writing of WAVE data in memory and, for Load, on disk. The File helper
 * assembles headers byte by byte, so tests can produce encodings, extra chunks and faults that the
 * engine's own writer need not make. TryRead reports failure through its return value and a
 * reason, which the tests compare word for word; Load turns such a failure into a log line and
 * null. Read is the shortcut for input that must succeed.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Logging;

namespace Engine.Tests.Audio;

public class WaveFileTests
{
    /// <summary>
    /// Six values serve as six mono frames or three stereo ones, and they include the lower limit
    /// of -1.
    /// </summary>
    private static readonly float[] Wave = [0f, 0.5f, -0.5f, 0.999f, -1f, 0.25f];

    /// <summary>A WAVE file as bytes: a format chunk of <paramref name="format"/>, then the data, with optional chunks between.</summary>
    private static byte[] File(ushort format, int channels, int rate, int bits, byte[] data, bool extensible = false, bool junkFirst = false)
    {
        using var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size stays 0, so the reader has to find its chunks without it.
        w.Write(0);
        w.Write("WAVE"u8);
        if (junkFirst)
        {
            w.Write("LIST"u8);
            // An odd chunk size: three bytes of content and one of padding, since chunks start at
            // even offsets. A reader that skipped just three would misread the next chunk's name.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write("fmt "u8);
        w.Write(extensible ? 40 : 16);
        // 0xFFFE marks the extensible form, where the real format number comes later, as the first
        // two bytes of the sub-format id.
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            // The 22 bytes that follow are the valid bits (2), the speaker mask (4) and the
            // sub-format id (16). With the 16 basic bytes and this size field they make up the 40
            // announced above.
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(3);
            w.Write(format);
            w.Write(new byte[14]);
        }
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return stream.ToArray();
    }

    private static SoundClip Read(byte[] file)
    {
        // The reason is passed as the assertion message, so a refused file says why in the test
        // output.
        Assert.True(WaveFile.TryRead(file, "t", out SoundClip? clip, out string? problem), problem);
        return clip!;
    }

    /// <summary>
    /// 16-bit storage may be off by one step of 1/32767, while 32-bit storage must return nearly
    /// the same float.
    /// </summary>
    [Theory]
    [InlineData(32, 1e-7)]
    [InlineData(16, 1.0 / 32767)]
    public void A_written_clip_reads_back(int bits, double tolerance)
    {
        var clip = new SoundClip("stereo", 44_100, 2, Wave);
        using var stream = new MemoryStream();
        WaveFile.Write(clip, stream, bits);
        SoundClip back = Read(stream.ToArray());
        Assert.Equal((44_100, 2, 3), (back.SampleRate, back.Channels, back.FrameCount));
        for (int i = 0; i < Wave.Length; i++) Assert.Equal(Wave[i], back.Samples[i], tolerance);
    }

    /// <summary>
    /// Format 1 is integer PCM and format 3 is float. 8-bit samples are unsigned around 128, so 0
    /// becomes -1 and 255 becomes 127/128. Wider ones are signed, little-endian and divided by
    /// their negative limit: in the 24-bit row, 0x400000 / 0x800000 is 0.5.
    /// </summary>
    public static TheoryData<ushort, int, byte[], float[]> Encodings => new()
    {
        { 1, 8, [0, 128, 255], [-1f, 0f, 127 / 128f] },
        { 1, 16, [0x00, 0x80, 0xFF, 0x7F, 0x00, 0x00], [-1f, 32767 / 32768f, 0f] },
        { 1, 24, [0x00, 0x00, 0x80, 0xFF, 0xFF, 0x7F, 0x00, 0x00, 0x40], [-1f, 8388607 / 8388608f, 0.5f] },
        { 1, 32, [0x00, 0x00, 0x00, 0xC0, 0x00, 0x00, 0x00, 0x40], [-0.5f, 0.5f] },
        { 3, 64, BitConverter.GetBytes(0.75).Concat(BitConverter.GetBytes(-0.125)).ToArray(), [0.75f, -0.125f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Each_encoding_decodes_to_unit_range_floats(ushort format, int bits, byte[] data, float[] expected)
    {
        foreach (bool extensible in new[] { false, true })
        {
            SoundClip clip = Read(File(format, 1, 48_000, bits, data, extensible, junkFirst: true));
            Assert.Equal(expected, clip.Samples.ToArray());
        }
    }

    [Fact]
    public void A_data_chunk_that_claims_more_than_the_file_holds_keeps_what_is_there()
    {
        byte[] file = File(1, 1, 48_000, 16, [0x00, 0x40, 0x00, 0xC0]);
        // Offset 40 is the data size: 12 bytes of RIFF header, 24 of format chunk and 4 of chunk
        // name come before it. Only four bytes of data follow, which still give two samples.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), 1_000_000);
        Assert.Equal([0.5f, -0.5f], Read(file).Samples.ToArray());
    }

    /// <summary>
    /// The second entry is cut at byte 36, right after the format chunk. The last shows that a
    /// known format number is not enough: float is accepted only with 32 or 64 bits.
    /// </summary>
    public static TheoryData<byte[], string> Faults => new()
    {
        { "RIFX\0\0\0\0WAVE"u8.ToArray(), "it does not start with a RIFF/WAVE header" },
        { File(1, 1, 48_000, 16, [])[..36], "it has no data chunk" },
        { File(1, 3, 48_000, 16, [0, 0, 0, 0, 0, 0]), "it has 3 channels; a clip is mono or stereo" },
        { File(1, 1, 4_000, 16, [0, 0]), "its sample rate of 4000 Hz is outside 8000..192000" },
        { File(2, 1, 48_000, 4, [0, 0]), "its encoding (format 2, 4 bits) is not PCM of 8, 16, 24 or 32 bits or float of 32 or 64 bits" },
        { File(3, 1, 48_000, 16, [0, 0]), "its encoding (format 3, 16 bits) is not PCM of 8, 16, 24 or 32 bits or float of 32 or 64 bits" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_that_is_not_usable_is_refused_with_the_reason(byte[] file, string reason)
    {
        Assert.False(WaveFile.TryRead(file, "t", out SoundClip? clip, out string? problem));
        Assert.Null(clip);
        Assert.Equal(reason, problem);
    }

    [Fact]
    public void Loading_a_missing_or_damaged_file_logs_an_error_and_gives_null()
    {
        var log = new Log(() => 0, false);
        string folder = Directory.CreateTempSubdirectory("wave").FullName;
        try
        {
            string bad = Path.Combine(folder, "bad.wav");
            // Spelled out in full because the helper method named File hides the class here.
            System.IO.File.WriteAllBytes(bad, "not a sound"u8.ToArray());
            Assert.Null(WaveFile.Load(bad, log));
            Assert.True(log.Contains(LogLevel.Error, $"The sound file \"{bad}\" is not a usable WAVE file: it does not start with a RIFF/WAVE header"));
            Assert.Null(WaveFile.Load(Path.Combine(folder, "missing.wav"), log));
            // One line for each failed load, so the missing file was logged as well as the damaged
            // one.
            Assert.Equal(2, log.Lines.Count);

            string good = Path.Combine(folder, "Click.wav");
            // The inner scope closes the file before Load opens it. The name then comes from the
            // file, "Click", not from the clip that was written.
            using (FileStream s = System.IO.File.Create(good)) WaveFile.Write(new SoundClip("x", 48_000, 1, Wave), s);
            Assert.Equal("Click", WaveFile.Load(good, log)!.Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
