namespace Engine.UI.Drawing;

/// <summary>
/// Everything the user interface draws this frame, in order: the quads of every canvas (lowest sort
/// order first, each canvas's objects in sibling order) and the clipping rectangles they refer to, in
/// screen pixels. Rebuilt in place each frame, leaving the quads of graphics that did not change where they
/// are; read it, do not keep it.
/// </summary>
public sealed class DrawList
{
    private DrawQuad[] _quads = new DrawQuad[256];
    private Rect[] _clips = new Rect[16];
    private int _previousCount;

    public int QuadCount { get; private set; }

    public int ClipCount { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, QuadCount);

    /// <summary>Clipping rectangles in screen pixels (X, Y = top-left corner).</summary>
    public ReadOnlySpan<Rect> Clips => _clips.AsSpan(0, ClipCount);

    /// <summary>Starts a build over the last one: quads past the write point stay until written or cut off.</summary>
    internal void Rewind()
    {
        _previousCount = QuadCount;
        QuadCount = 0;
        ClipCount = 0;
    }

    /// <summary>Takes the next <paramref name="count"/> quads as they are, the previous build's.</summary>
    internal void Keep(int count) => QuadCount += count;

    /// <summary>Takes the next <paramref name="count"/> clipping rectangles as they are, the previous build's.</summary>
    internal void KeepClips(int count) => ClipCount += count;

    /// <summary>Ends a build: quads past the new end no longer hold their sprites.</summary>
    internal void Finish()
    {
        if (_previousCount > QuadCount) Array.Clear(_quads, QuadCount, _previousCount - QuadCount);
        _previousCount = 0;
    }

    internal ref DrawQuad Add()
    {
        if (QuadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        return ref _quads[QuadCount++];
    }

    internal int AddClip(Rect clip)
    {
        if (ClipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[ClipCount] = clip;
        return ClipCount++;
    }
}
