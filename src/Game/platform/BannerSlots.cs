using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Platform;

/// <summary>
/// Where each banner slot sits on the 1920 × 1080 reference canvas of the advertisements' overlay, and the strips of
/// the screen that the slots in play take, so the level's interface can keep out of them.
/// </summary>
public static class BannerSlots
{
    /// <summary>Height of the two top banners, slots 0 and 1, in the corners of the top edge.</summary>
    public const float TopHeight = 94;

    /// <summary>Height of the adaptive banner, slot 3, across the whole bottom edge.</summary>
    public const float BottomHeight = 110;

    public static UiPlace Place(int slot) => slot switch
    {
        0 => UiPlace.TopLeft(new Vector2(300, -TopHeight / 2), new Vector2(600, TopHeight)),
        1 => UiPlace.TopRight(new Vector2(-300, -TopHeight / 2), new Vector2(600, TopHeight)),
        2 => UiPlace.Left(new Vector2(330, 0), new Vector2(600, 500)),
        3 => UiPlace.Bottom(new Vector2(0, BottomHeight / 2), new Vector2(1920, BottomHeight)),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "banner slots are 0 to 3"),
    };

    /// <summary>
    /// The screen pixels that the shown banners take off the top and the bottom of a screen scaled by
    /// <paramref name="scale"/> (the overlay canvas's pixels per unit). The rectangle banner, slot 2, comes only with
    /// the pause and complete panels, which cover the level anyway, so it takes no strip.
    /// </summary>
    public static (float Top, float Bottom) Strips(SimulatedAdNetwork network, float scale)
    {
        ArgumentNullException.ThrowIfNull(network);
        var top = network.IsBannerVisible(0) || network.IsBannerVisible(1) ? TopHeight * scale : 0f;
        var bottom = network.IsBannerVisible(3) ? BottomHeight * scale : 0f;
        return (top, bottom);
    }
}
