using System.Numerics;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>
/// In a real window, what a menu makes for itself on every load (a preview camera's target, a picture of its own)
/// is unloaded from the GPU once a level has replaced it, and what both scenes show stays uploaded.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ResourceReleaseWindowTests
{
    private static readonly Picture Shared = Pictures.RoundedRect(64, 64, 18);

    [WindowFact]
    public void Menu_loads_between_levels_leave_only_what_the_scene_in_play_uses()
    {
        using var window = RenderWindow.Open();
        using var painter = new RaylibUiPainter(window.Backend);
        window.Host.AddModule(new UiSystem(new ScriptedUiPointer(), painter));
        window.Host.Scenes.Register("menu", Menu);
        window.Host.Scenes.Register("level", Level);

        for (var cycle = 0; cycle < 8; cycle++)
        {
            window.Host.LoadSceneNow("menu");
            window.Frames(2);
            Assert.Equal(1, window.Backend.TargetCount);
            Assert.Equal(2, painter.TextureCount);
            window.Host.LoadSceneNow("level");
            window.Frames(2);
            Assert.Equal(0, window.Backend.TargetCount);
            Assert.Equal(1, painter.TextureCount);
        }
    }

    /// <summary>A preview camera drawing into a target of its own, shown on a canvas over its own picture and a shared one.</summary>
    private static void Menu(GameHost host)
    {
        var target = new RenderTexture(972, 540);
        var preview = host.CreateObject("preview");
        preview.Transform.Position = new Vector3(0f, 2f, -8f);
        preview.AddComponent<Camera>().TargetTexture = target;
        host.CreateObject("screen camera").AddComponent<Camera>();
        var canvas = UiFactory.CreateCanvas(host, "canvas").Owner;
        UiFactory.CreateImage(host, "backdrop", canvas, Pictures.FromPixels("backdrop", 4, 4, new UiColor[16]), UiPlace.Fill());
        UiFactory.CreateImage(host, "card", canvas, Shared, UiPlace.Centered(new Vector2(600, 400)));
        UiFactory.CreateRect(host, "view", canvas, UiPlace.Centered(new Vector2(486, 270))).Owner.AddComponent<RawImage>().Texture = target;
    }

    private static void Level(GameHost host)
    {
        new ModelBuilder(host, "level").Part("box", PrimitiveMesh.Box, Vector3.Zero, Vector3.One, Color.White);
        host.CreateObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 1f, -6f);
        UiFactory.CreateImage(host, "pause", UiFactory.CreateCanvas(host, "hud").Owner, Shared, UiPlace.Centered(new Vector2(90, 90)));
    }
}
