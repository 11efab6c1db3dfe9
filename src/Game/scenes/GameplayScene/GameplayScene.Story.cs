using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// A story camera: a camera over the city that glides along a path while it is on, with a caption card of its
    /// own over the lower middle of the screen, clear of the hints and the instruments, all switched with the object. Built inactive.
    /// </summary>
    private SceneObject StoryCamera(string name, Vector3 from, Vector3 to, Vector3 focus, float seconds, string title, string caption)
    {
        var shot = _host.CreateObject(name);
        var camera = shot.AddComponent<Camera>();
        camera.Depth = StoryCameraDepth;
        camera.Far = 2000f;
        var flight = shot.AddComponent<CameraFlight>();
        flight.From = from;
        flight.To = to;
        flight.Focus = focus;
        flight.Seconds = seconds;
        Caption(shot, title, caption);
        return Hidden(shot);
    }

    /// <summary>An end camera circling <paramref name="centre"/> with the ending's caption. Built inactive.</summary>
    private SceneObject EndCamera(string name, Vector3 centre, float startAngle, string caption)
    {
        var shot = _host.CreateObject(name);
        var camera = shot.AddComponent<Camera>();
        camera.Depth = StoryCameraDepth;
        camera.Far = 2000f;
        var orbit = shot.AddComponent<OrbitCamera>();
        orbit.Centre = centre;
        orbit.StartAngle = startAngle;
        // Wide and high enough to clear the towers round the places while the rescue's end stays in the middle.
        orbit.Radius = 85f;
        orbit.Height = 55f;
        Caption(shot, "MISSION ACCOMPLISHED", caption);
        return Hidden(shot);
    }

    private void Caption(SceneObject shot, string title, string caption)
    {
        var canvas = _host.CreateObject("caption", shot);
        canvas.AddComponent<Canvas>().SortOrder = LevelLayers.Captions;
        var card = Card(_host, "captioncard", canvas, UiPlace.Bottom(new Vector2(0, 430), new Vector2(1300, 170)), new UiColor(8, 14, 32, 225)).Owner;
        Label(_host, "captiontitle", card, title, MenuStyle.Small, UiPlace.Top(new Vector2(0, -36), new Vector2(1220, 40)), MenuStyle.Gold, bold: true);
        Label(_host, "captiontext", card, caption, MenuStyle.Body, UiPlace.Center(new Vector2(0, -18), new Vector2(1220, 90)));
    }
}
