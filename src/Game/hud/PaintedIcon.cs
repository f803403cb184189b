using Engine.UI.Drawing;

namespace Game.hud;

/// <summary>
/// A picture painted by code at whatever pixel size it is shown (see <see cref="CrispImage"/>), so it
/// stays sharp from a small window to a 4K screen. The last painting is kept until the size changes.
/// </summary>
public sealed class PaintedIcon(string name, Action<IconPainter> paint)
{
    /// <summary>Bounds of a painting, pixels a side.</summary>
    public const int SmallestSize = 2, LargestSize = 1024;

    private Sprite? _sprite;
    private int _size;

    public string Name { get; } = name;

    /// <summary>The picture painted <paramref name="pixels"/> pixels a side (kept within the bounds).</summary>
    public Sprite At(int pixels)
    {
        pixels = Math.Clamp(pixels, SmallestSize, LargestSize);
        if (_sprite is not null && _size == pixels) return _sprite;
        var painter = new IconPainter(pixels);
        paint(painter);
        _size = pixels;
        return _sprite = painter.ToSprite(Name + "@" + pixels);
    }

    public override string ToString() => Name;
}
