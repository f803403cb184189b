using Raylib_cs;

namespace Desktop.Host;

/// <summary>Saves what has been drawn so far in this frame as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Saves the frame to <paramref name="path"/>; false, with <paramref name="problem"/> saying why, when it cannot.</summary>
    public static bool Save(string path, out string? problem)
    {
        problem = null;
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) problem = "that is a folder, not a file";
            else if (Path.GetDirectoryName(full) is { } directory) Directory.CreateDirectory(directory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = ex.Message;
        }
        if (problem is not null) return false;

        // Pending draws are still batched; the screen holds only what has been flushed.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            problem = "the file could not be written (a PNG file needs a name ending in .png, in a folder that can be written to)";
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
