using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>The sandboxes' building block: one coloured primitive at a world position, with no collider.</summary>
internal static class SandboxBlocks
{
    public static SceneObject Create(GameHost host, string name, Vector3 position, Vector3 scale, Color colour, PrimitiveMesh mesh = PrimitiveMesh.Box, SceneObject? parent = null)
    {
        var item = host.CreateObject(name, parent);
        item.Transform.Position = position;
        item.Transform.LocalScale = scale;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = colour;
        return item;
    }
}
