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

    /// <summary>
    /// The point and spot lights that reach a draw (see <see cref="LightTable"/>), handed to it as uniforms,
    /// and how much of each reaches a face: a window that closes smoothly at the light's range over a
    /// falloff like the inverse square, the face's turn to the light, and a spot's soft cone edge.
    /// </summary>
    internal const string PointAndSpotLights = """
        #define DRAW_LIGHTS 32
        // Three a light: xyz and range; light, and for a spot the cos of the inner half angle (2 for a
        // point light); direction and cos of the outer half angle.
        uniform vec4 lightData[DRAW_LIGHTS * 3];
        uniform int lightCount;                   // lights of this draw

        // The way to this draw's light `slot` from point p, how much of it falls on a face of normal n
        // there and its colour; false when none does (out of range, behind the face).
        bool lightAt(int slot, vec3 p, vec3 n, out vec3 toLight, out float amount, out vec3 color)
        {
            vec4 position = lightData[slot * 3];
            vec4 tint = lightData[slot * 3 + 1];
            color = tint.rgb;
            vec3 offset = position.xyz - p;
            float d = length(offset);
            toLight = offset / max(d, 0.0001);
            float facing = dot(n, toLight);
            amount = 0.0;
            if (d >= position.w || facing <= 0.0) return false;
            float q = d / position.w;
            float window = clamp(1.0 - q * q * q * q, 0.0, 1.0);
            amount = window * window / (1.0 + 25.0 * q * q) * facing;
            if (tint.w <= 1.0)
            {
                vec4 direction = lightData[slot * 3 + 2];
                amount *= smoothstep(direction.w, tint.w, dot(-toLight, direction.xyz));
            }
            return true;
        }

        """;

    /// <summary>Fog: how much of a surface's light is left after <c>d</c> metres of it.</summary>
    internal const string Fog = """
        uniform vec4 fogColor;
        uniform vec4 fogParams;   // mode (0 off, 1 linear, 2 exp, 3 exp²), density, start, end

        float fogVisibility(float d)
        {
            if (fogParams.x < 0.5) return 1.0;
            if (fogParams.x < 1.5) return fogParams.w <= fogParams.z ? (d < fogParams.z ? 1.0 : 0.0)
                : clamp((fogParams.w - d) / (fogParams.w - fogParams.z), 0.0, 1.0);
            if (fogParams.x < 2.5) return exp(-fogParams.y * d);
            float k = fogParams.y * d;
            return exp(-k * k);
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
