using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// "FlightTest": a sandbox to fly a garage helicopter in. It stands on the helipad at the origin with three rings
/// ahead (north), a town to the east and west, a red-and-white mast to crash into and a fuel can by the pad.
/// </summary>
internal static class FlightTestScene
{
    public const string Name = "FlightTest";

    /// <summary>The garage's Metro Patrol: its rotor is the size the rings' openings were made for.</summary>
    private const int HelicopterIndex = 1;

    /// <summary>Height of the helipad's deck, which the helicopter's gear stands on.</summary>
    private const float PadTop = 0.3f;

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    private static void Build(GameHost host)
    {
        var groundLayer = SandboxLayers.Ground(host);
        SandboxDaylight.Apply(host, new Color(0.45f, 0.47f, 0.52f), fogStart: 250f, fogEnd: 1400f, sunAngles: new Vector3(50f, -35f, 0f));
        SandboxTerrain.Build(host, groundLayer);
        Ring(host, "ring0", new Vector3(0f, 22f, 90f), 0f);
        Ring(host, "ring1", new Vector3(35f, 30f, 175f), 20f);
        Ring(host, "ring2", new Vector3(10f, 40f, 270f), -15f);
        Marker(host, "padApproach", new Vector3(0f, 14f, 0f), 0f);
        Marker(host, "mastApproach", new Vector3(-40f, 30f, 100f), 0f);
        FuelPickup.Build(host, "FuelPickup", new Vector3(18f, 3f, 10f));

        var pieces = HelicopterPrefab.Build(host, HelicopterIndex, "Helicopter");
        var helicopter = pieces.Helicopter;
        // Just clear of the deck, so it settles onto its gear in the first steps.
        helicopter.Transform.Position = new Vector3(0f, PadTop - AirframeKit.GearBottom + 0.02f, 0f);
        // A sandbox has no mission lists to match: its scripts speak of the names it has always used.
        pieces.PlayCamera.Name = "cameraTPS";
        pieces.CockpitCamera.Name = "cameraFPS";
        pieces.Controls.Owner.Name = "ControlsCanvas";

        var setup = pieces.CameraSettings();
        FlightSetup.Register(host, setup);
        var controls = pieces.Controls;
        controls.ConfigureForKeyboard();
        controls.MachineGunAmmoText.Content = "240";
        controls.MissileAmmoText.Content = "20";
        // The radar view turns with the helicopter, so its own marker always points up.
        var marker = UiFactory.CreateImage(host, "RadarMarker", controls.RadarDisplay.Owner, Pictures.Icon(UiIcon.Play), UiPlace.Centered(new Vector2(26f, 26f)));
        marker.Color = new UiColor(255, 230, 60);
        marker.RaycastTarget = false;
        marker.Owner.GetComponent<RectTransform>()!.ZRotation = 90f;

        var radar = host.CreateObject("RadarCamera");
        var radarView = radar.AddComponent<Camera>();
        radarView.Orthographic = true;
        radarView.OrthographicSize = 160f;
        radarView.Depth = 5f;
        radarView.ClearFlags = CameraClearFlags.SolidColor;
        radarView.ClearColor = new Color(0.06f, 0.16f, 0.1f);
        radarView.Far = 600f;
        radarView.DrawsShadows = false;
        radarView.DrawsParticles = false;
        var rings = UiFactory.CreateText(host, "RingsText", controls.Owner, "RINGS 0/3", 40f, UiPlace.Top(new Vector2(0f, -40f), new Vector2(400f, 50f)));
        rings.Horizontal = HorizontalAlignment.Center;
        rings.Bold = true;
        rings.Outline = true;
        rings.Color = new UiColor(255, 220, 90);
        var sandbox = host.CreateObject("FlightTest").AddComponent<SandboxControls>();
        sandbox.RingsText = rings;
        sandbox.Setup = setup;
        sandbox.Radar = radarView;
        sandbox.Helicopter = helicopter.Transform;
        pieces.StartPlay();
    }

    /// <summary>A ring, and a marker 12 m before it on its axis where a test pilot lines up for it.</summary>
    private static void Ring(GameHost host, string name, Vector3 position, float heading)
    {
        FlightRing.Build(host, name, position, heading);
        var radians = heading * MathF.PI / 180f;
        Marker(host, name + "Approach", position - new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 12f, heading);
    }

    private static void Marker(GameHost host, string name, Vector3 position, float heading)
    {
        var marker = host.CreateObject(name);
        marker.Transform.Position = position;
        marker.Transform.EulerAngles = new Vector3(0f, heading, 0f);
    }
}
