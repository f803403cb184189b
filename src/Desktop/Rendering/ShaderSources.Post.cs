namespace Desktop.Rendering;

internal static partial class ShaderSources
{
    /// <summary>
    /// The first step of the glow, at a quarter of the frame's size: each pixel the average over 4×4 of
    /// the frame of its colour times the glow its alpha holds (four filtered reads, each of 2×2 pixels).
    /// </summary>
    public static readonly string BloomPrefilterFragment = Compose(ColorFunctions + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sourceTexel;
        out vec4 finalColor;
        vec3 glowAt(vec2 offset)
        {
            vec4 c = texture(texture0, fragTexCoord + offset * sourceTexel);
            return c.rgb * decodeGlow(c.a);
        }
        void main()
        {
            vec3 g = 0.25 * (glowAt(vec2(-1.0, -1.0)) + glowAt(vec2(1.0, -1.0)) + glowAt(vec2(-1.0, 1.0)) + glowAt(vec2(1.0, 1.0)));
            finalColor = vec4(sqrt(clamp(g * 0.125, 0.0, 1.0)), 1.0);
        }
        """);

    // The glow's steps keep each channel the way the glow in alpha is kept (the square root of an eighth).
    private const string GlowSteps = """
        vec3 decodeSteps(vec3 e) { return e * e * 8.0; }
        vec3 encodeSteps(vec3 g) { return sqrt(clamp(g * 0.125, 0.0, 1.0)); }

        """;

    /// <summary>Each further step: half size again, four filtered reads a pixel off diagonally (4×4 pixels).</summary>
    public static readonly string BloomDownFragment = Compose(GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sourceTexel;
        out vec4 finalColor;
        vec3 at(float x, float y) { return decodeSteps(texture(texture0, fragTexCoord + vec2(x, y) * sourceTexel).rgb); }
        void main()
        {
            finalColor = vec4(encodeSteps(0.25 * (at(-1.0, -1.0) + at(1.0, -1.0) + at(-1.0, 1.0) + at(1.0, 1.0))), 1.0);
        }
        """);

    /// <summary>On the way back up, a step is its own glow plus the smaller one's, spread with a 3×3 tent.</summary>
    public static readonly string BloomUpFragment = Compose(GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;      // the smaller step, already gathered
        uniform sampler2D sameSize;      // this step on the way down
        uniform vec2 sourceTexel;
        out vec4 finalColor;
        vec3 at(float x, float y) { return decodeSteps(texture(texture0, fragTexCoord + vec2(x, y) * sourceTexel).rgb); }
        void main()
        {
            vec3 spread = at(0.0, 0.0) * 4.0 + (at(-1.0, 0.0) + at(1.0, 0.0) + at(0.0, -1.0) + at(0.0, 1.0)) * 2.0
                        + at(-1.0, -1.0) + at(1.0, -1.0) + at(-1.0, 1.0) + at(1.0, 1.0);
            vec3 own = decodeSteps(texture(sameSize, fragTexCoord).rgb);
            finalColor = vec4(encodeSteps(own + spread / 16.0), 1.0);
        }
        """);

    /// <summary>
    /// The closing pass onto the screen: the finished frame, with its edges smoothed where the card did not
    /// multisample them, and its glow added. To smooth, four filtered reads half a pixel off diagonally give
    /// how brightness changes round the pixel; across that change runs the edge, and the picture is averaged
    /// along it, up to eight pixels each way where the edge is long and shallow; where the wider average
    /// would bring in a colour from beyond the edge, the narrower one is kept.
    /// </summary>
    public static string CompositeFragment(bool smoothEdges, bool bloom) =>
        Compose(CompositeFragmentBody, smoothEdges ? "SMOOTH_EDGES" : "", bloom ? "BLOOM" : "");

    private const string CompositeFragmentBody = ColorFunctions + GlowSteps + """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;      // the frame in screen colours
        uniform sampler2D bloomTexture;  // its glow, a quarter of the size
        uniform vec2 texel;
        uniform float bloomStrength;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 color = texture(texture0, uv).rgb;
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
            vec3 narrow = 0.5 * (texture(texture0, uv - along * (1.0 / 6.0)).rgb + texture(texture0, uv + along * (1.0 / 6.0)).rgb);
            vec3 wide = narrow * 0.5 + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float wideLuma = luma(wide);
            vec3 smoothed = wideLuma < lowest || wideLuma > highest ? narrow : wide;
            // Flat areas keep their pixel (and its grain) as it was.
            color = mix(smoothed, color, step(highest - lowest, max(0.03, highest * 0.1)));
        #endif
        #ifdef BLOOM
            // The glow is light added on the screen; its own fine grain hides its steps.
            color = dither(color + decodeSteps(texture(bloomTexture, uv).rgb) * bloomStrength);
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;
}
