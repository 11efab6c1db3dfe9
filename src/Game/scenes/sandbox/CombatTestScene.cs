using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// "CombatTest": a sandbox to fight in. The armed gunship hovers 25 m over the helipad, nose north, with a launcher
/// emplacement 150 m straight ahead in view, so a missile fired at once homes on it; crates and barrels stand by it
/// to shoot loose, and the three pickups float to the left. Beyond, three launcher trucks patrol a road ring round a
/// berm carrying a second emplacement. Rocks and buildings show on the radar in the lower-left corner. Keys: W/S
/// A/D Q/E Space/Shift fly, F machine gun, R missile, C camera.
/// </summary>
internal static partial class CombatTestScene
{
    public const string Name = "CombatTest";

    /// <summary>The garage's Stormblade, the gunship with stub wings.</summary>
    private const int HelicopterIndex = 4;

    public const float HoverHeight = 25f;

    public static readonly Vector3 EmplacementAhead = new(0f, 0f, 150f);

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    private static void Build(GameHost host)
    {
        var groundLayer = SandboxLayers.Ground(host);
        SandboxDaylight.Apply(host, new Color(0.45f, 0.47f, 0.52f), fogStart: 300f, fogEnd: 1500f, sunAngles: new Vector3(50f, -35f, 0f));
        SandboxTerrain.Build(host, groundLayer);
        BuildHelicopter(host);
        BuildFrontLine(host);
        BuildRoadRing(host, groundLayer);
        BuildLandmarks(host);
        var bake = host.CreateObject("NavigationBake").AddComponent<NavigationBake>();
        bake.Settings = new NavGridSettings
        {
            MinX = -140f, MaxX = 140f, MinZ = 250f, MaxZ = 440f, CellSize = 1f, AgentRadius = 2f, AgentHeight = 3.5f,
        };
    }

    private static void BuildHelicopter(GameHost host)
    {
        var pieces = HelicopterPrefab.Build(host, HelicopterIndex, "Helicopter");
        pieces.Helicopter.Transform.Position = new Vector3(0f, HoverHeight, 0f);
        pieces.PlayCamera.Name = "cameraTPS";
        pieces.CockpitCamera.Name = "cameraFPS";
        pieces.Controls.Owner.Name = "ControlsCanvas";
        // A chase view higher than the missions' looks over the rotor at the ground ahead, where the targets are.
        var chase = pieces.PlayCamera.GetComponent<FollowCamera>()!;
        chase.Height = 7f;
        chase.Distance = 17f;
        WeaponRig.Attach(pieces);
        RadarRig.Build(host, pieces.Controls, pieces.Helicopter);
        pieces.StartPlay();
    }

    /// <summary>The emplacement ahead, the loose things around it and the pickups off to the left.</summary>
    private static void BuildFrontLine(GameHost host)
    {
        EnemyUnits.BuildEmplacement(host, "Emplacement0", EmplacementAhead, 180f, new EnemySettings());
        Collapsables.CrateStack(host, "CrateStack0", new Vector3(14f, 0f, 136f), 10f, 3);
        Collapsables.CrateStack(host, "CrateStack1", new Vector3(-16f, 0f, 140f), -20f, 2);
        Collapsables.Barrels(host, "Barrels0", new Vector3(20f, 0f, 158f), 5);
        Collapsables.Barrels(host, "Barrels1", new Vector3(-21f, 0f, 161f), 3);
        Pickups.FuelCan(host, "FuelCan", new Vector3(-25f, HoverHeight - 1f, 45f), 40);
        Pickups.BulletBox(host, "BulletBox", new Vector3(-40f, HoverHeight - 1f, 62f), 120);
        Pickups.MissileCrate(host, "MissileCrate", new Vector3(-55f, HoverHeight - 1f, 79f), 6);
    }
}
