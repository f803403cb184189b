namespace Desktop.Rendering;

/// <summary>
/// The renderer's GLSL. Surfaces are lit in linear light; each pass that draws the scene ends by exposing,
/// tone-mapping and dithering its light into screen colours. At the quality levels with a frame target it
/// also writes, in alpha, how far the light goes beyond white (switch <c>GLOW_IN_ALPHA</c>), from which the
/// closing pass makes the glow. Colours the game gives are screen colours and are turned into light before
/// use. Optional parts are compile-time switches (<c>#define</c> lines after the version line), not uniform
/// branches: where the card is emulated on the processor a branch costs as much as running both sides.
/// </summary>
internal static partial class ShaderSources
{
    public const int MaximumLights = 16;
    public const int MaximumCascades = 4;

    // Colour maths every pass shares.
    private const string ColorFunctions = """
        vec3 screenToLight(vec3 c)
        {
            // A cubic close to the sRGB curve (within 0.001).
            return c * (c * (c * 0.305306011 + 0.682171111) + 0.012522878);
        }

        vec3 lightToScreen(vec3 c)
        {
            // The sRGB curve from three square roots (within 0.4 of a step of 255), which cost far less
            // than a power; its straight start below 0.0031308 as it is.
            c = clamp(c, 0.0, 1.0);
            vec3 s1 = sqrt(c), s2 = sqrt(s1), s3 = sqrt(s2);
            return mix(c * 12.92, 0.585122381 * s1 + 0.783140355 * s2 - 0.368262736 * s3, step(0.0031308, c));
        }

        // On the brightest channel, so hues survive: the identity up to the knee, then a shoulder that
        // meets white only at infinity. The colours a scene is built with show as given, and bright light
        // rolls off instead of clipping. Past the knee k, with t = (x − k)/(1 − k): k + (1 − k)·t/(1 + t),
        // whose slope at k is 1.
        vec3 toneMap(vec3 c)
        {
            const float k = 0.8;
            float x = max(c.r, max(c.g, c.b));
            if (x <= k) return c;
            float t = (x - k) / (1.0 - k);
            return c * ((k + (1.0 - k) * t / (1.0 + t)) / x);
        }

        // Interleaved gradient noise: a fixed, even scatter over the pixels.
        float ditherNoise(vec2 pixel)
        {
            return fract(52.9829189 * fract(dot(pixel, vec2(0.06711056, 0.00583715))));
        }

        // Half a step of noise, so a smooth gradient becomes a fine grain instead of bands; whole steps
        // (pure black, pure white) stay as they are.
        vec3 dither(vec3 screen)
        {
            return screen + (ditherNoise(gl_FragCoord.xy) - 0.5) / 255.0;
        }

        // The glow is kept in 8 bits as the square root of an eighth of it: fine steps where it is
        // faint, and up to eight times white.
        float encodeGlow(float g) { return sqrt(clamp(g * 0.125, 0.0, 1.0)); }
        float decodeGlow(float e) { return e * e * 8.0; }
        """;

    // The end of the passes that draw the scene: screen colours and, where asked, the glow in alpha
    // (`alpha` is the coverage of a blended surface; opaque ones pass a negative number). What is not lit
    // (`mapped` 0) keeps its own colour: exposed, but not bent by the tone map.
    private const string Finish = """
        uniform float exposure;

        vec4 finish(vec3 light, float alpha, float mapped)
        {
            vec3 exposed = light * exposure;
            vec3 screen = dither(lightToScreen(mix(exposed, toneMap(exposed), mapped)));
            if (alpha >= 0.0) return vec4(screen, alpha);
        #ifdef GLOW_IN_ALPHA
            // How far the brightest channel goes past white, eased in over the first half (x²/2k below the
            // knee k, x − k/2 above it: the two meet with the same slope).
            float over = max(max(exposed.r, max(exposed.g, exposed.b)) - 1.0, 0.0);
            const float knee = 0.5;
            float glow = over < knee ? over * over / (2.0 * knee) : over - 0.5 * knee;
            return vec4(screen, encodeGlow(glow));
        #else
            return vec4(screen, 1.0);
        #endif
        }
        """;

    /// <summary>A source with its switches: the version line, a define for each switch, then the body.</summary>
    private static string Compose(string body, params ReadOnlySpan<string> switches)
    {
        var text = new System.Text.StringBuilder("#version 330\n");
        foreach (string s in switches)
            if (s.Length > 0) text.Append("#define ").Append(s).Append('\n');
        return text.Append(body).ToString();
    }
}
