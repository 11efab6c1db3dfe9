using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Scenes.Sandbox;

namespace SkyLance.Game.Scenes;

/// <summary>What the garage dialog needs of its hangar: the switch that runs it, the camera whose picture it shows, the display models.</summary>
internal sealed record GarageHangarPieces(GarageHangar Hangar, Camera View, IReadOnlyList<SceneObject> Models);

/// <summary>
/// The lit hangar interior behind the garage's view: a floor with a turntable, walls, ceiling lamps and its own
/// light, the five display models on the turntable ("Vehicle0" … "Vehicle4") and a camera drawing into a texture.
/// The menu has no other 3D, so the hangar's light is the scene's sun while the garage is open.
/// </summary>
internal static class GarageHangarScene
{
    /// <summary>Pixels of the view's texture: the view's shape on the canvas, a little under its size at 1080p.</summary>
    public const int TextureWidth = 972;
    public const int TextureHeight = 540;

    private static readonly Color Floor = new(0.34f, 0.35f, 0.37f);
    private static readonly Color Wall = new(0.52f, 0.56f, 0.62f);
    private static readonly Color Stripe = new(0.95f, 0.75f, 0.12f);
    private static readonly Color Lamp = new(1f, 0.97f, 0.86f);
    private static readonly Color Disc = new(0.2f, 0.22f, 0.26f);

    public static GarageHangarPieces Build(GameHost host, VehicleSelectionN garage)
    {
        var root = host.CreateObject("garagehangar");
        Room(host, root);
        var turntable = host.CreateObject("garageturntable", root);
        Block(host, "garagedisc", turntable, new Vector3(0f, 0.1f, 0f), new Vector3(16f, 0.2f, 16f), Disc, PrimitiveMesh.Cylinder);
        Block(host, "garagediscrim", turntable, new Vector3(0f, 0.09f, 0f), new Vector3(16.8f, 0.18f, 16.8f), Stripe, PrimitiveMesh.Cylinder);

        var light = host.CreateObject("garagelight", root);
        light.Transform.EulerAngles = new Vector3(50f, 150f, 0f);
        var sun = light.AddComponent<Light>();
        sun.Intensity = 1.15f;
        sun.Shadows = LightShadows.Hard;
        if (RenderSystem.Find(host) is { } render) render.Settings.AmbientColor = new Color(0.48f, 0.5f, 0.56f);

        var cameraObject = host.CreateObject("garagecamera", root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(TextureWidth, TextureHeight);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new Color(0.1f, 0.12f, 0.16f);
        camera.FieldOfView = 38f;
        camera.Near = 1f;
        camera.Far = 200f;

        var hangar = garage.Owner.AddComponent<GarageHangar>();
        hangar.Hangar = root;
        hangar.Turntable = turntable.Transform;
        hangar.ViewCamera = cameraObject.Transform;
        hangar.LookAt = new Vector3(0f, 1.6f, 0f);
        var models = new List<SceneObject>();
        for (var i = 0; i < HelicopterCatalog.Count; i++)
        {
            var entry = HelicopterCatalog.Get(i);
            var model = entry.BuildModel(host, "Vehicle" + i, turntable).Root;
            model.Transform.LocalPosition = new Vector3(0f, 0.2f - AirframeKit.GearBottom, 0f);
            model.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            model.SetActive(false);
            models.Add(model);
            hangar.Names.Add(entry.DisplayName.ToUpperInvariant());
            // Back along a diagonal and a little above, as far as the helicopter is long, so each fills the view alike.
            hangar.CameraPlaces.Add(Vector3.Normalize(new Vector3(0.35f, 0.3f, 1f)) * (Length(entry.Frame) * 1.3f + 5f) + new Vector3(0f, 1.2f, 0f));
        }
        root.SetActive(false);
        return new GarageHangarPieces(hangar, camera, models);
    }

    private static float Length(HelicopterFrame frame)
    {
        var front = MathF.Max(frame.Cabin.Centre.Z + frame.Cabin.Size.Z / 2f, frame.Tail.Centre.Z + frame.Tail.Size.Z / 2f);
        var back = MathF.Min(frame.Cabin.Centre.Z - frame.Cabin.Size.Z / 2f, frame.Tail.Centre.Z - frame.Tail.Size.Z / 2f);
        return front - back;
    }

    private static void Room(GameHost host, SceneObject root)
    {
        Block(host, "garagefloor", root, new Vector3(0f, -0.1f, 0f), new Vector3(90f, 0.2f, 90f), Floor);
        Block(host, "garageback", root, new Vector3(0f, 9f, -22f), new Vector3(90f, 18f, 0.5f), Wall);
        Block(host, "garageleftwall", root, new Vector3(-30f, 9f, 0f), new Vector3(0.5f, 18f, 90f), Wall);
        Block(host, "garagerightwall", root, new Vector3(30f, 9f, 0f), new Vector3(0.5f, 18f, 90f), Wall);
        Block(host, "garagestripe", root, new Vector3(0f, 1.2f, -21.3f), new Vector3(90f, 0.6f, 0.6f), Stripe);
        Block(host, "garagedoor", root, new Vector3(0f, 6f, -21.6f), new Vector3(24f, 10f, 0.1f), new Color(0.4f, 0.44f, 0.5f));
        for (var i = 0; i < 4; i++)
            Block(host, "garagelamp" + i, root, new Vector3((i - 1.5f) * 12f, 16f, -8f), new Vector3(5f, 0.3f, 1.4f), Lamp);
    }

    private static SceneObject Block(GameHost host, string name, SceneObject parent, Vector3 position, Vector3 scale, Color colour,
        PrimitiveMesh mesh = PrimitiveMesh.Box)
    {
        var item = SandboxBlocks.Create(host, name, Vector3.Zero, scale, colour, mesh, parent);
        item.Transform.LocalPosition = position;
        return item;
    }
}
