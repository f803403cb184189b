using Engine.Logging;
using NVorbis;

namespace Engine.Audio;

/// <summary>Reads Ogg Vorbis files (mono or stereo) into clips, through the NVorbis decoder.</summary>
public static class OggFile
{
    /// <summary>Reads the file at <paramref name="path"/>; null, with an error in <paramref name="log"/>, when it cannot.</summary>
    public static SoundClip? Load(string path, Log log)
    {
        byte[]? bytes = SoundFiles.Read(path, log);
        if (bytes is null) return null;
        if (TryRead(bytes, Path.GetFileNameWithoutExtension(path), out SoundClip? clip, out string? problem)) return clip;
        log.Error($"The sound file \"{path}\" is not a usable Ogg Vorbis file: {problem}");
        return null;
    }

    /// <summary>Decodes a whole Ogg Vorbis file held in memory; <paramref name="problem"/> says what is wrong when it fails.</summary>
    public static bool TryRead(byte[] file, string name, out SoundClip? clip, out string? problem)
    {
        clip = null;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            if (reader.Channels is not (1 or 2))
            {
                problem = $"it has {reader.Channels} channels; a clip is mono or stereo";
                return false;
            }
            if (reader.SampleRate is < SoundClip.MinimumSampleRate or > SoundClip.MaximumSampleRate)
            {
                problem = $"its sample rate of {reader.SampleRate} Hz is outside {SoundClip.MinimumSampleRate}..{SoundClip.MaximumSampleRate}";
                return false;
            }
            var samples = new List<float>((int)Math.Clamp(reader.TotalSamples * reader.Channels, 0, 1 << 24));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) samples.AddRange(buffer.AsSpan(0, read));
            clip = new SoundClip(name, reader.SampleRate, reader.Channels, [.. samples]);
            problem = null;
            return true;
        }
        // The decoder reports damaged or foreign data with exceptions of its own choosing.
        catch (Exception e) when (e is ArgumentException or InvalidDataException or InvalidOperationException or EndOfStreamException
            or IndexOutOfRangeException or NotSupportedException)
        {
            problem = $"the decoder refused it ({e.Message})";
            return false;
        }
    }
}
