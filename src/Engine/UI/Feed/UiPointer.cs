namespace Engine.UI.Feed;

/// <summary>One pointer of <see cref="UiInput"/>: where it is and what its (primary) button did.</summary>
public struct UiPointer
{
    /// <summary>The id of the mouse; touches use their finger ids (0 and up).</summary>
    public const int MouseId = -1;

    public int Id { get; internal set; }

    /// <summary>Window pixels, top-left origin.</summary>
    public Vector2 Position { get; internal set; }

    public bool Held { get; internal set; }

    /// <summary>Whether it went down since the last frame was processed.</summary>
    public bool WentDown { get; internal set; }

    /// <summary>Whether it went up since the last frame was processed.</summary>
    public bool WentUp { get; internal set; }

    public bool IsTouch { get; internal set; }

    /// <summary>A lifted touch, kept until its release has been processed.</summary>
    public bool Removed { get; internal set; }
}
