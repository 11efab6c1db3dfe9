/*
 * Holds both stages of one GLSL program as text: the vertex stage passes on a direction, and the
 * fragment stage computes a pixel's colour from it and the uniforms. Inputs and uniforms are
 * matched by name inside these strings, so the C# compiler won't catch a mismatched rename.
 */
namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The GLSL 330 sky, painted on a sphere around the camera: gradient ground–horizon–zenith, a sun disc with a
/// glow, and hashed stars that twinkle; the horizon fades into the fog colour when fog is on.
/// </summary>
public static class SkyShaderSource
{
    /// <summary>
    /// The position is passed on before mvp is applied, so it serves as a direction from the
    /// sphere's own centre.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Haze is mixed in last, so it covers sun and stars too; it ends at |h| = 0.35, while the
    /// ground colour is full from h = -0.25. sunDir must be unit length: with sunSize 0.02 the disc
    /// starts at a dot product of 0.98 and is full at 0.99.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 direction;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float sunSize;
        uniform float starDensity;
        uniform float time;
        uniform vec4 fogColorAmount;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec3 d = normalize(direction);
            float h = d.y;
            vec3 col = h >= 0.0 ? mix(horizon, zenith, sqrt(h)) : mix(horizon, ground, sqrt(min(-h * 4.0, 1.0)));
            if (sunSize > 0.0)
            {
                float s = dot(d, sunDir);
                float disc = smoothstep(1.0 - sunSize, 1.0 - sunSize * 0.5, s);
                float glow = pow(max(s, 0.0), 48.0) * 0.35;
                col += sunColor * (disc + glow);
            }
            if (starDensity > 0.0 && h > 0.0)
            {
                vec3 cell = floor(d * 220.0);
                float r = hash(cell);
                float twinkle = 0.6 + 0.4 * sin(time * 3.0 + r * 80.0);
                col += vec3(step(1.0 - 0.02 * starDensity, r) * twinkle * smoothstep(0.0, 0.15, h));
            }
            float haze = fogColorAmount.a * (1.0 - smoothstep(0.0, 0.35, abs(h)));
            finalColor = vec4(mix(col, fogColorAmount.rgb, haze), 1.0);
        }
        """;
}
