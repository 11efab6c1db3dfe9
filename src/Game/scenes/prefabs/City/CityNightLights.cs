using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Lit windows for the night: on each face of the taller buildings, a particle effect whose particles never move
/// or die, scattered over the facade and drawn additively so they glow in the dark. They live in one group under
/// the city that stays switched off until the night look switches it on (see <see cref="CityWeather"/>).
/// </summary>
internal static class CityNightLights
{
    public const string GroupName = "night lights";

    /// <summary>Square metres of facade per lit window.</summary>
    private const float WindowSpacing = 55f;
    private const int MostWindowsPerFace = 36;
    private const float Outside = 0.4f;

    private static readonly Color Glow = new(1f, 0.82f, 0.5f, 0.9f);

    /// <summary>Windows over the four faces of a box <paramref name="body"/> standing at <paramref name="foot"/>.</summary>
    public static void AddFacades(CityKit kit, Vector3 foot, Vector3 body)
    {
        var middle = foot + new Vector3(0f, body.Y * 0.55f, 0f);
        Face(kit, middle + new Vector3(0f, 0f, body.Z * 0.5f + Outside), body.X, body.Y, 0f);
        Face(kit, middle - new Vector3(0f, 0f, body.Z * 0.5f + Outside), body.X, body.Y, 0f);
        Face(kit, middle + new Vector3(body.X * 0.5f + Outside, 0f, 0f), body.Z, body.Y, 90f);
        Face(kit, middle - new Vector3(body.X * 0.5f + Outside, 0f, 0f), body.Z, body.Y, 90f);
    }

    private static void Face(CityKit kit, Vector3 centre, float width, float height, float yaw)
    {
        var emitter = kit.Host.CreateObject("lit windows", kit.NightLights);
        emitter.Transform.LocalPosition = centre;
        emitter.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var count = Math.Clamp((int)(width * height / WindowSpacing), 4, MostWindowsPerFace);
        emitter.AddComponent<ParticleSystem>().Settings = new ParticleSettings
        {
            MaxParticles = count, EmissionRate = 100_000f, LifetimeMin = 1e7f, LifetimeMax = 1e7f, SpeedMin = 0f, SpeedMax = 0f,
            Shape = EmitterShape.Box, ShapeSize = new Vector3(width * 0.85f, height * 0.8f, 0f), StartSize = new Vector2(3.6f, 2.8f),
            StartColor = Glow, EndColor = Glow, Blend = ParticleBlend.Additive, BoundsRadius = MathF.Max(width, height) * 0.6f,
        };
    }
}
