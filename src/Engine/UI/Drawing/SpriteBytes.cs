namespace Engine.UI.Drawing;

/// <summary>The source of a sprite decoded from image bytes; <see cref="Kind"/> is the file extension (".png").</summary>
public sealed record SpriteBytes(byte[] Bytes, string Kind);
