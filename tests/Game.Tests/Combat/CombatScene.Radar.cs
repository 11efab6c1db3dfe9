using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Tests.Combat;

internal sealed partial class CombatScene
{
    /// <summary>The icon each kind of target gets unless a test gives the radar its own list.</summary>
    public static readonly Picture RockIcon = Pictures.Circle();

    /// <summary>
    /// The radar as a scene sets it up: the camera object "RadarCamera" (with the radar) under "Radar", following the
    /// helicopter, and on a canvas the 200 × 200 "Background" with the "PlayerView" cone and the blips' "Root".
    /// Blips are copies of the template "RadarPoint".
    /// </summary>
    public RadarSystem Radar(float distance = 100f, List<RadarTypeInfo>? icons = null)
    {
        using (Host.Build())
        {
            var canvas = UiFactory.CreateCanvas(Host, "RadarCanvas");
            var background = UiFactory.CreateImage(Host, "Background", canvas.Owner, null, UiPlace.BottomLeft(new Vector2(100f, 100f), new Vector2(200f, 200f)));
            var view = UiFactory.CreateRect(Host, "PlayerView", background.Owner, UiPlace.Centered(new Vector2(40f, 40f)));
            var root = UiFactory.CreateRect(Host, "Root", background.Owner, UiPlace.Fill());
            var rig = Host.CreateObject("Radar");
            var eye = Host.CreateObject("RadarCamera", rig);
            eye.AddComponent<Camera>().Depth = 1f;
            var radar = eye.AddComponent<RadarSystem>();
            radar.PlayerTarget = Aircraft;
            radar.RadarDistance = distance;
            radar.Background = background;
            radar.PlayerView = view;
            radar.Root = root;
            radar.RadarPoint = new Template("RadarPoint", host =>
            {
                var blip = host.CreateObject("RadarPoint");
                blip.AddComponent<RectTransform>().SizeDelta = new Vector2(12f, 12f);
                blip.AddComponent<Image>();
                return blip;
            });
            radar.RadarTypeInfo = icons ?? [new RadarTypeInfo { Type = RadarTargetType.Rock, Icon = RockIcon }];
            return radar;
        }
    }

    /// <summary>An object named <paramref name="name"/> at <paramref name="at"/> that puts itself on the radar when it starts.</summary>
    public RadarItem Blipped(string name, Vector3 at, RadarTargetType type = RadarTargetType.Rock)
    {
        using (Host.Build())
        {
            var item = Host.CreateObject(name);
            item.Transform.Position = at;
            var registration = item.AddComponent<RadarItem>();
            registration.TargetType = type;
            return registration;
        }
    }

    /// <summary>The blip of a registered object.</summary>
    public static SceneObject BlipOf(RadarSystem radar, SceneObject item) => radar.TargetList[item].TargetPoint.Owner;
}
