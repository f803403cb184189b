using Engine.Scenes;
using Engine.UI.Drawing;

namespace Engine.UI;

public sealed partial class RectangleTransform
{
    // Numbers every change under a canvas: a subtree whose newest change is older than a build's can
    // keep what that build made of it. Shared by all runtimes, so it only ever grows.
    private static long _changes;

    /// <summary>What one kind of build (drawing, or hit areas alone) made of this subtree.</summary>
    internal struct Built
    {
        public int Build;
        public long Seen;
        public int QuadStart, QuadCount, ClipStart, ClipCount, HitStart, HitCount;
        public int Clip;
        public Rect ClipArea;
        public bool Clipped;
    }

    internal Built DrawnSubtree;
    internal Built HitSubtree;

    /// <summary>The stamp of the newest change in this subtree.</summary>
    internal long ChangedAt { get; private set; } = NextChange();

    internal static long Changes => Interlocked.Read(ref _changes);

    private static long NextChange() => Interlocked.Increment(ref _changes);

    /// <summary>Tells the builds that this object (or something it draws) changed, and so did its parents' subtrees.</summary>
    internal void MarkChanged()
    {
        long stamp = NextChange();
        for (Transform? t = this; t is RectangleTransform rect; t = t.Parent) rect.ChangedAt = stamp;
    }

    protected override void OnPoseChanged() => MarkChanged();

    protected override void OnChildrenChanged() => MarkChanged();

    /// <summary>Whether the hit areas the last build (numbered one below <paramref name="pass"/>) made of this subtree still hold where this one reaches it.</summary>
    internal bool HitsUnchanged(int pass, int hits, Rect clipArea, bool clipped, in Matrix4x4 canvasToScreen)
    {
        ref readonly Built b = ref HitSubtree;
        return b.Build == pass - 1 && ChangedAt <= b.Seen && b.HitStart == hits && b.Clipped == clipped && b.ClipArea == clipArea
            && canvasToScreen == _toScreenCanvas;
    }

    /// <summary>Whether the quads and clips the last draw build (numbered one below <paramref name="build"/>) made of this subtree still hold here.</summary>
    internal bool QuadsUnchanged(int build, int quads, int clips, int clip)
    {
        ref readonly Built b = ref DrawnSubtree;
        return b.Build == build - 1 && ChangedAt <= b.Seen && b.QuadStart == quads && b.ClipStart == clips && b.Clip == clip;
    }
}
