using Engine.Logging;

namespace Engine.Audio;

/// <summary>Reading a sound file's bytes, the same way for every format.</summary>
internal static class SoundFiles
{
    /// <summary>The whole file, or null with an error in <paramref name="log"/> when it cannot be read.</summary>
    public static byte[]? Read(string path, Log log)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The sound file \"{path}\" could not be read: {e.Message}");
            return null;
        }
    }
}
