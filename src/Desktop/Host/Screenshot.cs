using Raylib_cs;

namespace Desktop.Host;

/// <summary>Saves what has been drawn so far in this frame as a PNG file.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        // Pending draws are still batched; the screen holds only what has been flushed.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null) Directory.CreateDirectory(directory);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
