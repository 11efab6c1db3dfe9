using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The light's orthographic view for a pass's shadow map, in raylib's frame: a square of ± the shadow distance
/// around the point half that distance ahead of the camera, seen from twice the distance back along the light. The
/// point is snapped to whole texels of the map along the light's own axes, so a camera that moves less than a texel
/// keeps the very same view (and a map drawn for it can be kept), and one that moves further shifts the map by whole
/// texels, so the shadows' edges stand still instead of crawling as the camera flies.
/// </summary>
internal readonly record struct ShadowView(Vector3 Eye, Vector3 Centre, Vector3 Up, float Range)
{
    public static ShadowView Of(Vector3 cameraPosition, Quaternion cameraRotation, in SceneLighting lighting)
    {
        var range = MathF.Max(lighting.ShadowDistance, 1f);
        var forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var wanted = ZMirror.Point(cameraPosition + forward * (range * 0.5f));
        var direction = ZMirror.Point(Vector3.Normalize(lighting.LightDirection));
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(direction, up));
        var upAcross = Vector3.Cross(across, direction);
        var texel = 2f * range / Math.Max(1, lighting.ShadowMapSize);
        var centre = across * Snap(Vector3.Dot(wanted, across), texel)
            + upAcross * Snap(Vector3.Dot(wanted, upAcross), texel)
            + direction * Snap(Vector3.Dot(wanted, direction), texel);
        return new ShadowView(centre - direction * (range * 2f), centre, up, range);
    }

    /// <summary>The casters' volume: what reaches into it is drawn into the map.</summary>
    public ShadowCasterBox Box => new(Eye, Centre, Up, Range);

    public Camera3D Camera => new(Eye, Centre, Up, 45f, CameraProjection.Orthographic);

    public Matrix4x4 View => Raymath.MatrixLookAt(Eye, Centre, Up);

    public Matrix4x4 Projection => Raymath.MatrixOrtho(-Range, Range, -Range, Range, ShadowCasterBox.Near, Range * 4.0);

    /// <summary>The view-projection (raylib layout) the lit shader looks the map up with.</summary>
    public Matrix4x4 ViewProjection => Raymath.MatrixMultiply(View, Projection);

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;
}
