using System.Numerics;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// The part of the world a camera sees, cut at the draw distance, for testing bounding spheres.
/// Built once per camera per frame; each test is one rotation and a few multiplications.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _near;
    private readonly float _far;
    private readonly float _drawDistanceSquared;
    private readonly bool _orthographic;
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _normX;
    private readonly float _normY;

    public ViewVolume(Camera camera, float drawDistance)
    {
        var transform = camera.Transform;
        _position = transform.Position;
        _inverseRotation = Quaternion.Inverse(transform.Rotation);
        _near = camera.Near;
        _far = MathF.Min(camera.Far, drawDistance);
        _drawDistanceSquared = drawDistance * drawDistance;
        _orthographic = camera.Orthographic;
        var aspect = camera.Aspect;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = camera.OrthographicSize * aspect;
        _tanY = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        _tanX = _tanY * aspect;
        _normX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _normY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
    }

    /// <summary>False when the sphere lies wholly outside the view, or its nearest point is past the draw distance.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - _position;
        var distance = offset.Length() - radius;
        if (distance > 0f && distance * distance > _drawDistanceSquared) return false;
        var local = Vector3.Transform(offset, _inverseRotation);
        if (local.Z + radius < _near || local.Z - radius > _far) return false;
        if (_orthographic)
            return MathF.Abs(local.X) - radius <= _halfWidth && MathF.Abs(local.Y) - radius <= _halfHeight;
        if ((MathF.Abs(local.X) - local.Z * _tanX) * _normX > radius) return false;
        return (MathF.Abs(local.Y) - local.Z * _tanY) * _normY <= radius;
    }
}
