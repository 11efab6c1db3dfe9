using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>
/// The painter uploads a picture the first time it is drawn; on a scene load it lets go of those no image of the
/// new scene shows, and keeps a shared picture both scenes show, whether its image is on or switched off.
/// </summary>
public class PictureLifetimeTests
{
    private static readonly Picture Backdrop = Picture("backdrop");

    [Fact]
    public void A_scene_s_own_pictures_go_with_it_and_a_shared_one_stays_uploaded()
    {
        var host = TestHost.Create();
        var painter = new CountingPainter();
        host.AddModule(new UiSystem(new ScriptedUiPointer(), painter));
        host.Scenes.Register("splash", h => Show(h, Picture("splash"), Backdrop));
        host.Scenes.Register("menu", h => Show(h, Backdrop).Owner.SetActive(false));

        for (var cycle = 0; cycle < 10; cycle++)
        {
            host.LoadSceneNow("splash");
            host.Frames(1);
            host.LoadSceneNow("menu");
            host.Frames(1);
        }

        Assert.Equal(11, painter.Uploaded);
        Assert.Equal(10, painter.Freed);
        Assert.Equal([Backdrop], painter.Held);
    }

    /// <summary>A canvas of full-screen images, the last on top; returns the canvas.</summary>
    private static Canvas Show(GameHost host, params Picture[] pictures)
    {
        var canvas = UiFactory.CreateCanvas(host, "canvas");
        foreach (var picture in pictures) UiFactory.CreateImage(host, picture.Name, canvas.Owner, picture, UiPlace.Fill());
        return canvas;
    }

    private static Picture Picture(string name) => new(name, 2, 2, new UiColor[4]);

    /// <summary>A painter that uploads a picture on its first draw and counts what it uploads and frees.</summary>
    private sealed class CountingPainter : IUiPainter
    {
        public HashSet<Picture> Held { get; } = new();
        public int Uploaded { get; private set; }
        public int Freed { get; private set; }

        public Vector2 ScreenSize => new(1920, 1080);

        public void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color)
        {
            if (picture != null && Held.Add(picture)) Uploaded++;
        }

        public void DrawTexture(ReadOnlySpan<UiVertex> quad, RenderTexture texture, UiColor color) { }

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold) { }

        public float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold) => text.Length * pixelSize;

        public void ReleasePicturesExcept(IReadOnlySet<Picture> inUse) => Freed += Held.RemoveWhere(picture => !inUse.Contains(picture));

        public void BeginClip(int x, int y, int width, int height) { }

        public void EndClip() { }
    }
}
