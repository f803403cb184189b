namespace Engine.Platform;

/// <summary>A screen size in pixels, with its refresh rate in hertz (0 when unknown).</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 0)
{
    public override string ToString() => $"{Width}x{Height}";
}
