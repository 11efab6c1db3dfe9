using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Recording;

/// <summary>
/// The looks of a helicopter as a ghost: its visible parts copied, pose for pose, as renderers alone, each in a pale
/// see-through tint of its own colour. No collider, body, radar item or behaviour comes along, so nothing can touch
/// it, find it or be steered by it; its cameras and whatever hangs under them stay behind.
/// </summary>
internal static class GhostModel
{
    /// <summary>The colour every part is drawn towards, and how far.</summary>
    private static readonly Color Tint = new(0.75f, 0.92f, 1f);

    private const float TintShare = 0.55f;
    private const float Alpha = 0.4f;

    /// <summary>
    /// Builds the ghost of <paramref name="helicopter"/> as a root object, left out of the run's fingerprints: a replay
    /// flies without the ghost it raced.
    /// </summary>
    public static SceneObject Build(GameHost host, SceneObject helicopter)
    {
        var root = host.CreateObject(helicopter.Name + "ghost");
        root.OutsideFingerprint = true;
        root.Transform.LocalScale = helicopter.Transform.LocalScale;
        CopyLooks(host, helicopter, root);
        return root;
    }

    public static Color Paint(Color colour) => Color.Lerp(colour, Tint, TintShare) with { A = Alpha * colour.A };

    private static void CopyLooks(GameHost host, SceneObject source, SceneObject copy)
    {
        if (source.GetComponent<MeshRenderer>() is { Enabled: true } renderer)
        {
            var part = copy.AddComponent<MeshRenderer>();
            part.Mesh = renderer.Mesh;
            part.Color = Paint(renderer.Color);
        }
        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (!child.ActiveSelf || child.GetComponent<Camera>() != null || child.GetComponentInChildren<MeshRenderer>(includeInactive: true) == null) continue;
            var part = host.CreateObject(child.Name, copy);
            part.Transform.LocalPosition = child.Transform.LocalPosition;
            part.Transform.LocalRotation = child.Transform.LocalRotation;
            part.Transform.LocalScale = child.Transform.LocalScale;
            CopyLooks(host, child, part);
        }
    }
}
