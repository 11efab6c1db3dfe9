/*
 * Builds the preview scene in one pass when the registry runs Build under the scene's name. Layers
 * and daylight come first, then ground, apron and hangar, then a pad and a display model per
 * catalog entry, and last the orbiting camera and the caption. What the switches act on later is
 * handed to a single HangarPreview behaviour: the display list, the orbit and the caption text.
 * Its Focus and Fly work by catalog index, so pads and displays must stay in catalog order.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// "HangarPreview": the five garage helicopters side by side on the apron in front of a hangar, with a camera
/// orbiting slowly over them. <c>call HangarPreview Focus 2</c> orbits close around one, <c>call HangarPreview Fly 2</c>
/// swaps its display model for the flyable one with its chase camera and controls (keys W A S D, Q E, Space, Shift).
/// </summary>
internal static class HangarPreviewScene
{
    public const string Name = "HangarPreview";

    /// <summary>Metres between the pads, enough for the transport's rotors beside the rescue's.</summary>
    public const float PadSpacing = 24f;

    private static readonly Color Grass = new(0.38f, 0.56f, 0.3f);
    private static readonly Color Concrete = new(0.62f, 0.62f, 0.6f);
    private static readonly Color PadPaint = new(0.95f, 0.8f, 0.15f);

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// Spreads the pads evenly about x = 0: with five helicopters, indexes 0 to 4 give x = -48,
    /// -24, 0, 24 and 48. Dividing by 2f keeps the half step that an even count needs.
    /// </summary>
    public static Vector3 PadCentre(int index) => new((index - (HelicopterCatalog.Count - 1) / 2f) * PadSpacing, 0f, 0f);

    private static void Build(GameHost host)
    {
        var groundLayer = SandboxLayers.Ground(host);
        HelicopterPrefab.VehicleLayer(host);
        // Fog ends at 1500, which is also how far the ground reaches from the centre along each
        // axis, so its edges fade out instead of showing as a hard line.
        SandboxDaylight.Apply(host, new Color(0.5f, 0.52f, 0.56f), fogStart: 300f, fogEnd: 1500f, sunAngles: new Vector3(48f, 30f, 0f));
        var ground = SandboxBlocks.Create(host, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(3000f, 1f, 3000f), Grass);
        ground.Layer = groundLayer;
        // SandboxBlocks adds no collider, so the apron and pads are only paint; the solid surface
        // under them is this box.
        ground.AddComponent<BoxCollider>();
        SandboxBlocks.Create(host, "Apron", new Vector3(0f, 0.005f, 0f), new Vector3(PadSpacing * HelicopterCatalog.Count + 10f, 0.01f, 40f), Concrete);
        HangarBuilding.Build(host, new Vector3(0f, 0f, -40f), groundLayer);

        var preview = host.CreateObject(Name).AddComponent<HangarPreview>();
        for (var i = 0; i < HelicopterCatalog.Count; i++)
        {
            var centre = PadCentre(i);
            Pad(host, i, centre);
            var display = HelicopterCatalog.Get(i).BuildModel(host, "display" + i).Root;
            // Subtracting GearBottom cancels the model's own gear offset, so the gear stands at
            // the pad centre's height.
            display.Transform.Position = centre + Vector3.UnitY * -AirframeKit.GearBottom;
            // Fans the row symmetrically: yaw runs 20, 10, 0, -10, -20 degrees for indexes 0 to 4.
            display.Transform.EulerAngles = new Vector3(0f, (2 - i) * 10f, 0f);
            preview.Displays.Add(display);
        }

        var orbit = host.CreateObject("OrbitCamera");
        orbit.AddComponent<Camera>().Far = 2000f;
        var circling = orbit.AddComponent<OrbitCamera>();
        circling.Centre = new Vector3(0f, 2f, 0f);
        circling.Radius = 70f;
        circling.Height = 18f;
        circling.DegreesPerSecond = 6f;
        circling.Angle = 20f;
        preview.Orbit = circling;
        preview.Caption = Caption(host);
    }

    /// <summary>
    /// Stacks thin shapes at rising heights (0.012, 0.014, 0.02) so that they don't flicker through
    /// each other; the wider painted disc shows only as a rim around the grey one.
    /// </summary>
    private static void Pad(GameHost host, int index, Vector3 centre)
    {
        SandboxBlocks.Create(host, "PadRing" + index, centre + new Vector3(0f, 0.012f, 0f), new Vector3(15f, 0.01f, 15f), PadPaint, PrimitiveMesh.Cylinder);
        SandboxBlocks.Create(host, "Pad" + index, centre + new Vector3(0f, 0.014f, 0f), new Vector3(14f, 0.01f, 14f), new Color(0.3f, 0.31f, 0.33f), PrimitiveMesh.Cylinder);
        var white = new Color(0.95f, 0.95f, 0.95f);
        SandboxBlocks.Create(host, "PadH" + index, centre + new Vector3(-2f, 0.02f, 0f), new Vector3(0.8f, 0.01f, 5f), white);
        SandboxBlocks.Create(host, "PadH" + index, centre + new Vector3(2f, 0.02f, 0f), new Vector3(0.8f, 0.01f, 5f), white);
        // The crossbar spans x = -1.6 to 1.6 and so just meets the inner edges of the uprights,
        // which are 0.8 wide and centred on -2 and 2.
        SandboxBlocks.Create(host, "PadH" + index, centre + new Vector3(0f, 0.02f, 0f), new Vector3(3.2f, 0.01f, 0.8f), white);
    }

    private static Text Caption(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "HangarCanvas", 5);
        var text = UiFactory.CreateText(host, "Caption", canvas.Owner, HangarPreview.OverviewCaption, 40f, UiPlace.Bottom(new Vector2(0f, 70f), new Vector2(1800f, 60f)));
        text.Horizontal = HorizontalAlignment.Center;
        text.Bold = true;
        text.Outline = true;
        text.OutlineColor = new UiColor(0, 0, 0, 200);
        text.Color = new UiColor(255, 240, 200);
        return text;
    }
}
