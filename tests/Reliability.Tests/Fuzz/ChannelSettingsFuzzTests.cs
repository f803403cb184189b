/*
 * Puts fuzzed text into a channel file in a private temporary folder, loads it through
 * ChannelSettings, and checks the settings, the log and the bytes left on disk. All samples share
 * one folder, one path and one log, so they run on a single thread and each clears the log first.
 */
using System.Text;
using CsCheck;
using Desktop.Channel;
using Engine.Logging;

namespace Reliability.Tests.Fuzz;

/// <summary>The channel file a person edits by hand: any contents give usable settings, and the file is left as it was.</summary>
public sealed class ChannelSettingsFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-channel-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Any_channel_file_gives_settings_with_every_text_present_at_most_one_warning_and_the_file_untouched()
    {
        string path = Path.Combine(_folder, ChannelSettings.FileName);
        string good = new ChannelSettings { ChannelName = "vivo", Mail = "饥@rooms.test", ShowMail = true }.ToJson();
        var log = new Log(() => 0, writeToConsole: false);

        // The seeds are plain JSON, the same under a comment line, and one with a comma before its
        // closing brace.
        FuzzText.Any(good, "// hand-edited\n" + good, good.Replace("}", ",}", StringComparison.Ordinal)).Sample(text =>
        {
            // Half surrogates encode as U+FFFD, so the later comparison must use these bytes, not
            // the text.
            byte[] contents = Encoding.UTF8.GetBytes(text);
            File.WriteAllBytes(path, contents);
            log.Clear();

            ChannelSettings settings = ChannelSettings.Load(_folder, log);

            Assert.NotNull(settings.ChannelName);
            Assert.NotNull(settings.Platform);
            Assert.NotNull(settings.Mail);
            Assert.True(log.Lines.Count <= 1, string.Join(" | ", log.Lines));
            Assert.Empty(log.TextsOf(LogLevel.Error));
            Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(path)));
            Assert.NotNull(settings.ToJson());
        }, iter: 5_000, threads: 1);
    }
}
