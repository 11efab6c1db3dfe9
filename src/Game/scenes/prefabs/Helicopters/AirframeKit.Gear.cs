using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;

namespace SkyLance.Game.Scenes.Prefabs;

public sealed partial class AirframeKit
{
    /// <summary>Two skids from <paramref name="back"/> to <paramref name="front"/> (z) resting at the gear's depth, each on two bowed struts.</summary>
    public void Skids(float halfWidth, float back, float front, float strutBack, float strutFront, float strutTop, Color color)
    {
        var length = front - back;
        var middle = (front + back) / 2f;
        var tube = 0.13f;
        var y = GearBottom + tube / 2f;
        for (var side = -1; side <= 1; side += 2)
        {
            var label = side < 0 ? "Left" : "Right";
            var x = side * halfWidth;
            Part("Skid" + label, PrimitiveMesh.Cylinder, new Vector3(x, y, middle), new Vector3(tube, length, tube), color, new Vector3(90f, 0f, 0f));
            Part("SkidToe" + label, PrimitiveMesh.Cylinder, new Vector3(x, y + 0.14f, front + 0.22f), new Vector3(tube, 0.55f, tube), color, new Vector3(55f, 0f, 0f));
            foreach (var z in new[] { strutBack, strutFront })
            {
                var height = strutTop - y;
                var lean = MathF.Atan2(halfWidth * 0.35f, height) * 180f / MathF.PI;
                Part("Strut" + label, PrimitiveMesh.Cylinder, new Vector3(x * 0.82f, y + height / 2f, z), new Vector3(0.1f, height * 1.04f, 0.1f), color, new Vector3(0f, 0f, side * lean));
            }
        }
    }

    /// <summary>A wheel on the ground at (<paramref name="x"/>, <paramref name="z"/>), with a leg up to <paramref name="legTop"/>.</summary>
    public void Wheel(string name, float x, float z, float diameter, float legTop, Color leg)
    {
        var centreY = GearBottom + diameter / 2f;
        Part(name, PrimitiveMesh.Cylinder, new Vector3(x, centreY, z), new Vector3(diameter, 0.26f, diameter), Tyre, new Vector3(0f, 0f, 90f));
        Part(name + "Hubcap", PrimitiveMesh.Cylinder, new Vector3(x, centreY, z), new Vector3(diameter * 0.45f, 0.28f, diameter * 0.45f), Metal, new Vector3(0f, 0f, 90f));
        var height = legTop - centreY;
        if (height > 0.05f) Part(name + "Leg", PrimitiveMesh.Cylinder, new Vector3(x, centreY + height / 2f, z), new Vector3(0.14f, height, 0.14f), leg);
    }

    /// <summary>Red on the left, green on the right, white at the tail, and a red anti-collision beacon that flashes.</summary>
    public void NavigationLights(Vector3 left, Vector3 right, Vector3 tail, Vector3 beacon)
    {
        var lamp = new Vector3(0.2f);
        Part("NavLightLeft", PrimitiveMesh.Sphere, left, lamp, NavRed);
        Part("NavLightRight", PrimitiveMesh.Sphere, right, lamp, NavGreen);
        Part("NavLightTail", PrimitiveMesh.Sphere, tail, lamp, NavWhite);
        Beacon("Beacon", beacon, NavRed, 0f);
    }

    /// <summary>A flashing lamp (a <see cref="BeaconLight"/>); <paramref name="phase"/> staggers lamps that should alternate.</summary>
    public void Beacon(string name, Vector3 position, Color color, float phase, float period = 1.2f)
    {
        var lamp = Part(name, PrimitiveMesh.Sphere, position, new Vector3(0.26f), color);
        var flash = lamp.AddComponent<BeaconLight>();
        flash.Phase = phase;
        flash.Period = period;
    }

    /// <summary>A seated crew member in a flight suit and helmet, facing forward, under <paramref name="parent"/> (the root by default).</summary>
    public SceneObject CrewFigure(string name, Vector3 seat, Color suit, Color helmet, SceneObject? parent = null, float facing = 0f)
    {
        var figure = Host.CreateObject(name, parent ?? Root);
        figure.Transform.LocalPosition = seat;
        figure.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        Part("Torso", PrimitiveMesh.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.6f, 0.3f), suit, parent: figure);
        Part("Head", PrimitiveMesh.Sphere, new Vector3(0f, 0.78f, 0.02f), new Vector3(0.26f, 0.3f, 0.28f), new Color(0.86f, 0.68f, 0.55f), parent: figure);
        Part("Helmet", PrimitiveMesh.Sphere, new Vector3(0f, 0.84f, -0.01f), new Vector3(0.32f, 0.3f, 0.33f), helmet, parent: figure);
        Part("Visor", PrimitiveMesh.Box, new Vector3(0f, 0.8f, 0.14f), new Vector3(0.24f, 0.09f, 0.04f), new Color(0.1f, 0.1f, 0.12f), parent: figure);
        Part("Legs", PrimitiveMesh.Box, new Vector3(0f, 0.05f, 0.28f), new Vector3(0.42f, 0.18f, 0.5f), suit, parent: figure);
        return figure;
    }
}
