namespace Engine.Rendering;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClear
{
    /// <summary>Fills the picture with the scene's sky (<see cref="RenderSettings.SkyColor"/> to <see cref="RenderSettings.HorizonColor"/>).</summary>
    Sky,

    /// <summary>Fills the picture with the camera's <see cref="Camera.BackgroundColor"/>.</summary>
    Color,

    /// <summary>Keeps the picture and forgets depth, so everything it draws lies over what earlier cameras drew.</summary>
    DepthOnly,

    /// <summary>Keeps picture and depth.</summary>
    Nothing,
}
