namespace Desktop.Rendering;

internal static partial class ShaderSources
{
    // The glow texture keeps each channel the way the glow in alpha is kept (the square root of an eighth).
    private const string GlowSteps = """
        vec3 decodeSteps(vec3 e) { return e * e * 8.0; }
        vec3 encodeSteps(vec3 g) { return sqrt(clamp(g * 0.125, 0.0, 1.0)); }

        """;

    /// <summary>
    /// The glow, at an eighth of the frame's size: each pixel the average over the 8×8 pixels of the frame
    /// under it (sixteen filtered reads of 2×2 each) of their colour times the glow their alpha holds.
    /// </summary>
    public static readonly string GlowFragment = Compose(ColorFunctions + GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sourceTexel;
        out vec4 finalColor;
        void main()
        {
            vec3 g = vec3(0.0);
            for (float y = -3.0; y <= 3.0; y += 2.0)
                for (float x = -3.0; x <= 3.0; x += 2.0)
                {
                    vec4 c = texture(texture0, fragTexCoord + vec2(x, y) * sourceTexel);
                    g += c.rgb * decodeGlow(c.a);
                }
            finalColor = vec4(encodeSteps(g / 16.0), 1.0);
        }
        """);

    /// <summary>The glow spread: a tent over 5×5 of its pixels (nine filtered reads), so it reaches well past what glows.</summary>
    public static readonly string GlowSpreadFragment = Compose(GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sourceTexel;
        out vec4 finalColor;
        vec3 at(float x, float y) { return decodeSteps(texture(texture0, fragTexCoord + vec2(x, y) * sourceTexel).rgb); }
        void main()
        {
            vec3 g = at(0.0, 0.0) * 4.0 + (at(-1.5, 0.0) + at(1.5, 0.0) + at(0.0, -1.5) + at(0.0, 1.5)) * 2.0
                   + at(-1.5, -1.5) + at(1.5, -1.5) + at(-1.5, 1.5) + at(1.5, 1.5);
            finalColor = vec4(encodeSteps(g / 16.0), 1.0);
        }
        """);

    /// <summary>
    /// The closing pass onto the screen: the finished frame, with its edges smoothed where the card did not
    /// multisample them, and its glow added. To smooth, four filtered reads half a pixel off diagonally give
    /// how brightness changes round the pixel; across that change runs the edge, and the picture is averaged
    /// along it by two more reads, further where the edge is long and shallow (up to eight pixels' reach).
    /// </summary>
    public static string CompositeFragment(bool smoothEdges, bool bloom) =>
        Compose(CompositeFragmentBody, smoothEdges ? "SMOOTH_EDGES" : "", bloom ? "BLOOM" : "");

    private const string CompositeFragmentBody = ColorFunctions + GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;      // the frame in screen colours
        uniform sampler2D bloomTexture;  // its glow, an eighth of the size
        uniform vec2 texel;
        uniform float bloomStrength;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 color = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0).rgb;
        #ifdef SMOOTH_EDGES
            float m = luma(color);
            float nw = luma(texture(texture0, uv + vec2(-0.5, 0.5) * texel).rgb);
            float ne = luma(texture(texture0, uv + vec2(0.5, 0.5) * texel).rgb);
            float sw = luma(texture(texture0, uv + vec2(-0.5, -0.5) * texel).rgb);
            float se = luma(texture(texture0, uv + vec2(0.5, -0.5) * texel).rgb);
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            // Across the change of brightness (up minus down, left minus right) lies the edge.
            vec2 along = vec2((nw + ne) - (sw + se), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * (0.25 * 0.125), 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 smoothed = 0.5 * (texture(texture0, uv - along * (1.0 / 6.0)).rgb + texture(texture0, uv + along * (1.0 / 6.0)).rgb);
            // Flat areas keep their pixel (and its grain) as it was.
            color = mix(smoothed, color, step(highest - lowest, max(0.03, highest * 0.1)));
        #endif
        #ifdef BLOOM
            // The glow, filtered up from its eighth, is light added on the screen; its own fine grain hides its steps.
            color = dither(color + decodeSteps(texture(bloomTexture, uv).rgb) * bloomStrength);
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;
}
