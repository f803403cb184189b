namespace Desktop.Rendering;

internal static partial class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec2 mapping;        // normal map strength, 1 for texture coordinates from the world position (metres)
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // World mapping projects along the axis the face is turned to most; the renderer's z runs
            // backwards, so it is turned round to keep pictures the right way round.
            vec3 w = vec3(fragPosition.xy, -fragPosition.z), a = abs(fragNormal);
            vec2 world = a.y >= max(a.x, a.z) ? w.xz : (a.x >= a.z ? w.zy : w.xy);
            vec2 uv = mix(vertexTexCoord, world, mapping.y) * uvTransform.xy + uvTransform.zw;
            // Engine coordinates put v = 0 at the bottom of a picture; textures keep their top row first.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The lit surface shader for <paramref name="cascades"/> shadow cascades (0: no shadows) read with
    /// shadow filter <paramref name="filter"/> (see <see cref="QualityLevels.Level"/>), with or without a
    /// normal map, with or without the glow in alpha.
    /// </summary>
    public static string LitFragment(bool glow, int cascades, int filter, bool normalMap) => Compose(LitFragmentBody,
        glow ? "GLOW_IN_ALPHA" : "", $"CASCADES {cascades}", $"FILTER {filter}", normalMap ? "NORMAL_MAP" : "");

    private const string LitFragmentBody = ColorFunctions + Finish + PointAndSpotLights + Fog + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;          // the colour picture (screen colours)
        uniform sampler2D texture2;          // the normal map
        uniform sampler2DShadow shadowMap;   // the sun's cascades side by side
        uniform vec4 baseColor;              // light, alpha
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform vec4 surface;                // smoothness, unlit, receives shadows, transparent
        uniform vec2 mapping;                // normal map strength, world mapping
        uniform vec3 sunDirection;           // the way the sun's light travels
        uniform vec3 sunColor;               // light; black without a sun
        uniform vec2 shadowTexel;            // one texel of the whole map, in its coordinates
        uniform mat4 cascadeMatrix[4];       // world to map coordinates and depth
        uniform vec4 cascadeEnd;             // view depth where each cascade ends
        uniform vec4 cascadeTexel;           // metres one texel of each cascade covers
        out vec4 finalColor;

        #if CASCADES > 0
        float shadowTap(vec3 p, float x, float y)
        {
            return texture(shadowMap, vec3(p.xy + vec2(x, y) * shadowTexel, p.z));
        }

        float cascadeShadow(int c, vec3 n, float ndl)
        {
            // The lookup starts off the surface along its normal, further where the light grazes it:
            // that keeps lit faces from shadowing themselves without pushing shadows away from their casters.
            float grazing = sqrt(clamp(1.0 - ndl * ndl, 0.0, 1.0));
            vec3 p = (cascadeMatrix[c] * vec4(fragPosition + n * cascadeTexel[c] * (0.5 + 1.5 * grazing), 1.0)).xyz;
            // Each lookup is already a filtered 2×2 comparison: four half a texel apart make a 3×3 tent,
            // four a texel apart an even 4×4, sixteen a wide, smooth 5×5 tent.
        #if FILTER >= 4
            float sum = 0.0;
            for (float y = -1.5; y <= 1.5; y += 1.0)
                for (float x = -1.5; x <= 1.5; x += 1.0)
                    sum += shadowTap(p, x, y);
            return sum / 16.0;
        #elif FILTER >= 2
            const float d = FILTER >= 3 ? 1.0 : 0.5;
            return 0.25 * (shadowTap(p, -d, -d) + shadowTap(p, d, -d) + shadowTap(p, -d, d) + shadowTap(p, d, d));
        #else
            return shadowTap(p, 0.0, 0.0);
        #endif
        }

        float sunShadow(vec3 n, float ndl)
        {
            float depth = dot(fragPosition - viewPos, viewForward);
            if (surface.z < 0.5 || depth >= cascadeEnd[CASCADES - 1]) return 1.0;
            int c = 0;
            while (c < CASCADES - 1 && depth > cascadeEnd[c]) c++;
            // Over the last fifth of a cascade, pixels pass to the next one (or, after the last, to no
            // shadow) in a fixed scatter, so neither the change of sharpness nor the end shows as a line.
            float start = c == 0 ? 0.0 : cascadeEnd[c - 1];
            float band = (cascadeEnd[c] - start) * 0.2;
            float t = (depth - (cascadeEnd[c] - band)) / band;
            if (t > ditherNoise(gl_FragCoord.xy))
            {
                if (c == CASCADES - 1) return 1.0;
                c++;
            }
            return cascadeShadow(c, n, ndl);
        }
        #else
        float sunShadow(vec3 n, float ndl)
        {
            return 1.0;
        }
        #endif

        #ifdef NORMAL_MAP
        // The normal map turned into world directions along the surface's own frame, found from how
        // position and texture coordinates change across the pixel, so meshes need no tangents.
        vec3 bumpedNormal(vec3 n)
        {
            vec3 m = texture(texture2, fragTexCoord).xyz * 2.0 - 1.0;
            m.xy *= mapping.x;
            vec3 dp1 = dFdx(fragPosition), dp2 = dFdy(fragPosition);
            vec2 duv1 = dFdx(fragTexCoord), duv2 = dFdy(fragTexCoord);
            vec3 dp2perp = cross(dp2, n), dp1perp = cross(n, dp1);
            vec3 t = dp2perp * duv1.x + dp1perp * duv2.x;
            vec3 b = dp2perp * duv1.y + dp1perp * duv2.y;
            float scale = inversesqrt(max(max(dot(t, t), dot(b, b)), 1e-20));
            // Texture rows run down the picture; the map's green leans towards its top.
            return normalize(mat3(t * scale, -b * scale, n) * m);
        }
        #endif

        vec3 ambientLight(vec3 n)
        {
            return mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        }

        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord);
            vec3 albedo = screenToLight(picture.rgb) * baseColor.rgb;
            float alpha = picture.a * baseColor.a;
            vec3 geometric = normalize(fragNormal);
            if (!gl_FrontFacing) geometric = -geometric;
            vec3 color;
            if (surface.y > 0.5)
            {
                color = albedo;
            }
            else
            {
            #ifdef NORMAL_MAP
                vec3 n = bumpedNormal(geometric);
            #else
                vec3 n = geometric;
            #endif
                vec3 v = normalize(viewPos - fragPosition);
                float smoothness = surface.x;
                float shininess = exp2(1.0 + smoothness * 10.0);
                // Normalised Blinn-Phong: a tighter highlight is brighter, as the same light is gathered.
                float peak = (shininess + 8.0) / 8.0;
                float facing = 1.0 - max(dot(n, v), 0.0);
                float fresnel = 0.04 + 0.96 * facing * facing * facing * facing * facing;
                vec3 diffuse = ambientLight(n);
                // The ambient light mirrored in glossy surfaces, strongest at grazing angles.
                vec3 specular = ambientLight(reflect(-v, n)) * fresnel * smoothness * smoothness;

                vec3 l = -sunDirection;
                float ndl = max(dot(n, l), 0.0);
                float geometricNdl = dot(geometric, l);
                if (ndl > 0.0 && geometricNdl > 0.0)
                {
                    // Bumps may face the sun on a face that does not: the face decides.
                    float shade = sunShadow(geometric, geometricNdl) * clamp(geometricNdl * 8.0, 0.0, 1.0);
                    vec3 h = normalize(l + v);
                    float vh = 1.0 - max(dot(v, h), 0.0);
                    float f = 0.04 + 0.96 * vh * vh * vh * vh * vh;
                    diffuse += sunColor * ndl * shade;
                    specular += sunColor * ndl * shade * peak * pow(max(dot(n, h), 0.0), shininess) * f;
                }
                // The lamps' highlights at the reflectance seen face on (the sun's rise at grazing angles is
                // left out for them: many lights, little difference).
                float lampHighlight = peak * 0.04;
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 ld, lamp;
                    float amount;
                    if (!lightAt(i, fragPosition, n, ld, amount, lamp)) continue;
                    vec3 c = lamp * amount;
                    diffuse += c;
                    // Schlick's rational stand-in for pow(nh, shininess): the same peak, nearly the same
                    // spread, and a division where a software renderer pays dearly for a power per lamp.
                    float nh = max(dot(n, normalize(ld + v)), 0.0);
                    specular += c * (lampHighlight * nh / (shininess - shininess * nh + nh));
                }
                color = albedo * diffuse + specular;
            }
            color += emission * screenToLight(picture.rgb);
            color = mix(fogColor.rgb, color, fogVisibility(length(viewPos - fragPosition)));
            finalColor = finish(color, surface.w > 0.5 ? alpha : -1.0, 1.0 - surface.y);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
