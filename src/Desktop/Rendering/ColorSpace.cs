using EngineColor = Engine.Mathematics.Color;

namespace Desktop.Rendering;

/// <summary>The game's colours are screen colours; the shaders light in linear light.</summary>
internal static class ColorSpace
{
    /// <summary>The light a screen colour stands for (the sRGB curve), times <paramref name="intensity"/>.</summary>
    public static Vector3 ToLight(EngineColor c, float intensity = 1f) =>
        new(ToLight(c.R) * intensity, ToLight(c.G) * intensity, ToLight(c.B) * intensity);

    public static Vector4 ToLightWithAlpha(EngineColor c) => new(ToLight(c.R), ToLight(c.G), ToLight(c.B), c.A);

    public static float ToLight(float v)
    {
        if (v <= 0.04045f) return MathF.Max(v, 0f) / 12.92f;
        return MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    public static float ToScreen(float light)
    {
        if (light <= 0.0031308f) return MathF.Max(light, 0f) * 12.92f;
        return 1.055f * MathF.Pow(light, 1f / 2.4f) - 0.055f;
    }
}
