using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// Draws one primitive mesh in one colour at its object's world pose. Renderers of the same mesh and colour are
/// drawn together in one instanced call, so a model built of many parts costs one call per distinct part kind.
/// It joins the render system when its object becomes active in the hierarchy and leaves it when deactivated.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>
    /// Draws for which a renderer's world matrix must stay the same before it counts as at rest. Half a second at
    /// 60 frames: physics moves a body at 50 steps a second, so a body in flight skips a frame now and then and must
    /// not count as at rest for it.
    /// </summary>
    internal const int RestDraws = 30;

    private int _cachedVersion = -1;
    private Matrix4x4 _worldMatrix;
    private float _largestScale;
    private int _movedAtDraw = int.MinValue;

    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>A disabled renderer stays registered but is not drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Place in the render system's list, or -1 when not registered; kept by the system for O(1) removal.</summary>
    internal int SlotIndex { get; set; } = -1;

    /// <summary>
    /// World matrix and bounding sphere at the render system's draw <paramref name="draw"/>, and whether the matrix
    /// changed within the last <see cref="RestDraws"/> draws (or since the renderer first drew); the matrix is
    /// recomputed only after the transform (or an ancestor) moved.
    /// </summary>
    internal ref readonly Matrix4x4 WorldBounds(int draw, out Vector3 centre, out float radius, out bool moving)
    {
        var transform = Transform;
        if (transform.Version != _cachedVersion)
        {
            var first = _cachedVersion == -1;
            _cachedVersion = transform.Version;
            var world = transform.WorldMatrix;
            if (first || world != _worldMatrix) _movedAtDraw = draw;
            _worldMatrix = world;
            var scale = transform.LossyScale;
            _largestScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        }
        moving = draw - _movedAtDraw < RestDraws;
        centre = _worldMatrix.Translation;
        radius = PrimitiveMeshes.BoundingRadius(Mesh) * _largestScale;
        return ref _worldMatrix;
    }

    protected internal override void OnActivated() => RenderSystem.Find(Host)?.Add(this);

    protected internal override void OnDeactivated() => RenderSystem.Find(Host)?.Remove(this);
}
