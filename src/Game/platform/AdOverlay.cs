using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Platform;

/// <summary>
/// Draws the simulated advertisements with the UI, on a persistent canvas above every scene: the four banners in
/// their slots, each plainly labelled "Advertisement", and one full-screen overlay with its countdown and its close
/// button "adclose". Create it at boot, after the UI module and before the first scene.
/// </summary>
public sealed partial class AdOverlay : IAdPresenter
{
    /// <summary>Above every scene's canvas, so an advertisement is always on top and takes the pointer first.</summary>
    public const int SortOrder = 1000;

    private readonly SceneObject[] _banners = new SceneObject[SimulatedAdNetwork.BannerSlotCount];
    private readonly AdCountdown _countdown;

    private AdOverlay(GameHost host)
    {
        SceneObject root;
        using (host.Build())
        {
            var canvas = UiFactory.CreateCanvas(host, "AdOverlay", SortOrder);
            root = canvas.Owner;
            string[] captions = ["top left", "top right", "rectangle", "adaptive banner"];
            for (var slot = 0; slot < _banners.Length; slot++)
                _banners[slot] = Banner(host, root, $"adbanner{slot}", BannerSlots.Place(slot), $"Advertisement · {captions[slot]}");
            _countdown = BuildFullScreen(host, root);
        }
        host.MarkPersistent(root);
    }

    /// <summary>Builds the overlay's canvas, hidden until the network shows something.</summary>
    public static AdOverlay Create(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new AdOverlay(host);
    }

    public void BannerShown(int slot) => _banners[slot].SetActive(true);

    public void BannerHidden(int slot) => _banners[slot].SetActive(false);

    public void FullScreenOpened(SimulatedFullScreenAd ad) => _countdown.Begin(ad);

    public void FullScreenClosed(SimulatedFullScreenAd ad) => _countdown.End();

    private static SceneObject Banner(GameHost host, SceneObject root, string name, UiPlace place, string caption)
    {
        var size = place.Size;
        var frame = UiFactory.CreateImage(host, name, root, Pictures.RoundedRect(32, 32, 8), place);
        frame.Color = new UiColor(250, 250, 245);
        var inner = UiFactory.CreateImage(host, "Inner", frame.Owner, Pictures.RoundedRect(32, 32, 6), UiPlace.Centered(size - new Vector2(8, 8)));
        inner.Color = new UiColor(255, 224, 120);
        inner.RaycastTarget = false;
        var badge = UiFactory.CreateText(host, "Badge", frame.Owner, "AD", 22, UiPlace.TopLeft(new Vector2(44, -24), new Vector2(60, 34)));
        badge.Bold = true;
        badge.Color = new UiColor(120, 70, 0);
        var text = UiFactory.CreateText(host, "Caption", frame.Owner, caption, MathF.Min(34, size.Y * 0.36f), UiPlace.Centered(size - new Vector2(40, 10)));
        text.Color = new UiColor(60, 40, 10);
        text.Bold = true;
        text.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        frame.Owner.SetActive(false);
        return frame.Owner;
    }
}
