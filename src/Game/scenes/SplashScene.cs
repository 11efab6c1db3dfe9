/*
 * Builds two full-screen pictures under one canvas and hands their root objects to the splash
 * component, which needs both to work on. The first starts visible and the second inactive.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>The first scene: two splash pictures with the title, swapped and left by the <see cref="splash"/> timer.</summary>
internal static class SplashScene
{
    public static void Build(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "SplashCanvas").Owner;
        var first = Picture(host, "splash1", canvas, FrontendArt.SplashDusk, "A rescue flight at dusk");
        var second = Picture(host, "splash3", canvas, FrontendArt.SplashDay, "Helicopter rescue and flight");
        // Both panels fill the canvas and later siblings draw on top, so left active this one
        // would cover the first from the start.
        second.SetActive(false);
        var timer = host.CreateObject("splash").AddComponent<splash>();
        timer.splash1 = first;
        timer.splash3 = second;
    }

    /// <summary>
    /// The title and tagline are children of the returned panel, so switching that one object shows
    /// or hides the whole picture. Their names are prefixed, as in splash1title and splash3title,
    /// to stay distinct.
    /// </summary>
    private static SceneObject Picture(GameHost host, string name, SceneObject canvas, Picture picture, string tagline)
    {
        var root = UiFactory.CreatePanel(host, name, canvas, UiColor.White, picture).Owner;
        var title = Label(host, name + "title", root, "SkyLance", 170, UiPlace.Top(new Vector2(0, -230), new Vector2(1400, 200)), bold: true);
        title.Outline = true;
        title.OutlineWidth = 5;
        title.OutlineColor = new UiColor(10, 14, 40);
        var line = Label(host, name + "tagline", root, tagline, 44, UiPlace.Top(new Vector2(0, -370), new Vector2(1400, 60)), MenuStyle.Ink);
        line.Outline = true;
        line.OutlineColor = new UiColor(10, 14, 40);
        return root;
    }
}
