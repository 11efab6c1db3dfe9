/*
 * Sets the sky, ambient light and fog through the host's render system, then adds a sun to the
 * scene; the caller chooses the ambient colour, fog range and sun angles.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>The sandboxes' clear day: the day sky, a pale haze in the distance and one sun.</summary>
internal static class SandboxDaylight
{
    private static readonly Color Haze = new(0.72f, 0.82f, 0.92f);

    public static void Apply(GameHost host, Color ambient, float fogStart, float fogEnd, Vector3 sunAngles)
    {
        var render = RenderSystem.Find(host);
        // A host without a render system skips the sky and fog settings but still gets its sun
        // below.
        if (render != null)
        {
            render.Settings.Skybox = SkyMaterial.Create(SkyPreset.Day);
            render.Settings.AmbientColor = ambient;
            render.Settings.Fog = true;
            render.Settings.FogColor = Haze;
            render.Settings.FogStart = fogStart;
            render.Settings.FogEnd = fogEnd;
        }
        var sun = host.CreateObject("Sun");
        sun.Transform.EulerAngles = sunAngles;
        sun.AddComponent<Light>().Intensity = 1.1f;
    }
}
