/*
 * Places cameras and coloured boxes in a GameHost for tests that draw a scene. Both helpers return
 * the live component or object, so a caller can go on to set a far plane or a rotation.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>The few objects the window tests build their scenes from.</summary>
internal static class SceneParts
{
    public static Camera MainCamera(GameHost host, Vector3 position, Vector3 target)
    {
        var eye = host.CreateObject("camera");
        eye.Transform.Position = position;
        // The position is set first because the direction to the target depends on it.
        eye.Transform.LookAt(target);
        return eye.AddComponent<Camera>();
    }

    public static SceneObject Box(GameHost host, Vector3 position, Vector3 scale, Color color)
    {
        var item = host.CreateObject("box");
        item.Transform.Position = position;
        item.Transform.LocalScale = scale;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Color = color;
        return item;
    }
}
