using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Rendering;

/// <summary>
/// Composes a model from primitive parts: each part is a child object carrying a <see cref="MeshRenderer"/>.
/// Use it inside a scene or template build, where it costs one object and one component per part.
/// </summary>
public sealed class ModelBuilder
{
    private readonly GameHost _host;

    public ModelBuilder(SceneObject root)
    {
        Root = root;
        _host = root.Host;
    }

    /// <summary>Starts a new model under a new object named <paramref name="name"/>.</summary>
    public ModelBuilder(GameHost host, string name, SceneObject? parent = null)
        : this(host.CreateObject(name, parent))
    {
    }

    public SceneObject Root { get; }

    /// <summary>Adds a part under the root (or under <paramref name="parent"/>, itself a part) and returns its object.</summary>
    public SceneObject Part(string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 localScale, Color color,
        Vector3 localEulerAngles = default, SceneObject? parent = null)
    {
        var part = _host.CreateObject(name, parent ?? Root);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalEulerAngles = localEulerAngles;
        part.Transform.LocalScale = localScale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return part;
    }
}
