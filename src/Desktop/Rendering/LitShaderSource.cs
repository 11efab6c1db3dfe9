using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The GLSL 330 program for every opaque mesh: instanced (one world matrix per instance attribute), one
/// directional light with intensity, ambient light, linear or exponential fog, and a shadow map with a single
/// tap (hard, shadow mode 1) or percentage-closer filtering over 3×3 texels (soft, mode 2) or 2×2 (soft, mode 3).
/// </summary>
public static class LitShaderSource
{
    /// <summary>
    /// The first of the four attribute slots that carry an instance's world matrix, the same in both programs.
    /// raylib points these slots at each call's instance buffer inside the mesh's own vertex array, which the
    /// shadow pass and the lit pass share; had the linker placed the matrix differently in each program, the
    /// shadow pass would re-point the lit program's normal slot at its matrices. raylib binds a mesh's own
    /// attributes (position, texture coordinates, normal, colour, tangent, bone data) to slots 0–8, so this stays above.
    /// </summary>
    public const int InstanceTransformLocation = 12;

    /// <summary>The fragment program's shadow mode for a pass: 0 none, 1 hard, 2 soft over 9 texels, 3 soft over 4.</summary>
    public static int ShadowMode(bool shadows, in SceneLighting lighting) =>
        !shadows ? 0 : lighting.Shadows == LightShadows.Hard ? 1 : lighting.SoftShadowTaps == 4 ? 3 : 2;

    private const string InstanceTransformInput = "layout(location = 12) in mat4 instanceTransform;";

    public const string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        {{InstanceTransformInput}}
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The inverse transpose a normal needs, up to its length: the cofactors, turned by the determinant's
            // sign for a mirroring matrix. A full inverse costs every vertex a division and twice the arithmetic.
            mat3 m = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = cofactors * vertexNormal * sign(dot(m[0], cofactors[0]));
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform int shadowMode;
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform float shadowTexel;
        uniform float shadowOffset;
        out vec4 finalColor;

        float sunlit(vec3 n, float ndl)
        {
            // Looking up the map a little off the surface, along its normal, keeps faces from shadowing themselves.
            vec4 ls = lightVP * vec4(fragPosition + n * shadowOffset * (1.0 - ndl * 0.5), 1.0);
            vec3 p = ls.xyz / ls.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.001;
            if (shadowMode == 1) return p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            float lit = 0.0;
            if (shadowMode == 3)
            {
                for (int x = 0; x <= 1; x++)
                    for (int y = 0; y <= 1; y++)
                        lit += p.z - bias > texture(shadowMap, p.xy + (vec2(x, y) - 0.5) * shadowTexel).r ? 0.0 : 1.0;
                return lit / 4.0;
            }
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return lit / 9.0;
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            float ndl = max(dot(n, -lightDir), 0.0);
            float shade = (shadowMode > 0 && ndl > 0.0) ? sunlit(n, ndl) : 1.0;
            vec3 lit = colDiffuse.rgb * (ambient + lightColor * ndl * shade);
            float dist = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-fogParams.z * dist);
            finalColor = vec4(mix(lit, fogColor, fog), colDiffuse.a);
        }
        """;

    /// <summary>Writes depth only, for the light's view into the shadow map.</summary>
    public const string DepthVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        {{InstanceTransformInput}}
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
