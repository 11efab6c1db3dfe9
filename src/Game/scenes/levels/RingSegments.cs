using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>A ring to fly through drawn as box segments round an opening in its parent's XY plane, facing the parent's forward.</summary>
internal static class RingSegments
{
    /// <summary>
    /// Lays <paramref name="count"/> segments of <paramref name="segmentScale"/>, their centres <paramref name="radius"/>
    /// metres from the parent's origin and each its length along the circle, and hands back their renderers.
    /// </summary>
    public static List<MeshRenderer> Build(GameHost host, SceneObject parent, float radius, int count, Vector3 segmentScale, Color colour)
    {
        var renderers = new List<MeshRenderer>(count);
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            var segment = host.CreateObject("Segment" + i, parent);
            segment.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * radius;
            segment.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
            segment.Transform.LocalScale = segmentScale;
            var renderer = segment.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Box;
            renderer.Color = colour;
            renderers.Add(renderer);
        }
        return renderers;
    }
}
