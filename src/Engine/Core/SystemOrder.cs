namespace Engine.Core;

/// <summary>The order of the engine's systems within each frame stage (lower runs first).</summary>
public static class SystemOrder
{
    /// <summary>First of all, so tweens run right after the delayed calls, before any other system's frame work.</summary>
    public const int Tweens = 0;
    public const int Input = 100;
    public const int Physics = 200;
    public const int Navigation = 300;
    public const int Animation = 400;
    public const int UserInterface = 500;
    public const int CameraRig = 600;
    public const int Audio = 700;
    public const int Rendering = 800;
}
