using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;

namespace Game.hud;

/// <summary>
/// Keeps an image sharp at any window size: its rectangle is kept a whole number of screen pixels and
/// on the pixel grid, and its <see cref="picture"/> is painted at exactly that size. The size and the
/// place it was given (or is later moved to) are its design; only the rounding changes. An outline on
/// the image is kept whole pixels away too, so its copies do not smear.
/// </summary>
public sealed class CrispImage : Behaviour
{
    /// <summary>What the image shows; null leaves the image's own sprite alone.</summary>
    public PaintedIcon? picture;

    private Image? _image;
    private Outline? _outline;
    private Vector2 _outlineDistance;
    private RectangleTransform? _rect;
    private Vector2 _designSize, _designPosition, _writtenSize, _writtenPosition;
    private float _fittedScale;
    private Vector2 _fittedCanvas;
    private Vector3 _fittedParent;
    private PaintedIcon? _shown;

    /// <summary>The width of the image in screen pixels, as last fitted.</summary>
    public int Pixels { get; private set; }

    protected override void OnCreated()
    {
        _image = GetComponent<Image>();
        _outline = GetComponent<Outline>();
        if (_outline is not null) _outlineDistance = _outline.EffectDistance;
        _rect = Transform as RectangleTransform;
        if (_rect is null) return;
        _designSize = _writtenSize = _rect.Size;
        _designPosition = _writtenPosition = _rect.AnchoredPosition;
    }

    protected override void OnLateFrame() => Fit();

    /// <summary>Rounds the rectangle to the screen's pixels if the screen, the canvas or the design changed, and repaints the picture if needed.</summary>
    public void Fit()
    {
        if (_rect?.Canvas is not { } canvas) return;
        if (_rect.Size != _writtenSize) _designSize = _rect.Size;
        if (_rect.AnchoredPosition != _writtenPosition) _designPosition = _rect.AnchoredPosition;
        float scale = canvas.ScaleFactor;
        Vector3 parent = _rect.Parent?.Position ?? Vector3.Zero;
        bool moved = scale != _fittedScale || canvas.Size != _fittedCanvas || parent != _fittedParent
            || _rect.Size != _writtenSize || _rect.AnchoredPosition != _writtenPosition;
        if (moved)
        {
            var pixels = new Vector2(MathF.Max(1f, MathF.Round(_designSize.X * scale)), MathF.Max(1f, MathF.Round(_designSize.Y * scale)));
            _rect.Size = _writtenSize = pixels / scale;
            _rect.AnchoredPosition = _designPosition;
            // The bottom-left corner in screen pixels, moved onto the grid.
            Vector2 corner = (new Vector2(_rect.Position.X, _rect.Position.Y) + _rect.Rect.Min) * scale;
            Vector2 shift = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) - corner;
            _rect.AnchoredPosition = _writtenPosition = _designPosition + shift / scale;
            if (_outline is not null) _outline.EffectDistance = new Vector2(WholePixels(_outlineDistance.X, scale), WholePixels(_outlineDistance.Y, scale));
            _fittedScale = scale;
            _fittedCanvas = canvas.Size;
            _fittedParent = parent;
            Pixels = (int)pixels.X;
        }
        if (_image is null || picture is null || (!moved && ReferenceEquals(picture, _shown))) return;
        _image.Sprite = picture.At(Pixels);
        _shown = picture;
    }

    /// <summary><paramref name="units"/> rounded to whole pixels (at least one, unless it is none), back in units.</summary>
    private static float WholePixels(float units, float scale) =>
        units == 0f ? 0f : MathF.CopySign(MathF.Max(1f, MathF.Round(MathF.Abs(units) * scale)), units) / scale;
}
