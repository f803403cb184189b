namespace Desktop.Rendering;

internal static partial class ShaderSources
{
    /// <summary>A quad given in clip coordinates, passed through; every full-screen pass starts from it.</summary>
    public const string FullScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        out vec2 clipPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            clipPosition = vertexPosition.xy;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The sky in world space: each pixel's view direction, from the zenith through the horizon to the
    /// ground, with the sun's disc and glow where the sun light comes from, and the fog's colour over the
    /// horizon while fog is on.
    /// </summary>
    public static string SkyFragment(bool glow) => Compose(SkyFragmentBody, glow ? "GLOW_IN_ALPHA" : "");

    private const string SkyFragmentBody = ColorFunctions + Finish + """
        in vec2 clipPosition;
        uniform mat4 inverseViewProjection;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 sunToward;      // unit, towards the sun
        uniform vec3 sunColor;       // light; black without a sun
        uniform float sunCos;        // cos of the disc's half angle (above 1: no disc)
        uniform vec4 haze;           // fog light, how much of it covers the horizon
        out vec4 finalColor;

        void main()
        {
            vec4 near = inverseViewProjection * vec4(clipPosition, -1.0, 1.0);
            vec4 far = inverseViewProjection * vec4(clipPosition, 1.0, 1.0);
            vec3 d = normalize(far.xyz / far.w - near.xyz / near.w);
            float e = d.y;
            vec3 color = e >= 0.0 ? mix(skyHorizon, skyZenith, pow(e, 0.5))
                : mix(skyHorizon, skyGround, smoothstep(0.0, 0.08, -e));
            float toSun = dot(d, sunToward);
            float aboveHorizon = smoothstep(-0.02, 0.02, e);
            // A disc bright enough to glow, with a soft rim, and light scattered round it.
            float rim = (1.0 - sunCos) * 0.25 + 1e-5;
            float disc = smoothstep(sunCos - rim, sunCos + rim, toSun);
            float around = max(toSun, 0.0);
            color += sunColor * step(sunCos, 1.0) * (disc * 24.0 * aboveHorizon + pow(around, 400.0) * 1.2 + pow(around, 10.0) * 0.12);
            color = mix(color, haze.rgb, haze.w * (1.0 - smoothstep(0.0, 0.35, abs(e))));
            finalColor = finish(color, -1.0, 1.0);
        }
        """;

    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Lines and particles: unlit, blended in their own (screen) colours.</summary>
    public static readonly string BatchFragment = Compose(ColorFunctions + Finish + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = finish(screenToLight(c.rgb), c.a, 0.0);
        }
        """);
}
