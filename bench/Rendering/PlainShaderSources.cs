/*
 * Holds the GLSL for two programs that BareLoop compiles: a lit pair and a depth pair. The depth
 * pair fills the shadow map from the sun's view; the lit pair then projects each fragment into
 * that map and adds up ambient, sun, lamps, emission and fog. Uniform names and the meaning of
 * each vector component are a contract with BareLoop, which looks the names up as strings, so a
 * change on one side needs the same change on the other.
 */
using Desktop.Rendering;

namespace Bench.Rendering;

/// <summary>
/// The yardstick's shader: plain forward lighting as a bare loop would write it (one flat ambient
/// colour, the sun with one 3×3-filtered shadow map, every point and spot light (up to 64) looped over by every pixel, with the renderer's
/// falloff, Blinn-Phong highlights, emission and the renderer's fog, straight to the screen), and its
/// depth pass.
/// </summary>
internal static class PlainShaderSources
{
    /// <summary>
    /// BareLoop sizes its light arrays and cuts its light list with this number, while the GLSL has
    /// its own literal MAX_LIGHTS of 64. Change both together: raising only this one would send
    /// more lights than the shader's arrays hold.
    /// </summary>
    public const int MaximumLights = 64;

    /// <summary>
    /// Point and spot lights (up to 64, every one looped over by every pixel) and how much of each reaches a face: a window that closes smoothly
    /// at the light's range over a falloff like the inverse square, the face's turn to the light, and a
    /// spot's soft cone edge.
    /// </summary>
    private const string PointAndSpotLights = """
        #define MAX_LIGHTS 64
        uniform int lightCount;
        uniform vec4 lightPosition[MAX_LIGHTS];   // xyz, range
        uniform vec4 lightColor[MAX_LIGHTS];      // light × intensity, 1 for a spot
        uniform vec4 lightDirection[MAX_LIGHTS];  // xyz, cos of the outer half angle
        uniform vec4 lightCone[MAX_LIGHTS];       // cos of the inner half angle

        // The way to light i from point p and how much of it falls on a face of normal n there;
        // false when none does (out of range, behind the face).
        bool lightAt(int i, vec3 p, vec3 n, out vec3 toLight, out float amount)
        {
            vec3 offset = lightPosition[i].xyz - p;
            float d = length(offset);
            toLight = offset / max(d, 0.0001);
            float facing = dot(n, toLight);
            amount = 0.0;
            if (d >= lightPosition[i].w || facing <= 0.0) return false;
            float q = d / lightPosition[i].w;
            float window = clamp(1.0 - q * q * q * q, 0.0, 1.0);
            amount = window * window / (1.0 + 25.0 * q * q) * facing;
            if (lightColor[i].w > 0.5)
                amount *= smoothstep(lightDirection[i].w, lightCone[i].x, dot(-toLight, lightDirection[i].xyz));
            return true;
        }

        """;

    /// <summary>
    /// The vertex inputs, mvp, matModel and matNormal carry the library's default names, so it
    /// fills them itself; BareLoop sets only lightVP and uvTransform. The flip of v comes after
    /// scale and offset: v = 0.25 with scale 1 and offset 0.5 becomes 0.75, then 0.25. A w of 0
    /// keeps translation out of the normal. The shadow position is passed on undivided, and the
    /// fragment shader divides by w.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragShadowPos;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Engine coordinates put v = 0 at the bottom of a picture; textures keep their top row first.
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragShadowPos = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The version line must come first, and the fog piece supplies fogColor and fogVisibility. A
    /// lamp at half its range gives 0.9375² / 7.25, about 0.12 of its light to a face turned
    /// straight at it, and nothing from its range outwards. sunShadow returns 1, fully lit, when
    /// shadows are off or the point lies outside the map; otherwise nine samples are averaged, so
    /// six lit ones give 0.67. Its bias grows from 0.0006 to 0.0025 as the face turns edge-on to
    /// the sun, against self-shadowing. Back faces flip their normal, so both sides are lit.
    /// </summary>
    public const string LitFragment = "#version 330\n" + PointAndSpotLights + ShaderSources.Fog + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragShadowPos;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 emission;
        uniform vec4 surface;        // smoothness, unlit, receives shadows, transparent
        uniform vec3 sunDirection;   // the way the sun's light travels
        uniform vec3 sunColor;       // colour × intensity; black without a sun
        uniform vec4 shadowParams;   // on, texel size, filtered, unused
        uniform sampler2D shadowMap;
        out vec4 finalColor;

        float sunShadow(vec3 n, vec3 l)
        {
            if (shadowParams.x < 0.5 || surface.z < 0.5) return 1.0;
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0025 * (1.0 - dot(n, l)), 0.0006);
            float lit = 0.0;
            if (shadowParams.z > 0.5)
            {
                for (int x = -1; x <= 1; x++)
                    for (int y = -1; y <= 1; y++)
                        lit += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowParams.y).r ? 0.0 : 1.0;
                return lit / 9.0;
            }
            return p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            vec3 color;
            if (surface.y > 0.5)
            {
                color = albedo.rgb;
            }
            else
            {
                float shininess = mix(8.0, 256.0, surface.x);
                float specularStrength = surface.x * 0.6;
                vec3 diffuse = ambient;
                vec3 specular = vec3(0.0);
                vec3 l = -sunDirection;
                float sun = max(dot(n, l), 0.0);
                if (sun > 0.0)
                {
                    float shade = sunShadow(n, l);
                    diffuse += sunColor * sun * shade;
                    specular += sunColor * pow(max(dot(n, normalize(l + v)), 0.0), shininess) * specularStrength * shade;
                }
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 ld;
                    float amount;
                    if (!lightAt(i, fragPosition, n, ld, amount)) continue;
                    diffuse += lightColor[i].rgb * amount;
                    specular += lightColor[i].rgb * amount * pow(max(dot(n, normalize(ld + v)), 0.0), shininess) * specularStrength;
                }
                color = albedo.rgb * diffuse + specular;
            }
            color += emission;
            color = mix(fogColor.rgb, color, fogVisibility(length(viewPos - fragPosition)));
            finalColor = vec4(color, surface.w > 0.5 ? albedo.a : 1.0);
        }
        """;

    /// <summary>
    /// Needs only positions. BareLoop draws with the light's view and projection set, so the mvp
    /// the library computes here leads into the sun's clip space, the same space lightVP gives the
    /// lit pass.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The shadow framebuffer has only a depth attachment, so this colour goes nowhere; the depth
    /// the lit pass reads is written by the rasteriser without any code here.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
