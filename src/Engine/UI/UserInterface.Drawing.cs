using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI.Drawing;

namespace Engine.UI;

public sealed partial class UserInterface
{
    private struct HitArea
    {
        public Graphic Graphic;
        public Vector2 A, B, C, D;
        public Rect Clip;
        public bool Clipped;
    }

    private readonly DrawList _drawList = new();
    private HitArea[] _hits = new HitArea[64];
    private int _hitCount;
    private Matrix4x4 _canvasToScreen;
    // Numbers the draw builds; a graphic whose quads the last build left in place can keep them.
    private int _drawBuild = 1;
    // Numbers every build (drawing or not), for the hit areas they all make.
    private int _pass = 1;
    // What a build counts as seen: changes stamped up to its start.
    private long _passStart;
    // A change of font or language lays text out anew, unseen by the subtrees' stamps.
    private int _drawnFontVersion = -1, _drawnTranslationVersion = -1;
    private bool _reuse;

    /// <summary>The quads of the last <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>Lays every canvas out for the screen and rebuilds <see cref="DrawList"/>; the host calls it when it draws.</summary>
    public void BuildDrawList() => Build(draw: true);

    /// <summary>
    /// The top-most graphic under a screen point (window pixels, top-left origin) that takes the pointer:
    /// a raycast target whose object and ancestors accept the point (<see cref="IHitFilter"/>), inside
    /// any clipping. Null over empty screen. Uses the layout of the start of this frame.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = _hitCount - 1; i >= 0; i--)
        {
            ref HitArea hit = ref _hits[i];
            if (hit.Clipped && !hit.Clip.Contains(screenPoint)) continue;
            if (!Inside(screenPoint, hit.A, hit.B, hit.C, hit.D)) continue;
            if (hit.Graphic.IsDestroyed || !hit.Graphic.IsActiveAndEnabled || !UiEvents.Accepts(hit.Graphic.SceneObject, screenPoint)) continue;
            return hit.Graphic;
        }
        return null;
    }

    private void Build(bool draw)
    {
        SortCanvases();
        int width = Runtime.Application.Screen.Width, height = Runtime.Application.Screen.Height;
        if (draw)
        {
            _drawBuild++;
            _drawList.Rewind();
        }
        _pass++;
        _passStart = RectangleTransform.Changes;
        // Hit areas do not depend on text; the quads do.
        _reuse = !draw || (FontVersion == _drawnFontVersion && TranslationVersion == _drawnTranslationVersion);
        if (draw) (_drawnFontVersion, _drawnTranslationVersion) = (FontVersion, TranslationVersion);
        int previousHits = _hitCount;
        _hitCount = 0;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (canvas.Root is not { } root || !canvas.IsActiveAndEnabled) continue;
            canvas.Fit(width, height);
            float s = canvas.ScaleFactor;
            _canvasToScreen = new Matrix4x4(s, 0f, 0f, 0f, 0f, -s, 0f, 0f, 0f, 0f, 1f, 0f, 0f, height, 0f, 1f);
            Walk(root, -1, default, false, draw);
        }
        if (draw) _drawList.Finish();
        if (previousHits > _hitCount) Array.Clear(_hits, _hitCount, previousHits - _hitCount);
    }

    private void Walk(RectangleTransform rect, int clip, Rect clipArea, bool clipped, bool draw)
    {
        SceneObject o = rect.SceneObject;
        if (!o.ActiveSelf) return;
        int quads = _drawList.QuadCount, clips = _drawList.ClipCount, hits = _hitCount;
        // A subtree with no change since the last build keeps what it made, where it lies.
        if (_reuse && rect.HitsUnchanged(_pass, hits, clipArea, clipped, _canvasToScreen)
            && (!draw || rect.QuadsUnchanged(_drawBuild, quads, clips, clip)))
        {
            _hitCount += rect.HitSubtree.HitCount;
            rect.HitSubtree.Build = _pass;
            rect.HitSubtree.Seen = _passStart;
            if (!draw) return;
            _drawList.Keep(rect.DrawnSubtree.QuadCount);
            _drawList.KeepClips(rect.DrawnSubtree.ClipCount);
            rect.DrawnSubtree.Build = _drawBuild;
            rect.DrawnSubtree.Seen = _passStart;
            return;
        }
        WalkAnew(rect, clip, clipArea, clipped, draw);
        rect.HitSubtree = new RectangleTransform.Built
        {
            Build = _pass, Seen = _passStart, HitStart = hits, HitCount = _hitCount - hits, ClipArea = clipArea, Clipped = clipped,
        };
        if (!draw) return;
        rect.DrawnSubtree = new RectangleTransform.Built
        {
            Build = _drawBuild, Seen = _passStart, QuadStart = quads, QuadCount = _drawList.QuadCount - quads, ClipStart = clips,
            ClipCount = _drawList.ClipCount - clips, Clip = clip,
        };
    }

    private void WalkAnew(RectangleTransform rect, int clip, Rect clipArea, bool clipped, bool draw)
    {
        SceneObject o = rect.SceneObject;
        ref readonly Matrix4x4 toScreen = ref rect.ToScreen(_canvasToScreen);
        IReadOnlyList<Component> components = o.Components;
        Outline? outline = null;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is RectClip { IsActiveAndEnabled: true })
            {
                Rect own = ScreenBounds(rect.Rect, toScreen);
                clipArea = clipped ? Rect.Intersect(clipArea, own) : own;
                clipped = true;
                if (draw) clip = _drawList.AddClip(clipArea);
            }
            else if (c is Outline { IsActiveAndEnabled: true } o2)
            {
                outline = o2;
            }
        }
        // Inside a clip, an object whose rectangle lies wholly outside it draws nothing and cannot be hit.
        bool hidden = clipped && !Overlaps(ScreenBounds(rect.Rect, toScreen), clipArea);
        for (int i = 0; i < components.Count && !hidden; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            if (draw) Draw(g, rect, toScreen, clip, outline);
            if (g.RaycastTarget) AddHit(g, rect, toScreen, clipArea, clipped);
        }
        for (int i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is RectangleTransform child) Walk(child, clip, clipArea, clipped, draw);
    }

    private void Draw(Graphic g, RectangleTransform rect, in Matrix4x4 toScreen, int clip, Outline? outline)
    {
        int start = _drawList.QuadCount;
        if (g.StillDrawn(_drawBuild, start, rect, clip, outline))
        {
            _drawList.Keep(g.Kept(_drawBuild));
            return;
        }
        Color color = g.DrawnColor;
        if (outline is not null) EmitOutline(g, outline, rect, toScreen, clip, color);
        g.Emit(_drawList, rect, toScreen, clip, Vector2.Zero, color, true);
        g.Drawn(_drawBuild, start, _drawList.QuadCount - start, rect, clip, outline);
    }

    private void EmitOutline(Graphic g, Outline outline, RectangleTransform rect, in Matrix4x4 toScreen, int clip, Color graphicColor)
    {
        Color color = outline.EffectColor;
        if (outline.UseGraphicAlpha) color = color with { A = color.A * graphicColor.A };
        Vector2 d = outline.EffectDistance;
        g.Emit(_drawList, rect, toScreen, clip, new Vector2(d.X, d.Y), color, false);
        g.Emit(_drawList, rect, toScreen, clip, new Vector2(d.X, -d.Y), color, false);
        g.Emit(_drawList, rect, toScreen, clip, new Vector2(-d.X, d.Y), color, false);
        g.Emit(_drawList, rect, toScreen, clip, new Vector2(-d.X, -d.Y), color, false);
    }

    private void AddHit(Graphic g, RectangleTransform rect, in Matrix4x4 toScreen, Rect clipArea, bool clipped)
    {
        if (_hitCount == _hits.Length) Array.Resize(ref _hits, _hits.Length * 2);
        ref HitArea hit = ref _hits[_hitCount++];
        hit.Graphic = g;
        g.HitCorners(rect, toScreen, out hit.A, out hit.B, out hit.C, out hit.D);
        hit.Clip = clipArea;
        hit.Clipped = clipped;
    }

    /// <summary>The upright screen bounds of a rectangle (X, Y = top-left corner).</summary>
    private static Rect ScreenBounds(Rect r, in Matrix4x4 toScreen)
    {
        Vector2 a = Graphic.ToScreen(r.X, r.YMax, toScreen), b = Graphic.ToScreen(r.XMax, r.YMax, toScreen);
        Vector2 c = Graphic.ToScreen(r.XMax, r.Y, toScreen), d = Graphic.ToScreen(r.X, r.Y, toScreen);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min, max - min);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;

    /// <summary>Whether p lies in the convex quad ABCD, whichever way round it winds.</summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (MathF.Abs(Cross(c - a, d - b)) < 1e-6f) return false;
        float e1 = Cross(b - a, p - a), e2 = Cross(c - b, p - b), e3 = Cross(d - c, p - c), e4 = Cross(a - d, p - d);
        bool anyNegative = e1 < 0f || e2 < 0f || e3 < 0f || e4 < 0f;
        bool anyPositive = e1 > 0f || e2 > 0f || e3 > 0f || e4 > 0f;
        return !(anyNegative && anyPositive);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
