using System.Text.Json;
using Engine.Logging;

namespace Desktop.Channel;

/// <summary>
/// The sample native ads of the desktop's native side (--sample-ad): the descriptions in
/// <see cref="FileName"/>, with their pictures served from the same folder by <see cref="SampleAdImages"/>.
/// Each time the game asks for a native ad, the next full ad and the next icon ad of the file are sent,
/// round and round, so every kind of view can be seen.
/// </summary>
public sealed class SampleNativeAd : IDisposable
{
    public const string Folder = "SampleAd";
    public const string FileName = "native-ad.json";

    /// <summary>Stands for the pictures' address in the file.</summary>
    public const string ImagesPlaceholder = "{images}";

    private readonly SampleAdImages _images;
    private readonly string[] _native;
    private readonly string[] _icon;
    private int _nextNative, _nextIcon;

    private SampleNativeAd(SampleAdImages images, string[] native, string[] icon)
    {
        _images = images;
        _native = native;
        _icon = icon;
    }

    /// <summary>The next full ad's description, or null when the file has none.</summary>
    public string? NextNative() => Next(_native, ref _nextNative);

    public string? NextIcon() => Next(_icon, ref _nextIcon);

    /// <summary>The samples in <paramref name="programFolder"/>'s "SampleAd" folder; null, with a warning, when they cannot be read.</summary>
    public static SampleNativeAd? Load(string programFolder, Log log)
    {
        string folder = Path.Combine(programFolder, Folder);
        string path = Path.Combine(folder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The sample native ad {path} cannot be read ({ex.Message}); no sample ad is shown.");
            return null;
        }
        var images = new SampleAdImages(folder);
        text = text.Replace(ImagesPlaceholder, images.BaseAddress, StringComparison.Ordinal);
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return new SampleNativeAd(images, Descriptions(document.RootElement, "native"), Descriptions(document.RootElement, "icon"));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            images.Dispose();
            log.Warning($"The sample native ad {path} is not a JSON object with \"native\" and \"icon\" lists ({ex.Message}); no sample ad is shown.");
            return null;
        }
    }

    public void Dispose() => _images.Dispose();

    private static string[] Descriptions(JsonElement root, string list) =>
        [.. root.GetProperty(list).EnumerateArray().Select(e => e.GetRawText())];

    private static string? Next(string[] list, ref int next)
    {
        if (list.Length == 0) return null;
        string text = list[next % list.Length];
        next++;
        return text;
    }
}
