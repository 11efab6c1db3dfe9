using System.Numerics;

namespace SkyLance.Engine.Core;

/// <summary>
/// A prefab: a named builder and a default pose. Spawning builds a fresh copy; the builder creates the root object
/// (and anything under it) at the origin, and the host then places it.
/// </summary>
public sealed class Template
{
    public Template(string name, Func<GameHost, SceneObject> build, Vector3 defaultPosition = default, Quaternion? defaultRotation = null)
    {
        Name = name;
        Build = build;
        DefaultPosition = defaultPosition;
        DefaultRotation = defaultRotation ?? Quaternion.Identity;
    }

    public string Name { get; }
    public Vector3 DefaultPosition { get; }
    public Quaternion DefaultRotation { get; }
    internal Func<GameHost, SceneObject> Build { get; }
}
