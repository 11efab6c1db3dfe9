using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>The pieces levels are made of: tagged trigger volumes, markers seen from the air, people and props.</summary>
internal static class LevelProps
{
    public static readonly Color GoalGreen = new(0.25f, 0.95f, 0.45f, 0.55f);
    public static readonly Color CrateOrange = new(1f, 0.62f, 0.15f);
    public static readonly Color FireRed = new(0.95f, 0.25f, 0.12f, 0.7f);
    public static readonly Color WaterBlue = new(0.25f, 0.6f, 1f, 0.5f);
    public static readonly Color Jacket = new(1f, 0.45f, 0.1f);

    /// <summary>An invisible box trigger tagged <paramref name="tag"/>: a helicopter flying into it meets the objective.</summary>
    public static SceneObject Volume(GameHost host, string name, SceneObject? parent, string tag, Vector3 position, Vector3 size)
    {
        var volume = host.CreateObject(name, parent);
        volume.Tag = tag;
        volume.Transform.Position = position;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    /// <summary>A landing goal seen from far off: a glowing ring on the pad and a light column above it.</summary>
    public static void LandingMarker(GameHost host, SceneObject parent, Color color, float size = 16f)
    {
        var model = new ModelBuilder(parent);
        model.Part("ring", PrimitiveMesh.Cylinder, new Vector3(0, -2.8f, 0), new Vector3(size, 0.15f, size), color);
        model.Part("column", PrimitiveMesh.Cylinder, new Vector3(0, 30f, 0), new Vector3(1.2f, 60f, 1.2f), color);
        model.Part("cap", PrimitiveMesh.Cone, new Vector3(0, 62f, 0), new Vector3(4f, 4f, 4f), color, new Vector3(180, 0, 0));
    }

    /// <summary>A supply crate floating on the route, to fly through; tagged as a pickup.</summary>
    public static SceneObject Crate(GameHost host, string name, SceneObject parent, Vector3 position)
    {
        var crate = Volume(host, name, parent, "Player1", position, new Vector3(8, 8, 8));
        var model = new ModelBuilder(crate);
        model.Part("box", PrimitiveMesh.Box, Vector3.Zero, new Vector3(2.4f, 2.4f, 2.4f), CrateOrange, new Vector3(0, 45, 0));
        model.Part("halo", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(6f, 6f, 6f), new Color(1f, 0.85f, 0.3f, 0.25f));
        var sparkle = crate.AddComponent<ParticleSystem>();
        sparkle.Preset = ParticlePreset.Sparkle;
        return crate;
    }

    /// <summary>A person standing at <paramref name="position"/>, in a bright jacket so they read from the air.</summary>
    public static SceneObject Person(GameHost host, string name, SceneObject? parent, Vector3 position, Color jacket)
    {
        var model = new ModelBuilder(host, name, parent);
        model.Root.Transform.Position = position;
        model.Part("legs", PrimitiveMesh.Box, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.9f, 0.3f), new Color(0.15f, 0.2f, 0.35f));
        model.Part("body", PrimitiveMesh.Box, new Vector3(0, 1.25f, 0), new Vector3(0.6f, 0.75f, 0.35f), jacket);
        model.Part("head", PrimitiveMesh.Sphere, new Vector3(0, 1.85f, 0), new Vector3(0.38f, 0.38f, 0.38f), new Color(0.95f, 0.8f, 0.65f));
        return model.Root;
    }

    /// <summary>A burning spot: flames and a smoke column.</summary>
    public static void Fire(GameHost host, SceneObject parent, Vector3 position)
    {
        var flames = host.CreateObject("flames", parent);
        flames.Transform.Position = position;
        flames.AddComponent<ParticleSystem>().Preset = ParticlePreset.Fire;
        var smoke = host.CreateObject("smoke", parent);
        smoke.Transform.Position = position + new Vector3(0, 6, 0);
        smoke.AddComponent<ParticleSystem>().Preset = ParticlePreset.Smoke;
    }

    /// <summary>A weather effect (rain, snow) that travels with the selected helicopter; built inactive.</summary>
    public static SceneObject Weather(GameHost host, string name, ParticlePreset preset, Mission.Gamemanager manager, Vector3 offset)
    {
        var weather = host.CreateObject(name);
        weather.AddComponent<ParticleSystem>().Preset = preset;
        var follow = weather.AddComponent<Mission.FollowHelicopter>();
        follow.Manager = manager;
        follow.Offset = offset;
        weather.SetActive(false);
        return weather;
    }
}
