/*
 * Supplies UiRenderer with the GPU texture of each sprite it draws. Get answers from a cache keyed
 * by the identity of the source object, and calls Upload only for a new source or a changed
 * Version. A failed load is cached too, as a texture with id 0, so it is not tried or logged again
 * until the version changes. UiPart calls Dispose when it stops, which frees what the cache holds.
 */
using Engine.Logging;
using Sprite = Engine.UI.Drawing.Sprite;
using SpriteBytes = Engine.UI.Drawing.SpriteBytes;
using SpriteFile = Engine.UI.Drawing.SpriteFile;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>The textures of the sprites the UI has drawn, uploaded once per source (again when code changes its pixels).</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<object, (Texture2D Texture, int Version)> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Log _log;

    public SpriteTextures(Log log) => _log = log;

    /// <summary>The texture of a sprite's source, or one with id 0 when it cannot be loaded (then drawn as a solid colour).</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (_loaded.TryGetValue(sprite.Source, out (Texture2D Texture, int Version) entry) && entry.Version == sprite.Version)
            return entry.Texture;
        // On a miss TryGetValue leaves entry at its default, with id 0, so this frees just the
        // outdated texture of a source whose version changed.
        if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        Texture2D texture = Upload(sprite);
        _loaded[sprite.Source] = (texture, sprite.Version);
        return texture;
    }

    private Texture2D Upload(Sprite sprite)
    {
        Image image;
        switch (sprite.Source)
        {
            case byte[] rgba:
                // The array is pinned until the upload has copied it. Its pixels belong to the
                // managed heap, so this image must not go through UnloadImage.
                fixed (byte* pixels = rgba)
                {
                    image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    return Filtered(Raylib.LoadTextureFromImage(image));
                }
            case SpriteFile file:
                string path = Path.IsPathRooted(file.Path) ? file.Path : Path.Combine(AppContext.BaseDirectory, file.Path);
                image = Raylib.LoadImage(path);
                break;
            case SpriteBytes bytes:
                image = Raylib.LoadImageFromMemory(bytes.Kind, bytes.Bytes);
                break;
            default:
                return default;
        }
        if (image.Data == null)
        {
            _log.Warning($"The picture of sprite \"{sprite.Name}\" could not be loaded; it is drawn as a solid colour.");
            return default;
        }
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        // Raylib allocated these pixels itself, and the texture no longer needs them once it is
        // uploaded.
        Raylib.UnloadImage(image);
        return Filtered(texture);
    }

    private static Texture2D Filtered(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach ((Texture2D texture, _) in _loaded.Values)
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        _loaded.Clear();
    }
}
