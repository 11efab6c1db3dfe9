/*
 * Supplies a vertex and fragment shader pair that smooths a picture bound as texture0. The vertex
 * stage passes on the texture coordinate, and the fragment stage samples around it in steps of 1 /
 * resolution, so resolution must be the picture's size in pixels. The output alpha is always 1.
 */
namespace SkyLance.Desktop.Rendering;

/// <summary>
/// Fast approximate anti-aliasing in GLSL 330: where the four diagonal neighbours show an edge, the pixel is
/// blended with samples along the edge, unless that blend leaves the local brightness range (a texture detail).
/// </summary>
public static class FxaaShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// For a vertical edge with brightness 1 on the left and 0 on the right, along starts as (0,
    /// 2), parallel to the edge. Reduce is 2 * 0.25 / 8 = 0.0625, so scale is 16 and the 32 is
    /// clamped to 8 texels; inner then samples about 1.3 texels either way and outer adds samples 4
    /// texels away. In a flat area along is zero and the pixel keeps its colour. The floor in
    /// reduce prevents a division by zero where the neighbours are black.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        out vec4 finalColor;

        const vec3 weights = vec3(0.299, 0.587, 0.114);
        const float spanLimit = 8.0;
        const float reduceShare = 1.0 / 8.0;
        const float reduceFloor = 1.0 / 128.0;

        void main()
        {
            vec2 texel = 1.0 / resolution;
            vec3 centre = texture(texture0, uv).rgb;
            float lc = dot(centre, weights);
            float l00 = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb, weights);
            float l10 = dot(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb, weights);
            float l01 = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb, weights);
            float l11 = dot(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb, weights);
            float lowest = min(lc, min(min(l00, l10), min(l01, l11)));
            float highest = max(lc, max(max(l00, l10), max(l01, l11)));

            vec2 along = vec2((l01 + l11) - (l00 + l10), (l00 + l01) - (l10 + l11));
            float reduce = max((l00 + l10 + l01 + l11) * 0.25 * reduceShare, reduceFloor);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-spanLimit), vec2(spanLimit)) * texel;

            vec3 inner = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
            vec3 outer = 0.5 * inner + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float lo = dot(outer, weights);
            finalColor = vec4((lo < lowest || lo > highest) ? inner : outer, 1.0);
        }
        """;
}
