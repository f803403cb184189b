namespace Engine.UI.Drawing;

/// <summary>The source of a sprite loaded from an image file.</summary>
public sealed record SpriteFile(string Path);
