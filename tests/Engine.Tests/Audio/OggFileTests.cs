/*
 * Decodes a short stereo tone and checks it by measurement, then feeds in bad data. Pitch is
 * judged by counting rising zero crossings per channel. TryRead hands the reason for a failure to
 * its caller, while Load writes it to the log and returns null.
 */
using Engine.Audio;
using Engine.Logging;

namespace Engine.Tests.Audio;

public class OggFileTests
{
    // A quarter second of 440 Hz on the left and 660 Hz on the right at -6 dB, 44.1 kHz, made with sox.
    private static readonly string Tone = Path.Combine(AppContext.BaseDirectory, "Audio", "tone.ogg");

    // Rises through zero, with some hysteresis so that the faded edges' dither does not count.
    private static int RisingZeroCrossings(ReadOnlySpan<float> interleaved, int channel)
    {
        // A crossing counts only when a sample below -0.1 is followed by one above 0.1, so small
        // noise around zero adds nothing.
        int count = 0;
        bool low = false;
        for (int i = channel; i < interleaved.Length; i += 2)
        {
            if (interleaved[i] < -0.1f) low = true;
            else if (interleaved[i] > 0.1f && low)
            {
                low = false;
                count++;
            }
        }
        return count;
    }

    [Fact]
    public void A_vorbis_file_decodes_to_its_channels_rate_and_tones()
    {
        var log = new Log(() => 0, false);
        SoundClip clip = OggFile.Load(Tone, log)!;
        Assert.Equal(("tone", 44_100, 2), (clip.Name, clip.SampleRate, clip.Channels));
        // A quarter second at 44,100 Hz is 11,025 frames.
        Assert.InRange(clip.FrameCount, 11_000, 11_100);
        int left = RisingZeroCrossings(clip.Samples, 0), right = RisingZeroCrossings(clip.Samples, 1);
        // 440 Hz for a quarter second gives about 110 rises, a few fewer where the edges fade. The
        // right channel should have 660/440, or 1.5 times as many, and -6 dB is a peak near 0.5.
        Assert.InRange(left, 100, 112);
        Assert.InRange(right / (float)left, 1.45f, 1.55f);
        Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.45f, 0.55f);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Damaged_data_is_refused_with_a_reason_and_loading_it_logs_an_error()
    {
        // The first 200 bytes are a real beginning of the file with the rest missing.
        byte[] cut = File.ReadAllBytes(Tone)[..200];
        Assert.False(OggFile.TryRead("not ogg at all"u8.ToArray(), "x", out SoundClip? clip, out string? problem));
        Assert.Null(clip);
        Assert.StartsWith("the decoder refused it", problem);

        var log = new Log(() => 0, false);
        string folder = Directory.CreateTempSubdirectory("ogg").FullName;
        try
        {
            string path = Path.Combine(folder, "cut.ogg");
            File.WriteAllBytes(path, cut);
            Assert.Null(OggFile.Load(path, log));
            Assert.Single(log.TextsOf(LogLevel.Error));
            Assert.StartsWith($"The sound file \"{path}\" is not a usable Ogg Vorbis file", log.TextsOf(LogLevel.Error)[0]);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
