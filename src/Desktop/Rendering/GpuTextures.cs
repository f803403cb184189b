using Engine.Logging;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Desktop.Rendering;

/// <summary>Engine textures on the graphics card, repeating and mipmapped; re-uploaded when they change.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _idle = [];
    private readonly Log _log;
    private long _frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
    }

    public GpuTextures(Log log) => _log = log;

    /// <summary>The uploaded texture, or false when the picture cannot be used (logged once).</summary>
    public bool TryGet(EngineTexture texture, out Texture2D uploaded)
    {
        if (!_entries.TryGetValue(texture, out Entry? entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
            entry.Texture = Upload(texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = _frame;
        uploaded = entry.Texture;
        return uploaded.Id != 0;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach ((EngineTexture texture, Entry entry) in _entries)
            if (_frame - entry.LastUsed > IdleFramesBeforeRelease) _idle.Add(texture);
        foreach (EngineTexture texture in _idle)
        {
            if (_entries[texture].Texture.Id != 0) Raylib.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }
        _idle.Clear();
    }

    private Texture2D Upload(EngineTexture source)
    {
        Image image;
        if (source.HasPixels)
        {
            image = Raylib.GenImageColor(source.Width, source.Height, Color.White);
            fixed (byte* pixels = source.Pixels)
                Buffer.MemoryCopy(pixels, image.Data, source.Width * source.Height * 4, source.Width * source.Height * 4);
        }
        else if (source.EncodedData is { } data)
        {
            image = Raylib.LoadImageFromMemory(source.EncodedFormat, data);
        }
        else
        {
            image = default;
        }
        if (image.Data == null)
        {
            _log.Warning($"Texture \"{source.Name}\" could not be decoded; it is drawn plain white.");
            return default;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (source.Smooth)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
