using System.Numerics;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The light's orthographic view volume of the shadow pass, for bounding spheres: a caster wholly outside it would
/// only be clipped away, so it is not sent at all. A pass's batches are everything its camera sees, most of it far
/// beyond the shadow distance.
/// </summary>
internal readonly struct ShadowCasterBox
{
    /// <summary>The near plane of the light's projection.</summary>
    public const float Near = 0.1f;

    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly float _halfSize;

    /// <summary>The volume of a light at <paramref name="eye"/> looking at <paramref name="target"/>: ±half size across, four half sizes deep.</summary>
    public ShadowCasterBox(Vector3 eye, Vector3 target, Vector3 up, float halfSize)
    {
        _eye = eye;
        _forward = Vector3.Normalize(target - eye);
        _right = Vector3.Normalize(Vector3.Cross(_forward, up));
        _up = Vector3.Cross(_right, _forward);
        _halfSize = halfSize;
    }

    /// <summary>The depth of the far plane, for the projection.</summary>
    public float Far => _halfSize * 4f;

    /// <summary>Whether a sphere (centre in X, Y, Z; radius in W) reaches into the volume.</summary>
    public bool Holds(Vector4 sphere)
    {
        var offset = new Vector3(sphere.X, sphere.Y, sphere.Z) - _eye;
        var reach = _halfSize + sphere.W;
        if (MathF.Abs(Vector3.Dot(offset, _right)) > reach || MathF.Abs(Vector3.Dot(offset, _up)) > reach) return false;
        var depth = Vector3.Dot(offset, _forward);
        return depth + sphere.W >= Near && depth - sphere.W <= Far;
    }
}
