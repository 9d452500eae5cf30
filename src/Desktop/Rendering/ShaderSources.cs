/*
 * Holds the GLSL source text that the scene renderer's programs are built from, as constants with
 * no logic in C#. LitVertex feeds LitFragment through the frag* variables, so their names and
 * types must agree in both strings; DepthVertex and DepthFragment share only the position, and
 * SkyFragment works from gl_FragCoord and uniforms alone. LitVertex passes on the position under
 * lightVP, which LitFragment tests against shadowMap, so that map must be drawn with the same
 * light matrix for the depths to be comparable. The sun's direction has opposite signs: sunDir
 * points the way the light travels, while SkyFragment's sunToward points at the sun.
 */
namespace Desktop.Rendering;

/// <summary>The GLSL 3.30 programs of the scene renderer.</summary>
internal static class ShaderSources
{
    /// <summary>The lit surface: world position, normal, texture coordinate, vertex colour and the sun's shadow-map position.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragLight = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// One directional light with a smoothly filtered shadow look-up, up to four point or spot lights, ambient light,
    /// a simple specular highlight, emission and distance fog. Unlit materials take the texture and colours only.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 matColor;
        uniform vec4 texST;
        uniform vec3 emission;
        uniform int lit;
        uniform int detail;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform int shadowOn;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform vec4 pointSpot[4];
        uniform float pointRange[4];
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform sampler2D envMap;
        uniform int envOn;
        uniform float envAmount;
        uniform float envTexel;
        out vec4 finalColor;

        // The reflection probe's cube, kept as a 3 x 2 atlas of upright faces (face i at column i % 3, row i / 3).
        vec3 envSample(vec3 d)
        {
            vec3 a = abs(d);
            int face;
            vec3 r; vec3 u; vec3 f;
            if (a.x >= a.y && a.x >= a.z)
            {
                if (d.x > 0.0) { face = 0; f = vec3(1, 0, 0); u = vec3(0, 1, 0); r = vec3(0, 0, -1); }
                else { face = 1; f = vec3(-1, 0, 0); u = vec3(0, 1, 0); r = vec3(0, 0, 1); }
            }
            else if (a.y >= a.z)
            {
                if (d.y > 0.0) { face = 2; f = vec3(0, 1, 0); u = vec3(0, 0, -1); r = vec3(1, 0, 0); }
                else { face = 3; f = vec3(0, -1, 0); u = vec3(0, 0, 1); r = vec3(1, 0, 0); }
            }
            else
            {
                if (d.z > 0.0) { face = 4; f = vec3(0, 0, 1); u = vec3(0, 1, 0); r = vec3(1, 0, 0); }
                else { face = 5; f = vec3(0, 0, -1); u = vec3(0, 1, 0); r = vec3(-1, 0, 0); }
            }
            float z = max(dot(d, f), 1e-4);
            vec2 uv = clamp(vec2(dot(d, r), dot(d, u)) / z * 0.5 + 0.5, vec2(envTexel), vec2(1.0 - envTexel));
            vec2 cell = vec2(float(face - (face / 3) * 3), float(face / 3));
            return texture(envMap, (cell + uv) / vec2(3.0, 2.0)).rgb;
        }

        // One depth comparison, blended between the four nearest texels so shadow edges are smooth, not stepped.
        float hiddenAt(vec2 uv, float depth)
        {
            vec2 t = uv / shadowTexel - 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) + 0.5) * shadowTexel;
            float a = depth > texture(shadowMap, base).r ? 1.0 : 0.0;
            float b = depth > texture(shadowMap, base + vec2(shadowTexel, 0.0)).r ? 1.0 : 0.0;
            float c = depth > texture(shadowMap, base + vec2(0.0, shadowTexel)).r ? 1.0 : 0.0;
            float d = depth > texture(shadowMap, base + vec2(shadowTexel, shadowTexel)).r ? 1.0 : 0.0;
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        float sunShadow(float ndl)
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - max(0.004 * (1.0 - ndl), 0.0015);
            float hidden = 0.0;
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                    hidden += hiddenAt(p.xy + (vec2(x, y) - 0.5) * shadowTexel, depth);
            return 1.0 - shadowStrength * hidden * 0.25;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord * texST.xy + texST.zw) * matColor * fragColor;
            vec3 col = base.rgb;
            if (lit == 1)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = max(dot(n, -sunDir), 0.0);
                float shade = (shadowOn == 1 && detail == 1 && ndl > 0.0) ? sunShadow(ndl) : 1.0;
                vec3 light = ambient + sunColor * ndl * shade;
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 d = pointPos[i] - fragPosition;
                    float dist = max(length(d), 1e-4);
                    vec3 l = d / dist;
                    float att = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                    att *= att;
                    if (pointSpot[i].w > -1.5)
                        att *= smoothstep(pointSpot[i].w, pointSpot[i].w + 0.05, dot(-l, pointSpot[i].xyz));
                    light += pointColor[i] * max(dot(n, l), 0.0) * att;
                }
                col *= light;
                if (detail == 1)
                {
                    vec3 v = normalize(viewPos - fragPosition);
                    if (envOn == 1)
                    {
                        // Glossy paint: the surroundings, stronger at grazing angles.
                        float fresnel = 0.3 + 0.7 * pow(1.0 - max(dot(n, v), 0.0), 3.0);
                        col = mix(col, envSample(reflect(-v, n)), clamp(envAmount * fresnel, 0.0, 1.0));
                    }
                    vec3 h = normalize(v - sunDir);
                    col += sunColor * shade * pow(max(dot(n, h), 0.0), 48.0) * 0.18;
                }
            }
            col += emission;
            if (fogParams.x > 0.5)
            {
                float d = length(viewPos - fragPosition);
                float f;
                if (fogParams.x < 1.5) f = clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 1e-3), 0.0, 1.0);
                else if (fogParams.x < 2.5) f = exp(-fogParams.y * d);
                else { float k = fogParams.y * d; f = exp(-k * k); }
                col = mix(fogColor, col, f);
            }
            finalColor = vec4(col, base.a);
        }
        """;

    /// <summary>Depth only, for the sun's shadow map.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The white output carries no information: with no write to gl_FragDepth, the stored depth is
    /// the interpolated one from gl_Position. LitFragment's sunShadow maps its own position the
    /// same way, by * 0.5 + 0.5, so under the default depth range a surface at z/w = 0.2 is stored
    /// as 0.6. Facing the sun, it is then tested at 0.6 - 0.0015 = 0.5985, which is not greater
    /// than 0.6, so it does not shadow itself. No texture is read and nothing is discarded, so
    /// transparent texels cast the same shadow as opaque ones.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The sky: a vertical gradient by the view ray's height, drawn over a camera's viewport, with a soft sun disc.
    /// The ray is rebuilt per pixel from the camera's basis, so roll and pitch look right.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        uniform vec4 viewport;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalf;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunToward;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            float y = dir.y;
            vec3 col = y >= 0.0 ? mix(skyHorizon, skyTop, pow(y, 0.55)) : mix(skyHorizon, skyBottom, pow(-y, 0.45));
            float s = max(dot(dir, sunToward), 0.0);
            col += sunColor * (pow(s, 900.0) * 1.5 + pow(s, 24.0) * 0.18);
            finalColor = vec4(col, 1.0);
        }
        """;
}
