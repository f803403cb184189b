/*
 * Converts between WAVE bytes and the float samples of a SoundClip. Load gets the bytes from
 * SoundFiles and hands them to TryRead, which walks the chunks until it has both a format and a
 * data chunk, checks the values it will decode by, then scales each sample to float. Write goes
 * the other way, building the whole header in one array before the samples follow it. No state is
 * kept between calls, and numbers are read and written little-endian whatever the machine's byte
 * order.
 */
using System.Buffers.Binary;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Reads and writes RIFF/WAVE files: PCM of 8, 16, 24 or 32 bits or IEEE float of 32 or 64 bits, plain or
/// extensible headers, mono or stereo, at <see cref="SoundClip.MinimumSampleRate"/> to
/// <see cref="SoundClip.MaximumSampleRate"/>.
/// </summary>
public static class WaveFile
{
    private const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    /// <summary>Reads the file at <paramref name="path"/>; null, with an error in <paramref name="log"/>, when it cannot.</summary>
    public static SoundClip? Load(string path, Log log)
    {
        byte[]? bytes = SoundFiles.Read(path, log);
        if (bytes is null) return null;
        if (TryRead(bytes, Path.GetFileNameWithoutExtension(path), out SoundClip? clip, out string? problem)) return clip;
        log.Error($"The sound file \"{path}\" is not a usable WAVE file: {problem}");
        return null;
    }

    /// <summary>Decodes a whole WAVE file held in memory; <paramref name="problem"/> says what is wrong when it fails.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, string name, out SoundClip? clip, out string? problem)
    {
        clip = null;
        // The RIFF size in bytes 4 to 7 is not checked; the walk below is bounded by the real file
        // length instead.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "it does not start with a RIFF/WAVE header";
            return false;
        }
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        bool haveFormat = false;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        int at = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk. Unknown chunks are
        // skipped, and format and data may come in either order.
        while (at + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            // A writer that stopped early leaves the data chunk's size too large: take what is there.
            int length = (int)Math.Min(size, (uint)(file.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (length < 16)
                {
                    problem = "its format chunk is too short";
                    return false;
                }
                ReadOnlySpan<byte> f = file.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                // Capping before the cast keeps a huge unsigned rate from turning negative, so the
                // range check below sees a large number.
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(f[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                // An extensible header holds the real encoding in the first two bytes of its
                // sub-format, at offset 24. When the chunk is too short for that, the format stays
                // 0xFFFE and is refused below.
                if (format == FormatExtensible && length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = file.Slice(body, length);
                haveData = true;
            }
            if (haveFormat && haveData) break;
            // Chunks start on even offsets, so an odd body is followed by a pad byte: a 5-byte
            // body at 20 puts the next header at 26.
            at = body + length + (length & 1);
        }
        if (!haveFormat || !haveData)
        {
            problem = haveFormat ? "it has no data chunk" : "it has no format chunk";
            return false;
        }
        // This also rules out 0 channels, which would divide by zero in the frame count.
        if (channels is not (1 or 2))
        {
            problem = $"it has {channels} channels; a clip is mono or stereo";
            return false;
        }
        if (rate is < SoundClip.MinimumSampleRate or > SoundClip.MaximumSampleRate)
        {
            problem = $"its sample rate of {rate} Hz is outside {SoundClip.MinimumSampleRate}..{SoundClip.MaximumSampleRate}";
            return false;
        }
        bool pcm = format == FormatPcm && bits is 8 or 16 or 24 or 32;
        bool ieee = format == FormatFloat && bits is 32 or 64;
        if (!pcm && !ieee)
        {
            problem = $"its encoding (format {format}, {bits} bits) is not PCM of 8, 16, 24 or 32 bits or float of 32 or 64 bits";
            return false;
        }
        int bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, and the last 2 bytes are ignored.
        int frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> b = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integer samples are divided by half their range, so the lowest value becomes exactly
            // -1 and the highest falls just short of 1. 8-bit samples are unsigned with silence at
            // 128. The 24-bit shift up and back extends the sign: FF FF FF becomes -1, not
            // 16777215. Float samples are not clamped.
            samples[i] = (ieee, bits) switch
            {
                (true, 32) => BinaryPrimitives.ReadSingleLittleEndian(b),
                (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(b),
                (_, 8) => (b[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                (_, 24) => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
            };
        }
        clip = new SoundClip(name, rate, channels, samples);
        problem = null;
        return true;
    }

    /// <summary>
    /// Writes <paramref name="clip"/> as a WAVE file: 32-bit float when <paramref name="bits"/> is 32, else
    /// 16-bit PCM (samples beyond ±1 are clamped).
    /// </summary>
    public static void Write(SoundClip clip, Stream output, int bits = 32)
    {
        // Any value other than 32 selects 16-bit PCM.
        bool ieee = bits == 32;
        int bytesPerSample = ieee ? 4 : 2;
        ReadOnlySpan<float> samples = clip.Samples;
        int dataLength = samples.Length * bytesPerSample;
        // Float files carry the extension size and a "fact" chunk, as readers of that format expect.
        int formatLength = ieee ? 18 : 16;
        int factLength = ieee ? 12 : 0;
        // RIFF header, format chunk header and body, optional fact chunk, data chunk header: 58
        // bytes for float, 44 for PCM. The float format's extension size is never written, so it
        // keeps the array's initial 0.
        var header = new byte[12 + 8 + formatLength + factLength + 8];
        Span<byte> h = header;
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes: PCM with 100 data bytes stores 136.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(header.Length - 8 + dataLength));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], (uint)formatLength);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], ieee ? FormatFloat : FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(clip.SampleRate * clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], (ushort)(bytesPerSample * 8));
        // The format body starts at 20, so the next chunk is at 38 for float and 36 for PCM.
        int at = 20 + formatLength;
        if (ieee)
        {
            "fact"u8.CopyTo(h[at..]);
            BinaryPrimitives.WriteUInt32LittleEndian(h[(at + 4)..], 4);
            // The fact chunk counts frames, not single samples, so stereo is not counted twice.
            BinaryPrimitives.WriteUInt32LittleEndian(h[(at + 8)..], (uint)clip.FrameCount);
            at += factLength;
        }
        "data"u8.CopyTo(h[at..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[(at + 4)..], (uint)dataLength);
        // Writing starts at the stream's current position, and the stream is left open for the
        // caller.
        output.Write(header);
        var body = new byte[dataLength];
        for (int i = 0; i < samples.Length; i++)
        {
            // Scaling by 32768 mirrors the reader. A sample of 1 gives 32768, one more than a
            // short holds, so it is clamped to 32767, while -1 fits exactly.
            if (ieee) BinaryPrimitives.WriteSingleLittleEndian(body.AsSpan(i * 4), samples[i]);
            else BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), (short)Math.Clamp(MathF.Round(samples[i] * 32768f), -32768f, 32767f));
        }
        output.Write(body);
    }
}
