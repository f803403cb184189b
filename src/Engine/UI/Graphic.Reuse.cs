using Engine.Mathematics;
using Engine.UI.Drawing;

namespace Engine.UI;

public abstract partial class Graphic
{
    /// <summary>What this graphic's quads in the last draw list were made from.</summary>
    private struct DrawnWith
    {
        public int Build, Start, Count;
        public int ScreenVersion, LayoutVersion, ContentVersion, Clip;
        public Color Color, Tint;
        public Outline? Outline;
        public Color OutlineColor;
        public Vector2 OutlineDistance;
        public bool OutlineAlpha;
    }

    private DrawnWith _drawn;
    private int _contentVersion;
    private int _hitScreenVersion = -1, _hitLayoutVersion = -1;
    private Vector2 _hitA, _hitB, _hitC, _hitD;

    /// <summary>Tells the draw list that what the graphic draws changed in a way its colour and rectangle do not show.</summary>
    protected void ContentChanged()
    {
        _contentVersion++;
        Changed();
    }

    /// <summary>Tells the builds that this graphic's object needs looking at again.</summary>
    protected void Changed() => RectTransform?.MarkChanged();

    protected internal override void OnEnabled() => Changed();

    protected internal override void OnDisabled() => Changed();

    protected internal override void OnDestroyed() => Changed();

    /// <summary>Brings anything the graphic's quads depend on up to date before they are compared (text lays itself out).</summary>
    internal virtual void PrepareToDraw()
    {
    }

    /// <summary>
    /// Whether the quads this graphic put at <paramref name="start"/> in the previous build are still there
    /// and still right, so this build can leave them; when not, the caller emits them again and calls
    /// <see cref="Drawn"/>.
    /// </summary>
    internal bool StillDrawn(int build, int start, RectangleTransform rect, int clip, Outline? outline)
    {
        PrepareToDraw();
        ref DrawnWith d = ref _drawn;
        return d.Build == build - 1 && d.Start == start && d.Clip == clip
            && d.ScreenVersion == rect.ScreenVersion && d.LayoutVersion == rect.LayoutVersion && d.ContentVersion == _contentVersion
            && d.Color == Color && d.Tint == _tint && ReferenceEquals(d.Outline, outline)
            && (outline is null || (d.OutlineColor == outline.EffectColor && d.OutlineDistance == outline.EffectDistance
                && d.OutlineAlpha == outline.UseGraphicAlpha));
    }

    /// <summary>Records that this build holds the graphic's quads from <paramref name="start"/> on, <paramref name="count"/> of them.</summary>
    internal void Drawn(int build, int start, int count, RectangleTransform rect, int clip, Outline? outline)
    {
        ref DrawnWith d = ref _drawn;
        d.Build = build;
        d.Start = start;
        d.Count = count;
        d.Clip = clip;
        d.ScreenVersion = rect.ScreenVersion;
        d.LayoutVersion = rect.LayoutVersion;
        d.ContentVersion = _contentVersion;
        d.Color = Color;
        d.Tint = _tint;
        d.Outline = outline;
        if (outline is null) return;
        d.OutlineColor = outline.EffectColor;
        d.OutlineDistance = outline.EffectDistance;
        d.OutlineAlpha = outline.UseGraphicAlpha;
    }

    /// <summary>Marks the quads as still held by this build.</summary>
    internal int Kept(int build)
    {
        _drawn.Build = build;
        return _drawn.Count;
    }

    /// <summary>The screen corners of the rectangle (top-left, top-right, bottom-right, bottom-left), kept while it stays put.</summary>
    internal void HitCorners(RectangleTransform rect, in Matrix4x4 toScreen, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        if (_hitScreenVersion != rect.ScreenVersion || _hitLayoutVersion != rect.LayoutVersion)
        {
            Rect r = rect.Rect;
            _hitA = ToScreen(r.X, r.YMax, toScreen);
            _hitB = ToScreen(r.XMax, r.YMax, toScreen);
            _hitC = ToScreen(r.XMax, r.Y, toScreen);
            _hitD = ToScreen(r.X, r.Y, toScreen);
            _hitScreenVersion = rect.ScreenVersion;
            _hitLayoutVersion = rect.LayoutVersion;
        }
        a = _hitA;
        b = _hitB;
        c = _hitC;
        d = _hitD;
    }
}
