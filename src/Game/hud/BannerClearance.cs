using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Level;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Hud;

/// <summary>
/// Keeps a level's interface out from under the banners on show: every canvas of the level below its panels (the
/// HUD, the helicopter's controls and instruments, the radar frame, the captions) lays out between the strips the
/// banners take at the top and the bottom of the screen. The panels and the pause card keep the whole screen.
/// Runs after the frame's updates, so a banner that appears this frame is cleared in the next layout; allocates nothing.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    private UiSystem? _ui;
    private SimulatedAdNetwork? _network;

    protected override void Start()
    {
        _ui = Host.GetModule<UiSystem>();
        _network = Host.GetModule<SimulatedAdNetwork>();
    }

    protected override void LateUpdate()
    {
        if (_ui == null || _network == null) return;
        var canvases = _ui.Canvases;
        var scale = 1f;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].SortOrder == AdOverlay.SortOrder) scale = canvases[i].ScaleFor(_ui.Painter.ScreenSize);
        var (top, bottom) = BannerSlots.Strips(_network, scale);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.SortOrder >= LevelLayers.Panels) continue;
            canvas.MarginTop = top;
            canvas.MarginBottom = bottom;
        }
    }
}
