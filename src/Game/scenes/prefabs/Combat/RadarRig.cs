using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The radar over the controls' radar display: the <see cref="RadarSystem"/> with its camera looking straight down
/// on the helicopter, and on the display the range ring, the view cone, the helicopter's arrow and the parent of the
/// blips. Everything hangs under the display, so the radar draws only while the controls and their display are on,
/// and <see cref="RadarSystem.SetPlayer"/> and <see cref="RadarSystem.DeletePlayer"/> switch all of it.
/// </summary>
public static class RadarRig
{
    public const float DefaultDistance = 500f;

    /// <summary>The camera stands the radar distance above each target's own level; this covers the drop from a tall roof to the ground.</summary>
    public const float TallestStructure = 400f;

    /// <summary>A blip's side in display units; the radar scales it by 1.5, and its parent by 2.</summary>
    public const float BlipSize = 5f;

    private static readonly Color RadarGreen = new(0.04f, 0.15f, 0.08f);
    private static readonly UiColor RadarGlass = new(6, 34, 14, 150);

    /// <summary>The blip the radar copies for every registered target, as "RadarPoint0", "RadarPoint1" and so on.</summary>
    public static Template RadarPoint { get; } = new("RadarPoint", BuildBlip);

    /// <summary>
    /// Builds the radar for <paramref name="helicopter"/> over <paramref name="controls"/>' radar display.
    /// <paramref name="playerCamera"/> is the camera whose heading the view cone shows; left null, the radar takes
    /// it from the scene's <see cref="HelicopterSystemManager"/> when it starts.
    /// </summary>
    public static RadarSystem Build(GameHost host, ControlsCanvas controls, SceneObject helicopter, SceneObject? playerCamera = null, float radarDistance = DefaultDistance)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(helicopter);
        using (host.Build())
        {
            var display = controls.RadarDisplay.Owner;
            var radarObject = host.CreateObject("RadarSystem", display);
            var camera = radarObject.AddComponent<Camera>();
            camera.Orthographic = true;
            // The range is about 0.32 of the distance (see RadarSystem); this fits its circle in the square.
            camera.OrthographicSize = 0.32f * radarDistance;
            camera.Near = 1f;
            camera.Far = radarDistance + TallestStructure;
            camera.Depth = 5f;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.ClearColor = RadarGreen;
            // A top-down map under a glass that hides most of it: shadows and rain would cost a pass and show nothing.
            camera.DrawsShadows = false;
            camera.DrawsParticles = false;
            StartOverHelicopter(host, radarObject, camera, helicopter, radarDistance);

            // The camera's daylight view is pale; a dark green glass over it makes it read as a radar and lets the blips stand out.
            Overlay(host, "Glass", display, Pictures.RoundedRect(64, 64, 12), UiPlace.Fill(2f)).Color = RadarGlass;
            Overlay(host, "RangeRing", display, RadarIcons.RangeRing, UiPlace.Fill(2f));
            var view = Overlay(host, "PlayerView", display, RadarIcons.ViewCone, UiPlace.Fill(12f));
            Overlay(host, "HelicopterMarker", display, RadarIcons.Helicopter, UiPlace.Centered(new Vector2(16f, 16f)));
            var blips = UiFactory.CreateRect(host, "Root", display, UiPlace.TopRight(Vector2.Zero, Vector2.Zero));
            // The radar puts a blip at half the offset from the display's top-right corner to its pixel.
            blips.Scale = new Vector2(2f, 2f);

            var radar = radarObject.AddComponent<RadarSystem>();
            radar.PlayerTarget = helicopter;
            radar.PlayerCamera = playerCamera;
            radar.RadarDistance = radarDistance;
            radar.Background = display.GetComponent<Image>()!;
            radar.PlayerView = view.Owner.GetComponent<RectTransform>()!;
            radar.RadarPoint = RadarPoint;
            radar.Root = blips;
            foreach (var type in Enum.GetValues<RadarTargetType>())
                radar.RadarTypeInfo.Add(new RadarTypeInfo { Type = type, Icon = RadarIcons.For(type) });
            return radar;
        }
    }

    /// <summary>Until its first physics step the radar camera is where that step will put it, so the first frame draws no stray view.</summary>
    private static void StartOverHelicopter(GameHost host, SceneObject radarObject, Camera camera, SceneObject helicopter, float radarDistance)
    {
        var below = helicopter.Transform;
        radarObject.Transform.Position = below.Position + new Vector3(0f, radarDistance, 0f);
        radarObject.Transform.EulerAngles = new Vector3(90f, below.EulerAngles.Y, 0f);
        var screen = RenderSystem.Find(host)?.Screen;
        float width = screen?.Width ?? Screen.DefaultWidth, height = screen?.Height ?? Screen.DefaultHeight;
        camera.Rect = new ViewportRect(0f, 0f, RadarSystem.ViewportPixels / width, RadarSystem.ViewportPixels / height);
    }

    private static Image Overlay(GameHost host, string name, SceneObject display, Picture picture, UiPlace place)
    {
        var image = UiFactory.CreateImage(host, name, display, picture, place);
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject BuildBlip(GameHost host)
    {
        var blip = host.CreateObject("RadarPoint");
        blip.AddComponent<RectTransform>().SizeDelta = new Vector2(BlipSize, BlipSize);
        var image = blip.AddComponent<Image>();
        image.RaycastTarget = false;
        return blip;
    }
}
