using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>The look of a music button while the music is off: the speaker on slate, crossed out in red at its corner.</summary>
internal static class MusicOffButton
{
    public static Button Create(GameHost host, SceneObject parent, UiPlace place)
    {
        var off = IconButton(host, "musicoffbtn", parent, Pictures.Icon(UiIcon.Speaker), place, MenuStyle.Slate);
        var badge = place.Size.X * 0.44f;
        var cross = UiFactory.CreateImage(host, "musicoffcross", off.Owner, Pictures.Icon(UiIcon.Cross),
            UiPlace.BottomRight(new Vector2(-badge / 2, badge / 2), new Vector2(badge, badge)));
        cross.Color = MenuStyle.Red;
        cross.RaycastTarget = false;
        return off;
    }
}
