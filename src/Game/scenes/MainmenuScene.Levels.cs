using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The two level panels: ten buttons each in two rows, and over each of the nine lockable ones a lock icon drawn
// after the buttons. The lock catches the pointer and is not part of the button, so a locked level cannot be clicked.
internal static partial class MainmenuScene
{
    private static void BuildLevelPanels(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        navigator.MissionLevels = LevelPanel(host, canvas, "missionlevels", "MISSION LEVELS", "missionlevel", "levelback", "locklevels",
            menu.locklevels, MenuStyle.Accent, navigator.StartMissionLevel, navigator);
        navigator.CityLevels = LevelPanel(host, canvas, "citylevels", "CITY LEVELS", "citylevel", "citylevelback", "locklevels1",
            menu.locklevels1, MenuStyle.Teal, navigator.StartCityLevel, navigator);
    }

    private static SceneObject LevelPanel(GameHost host, SceneObject canvas, string name, string title, string buttonPrefix, string backName,
        string lockPrefix, List<SceneObject> locks, UiColor color, Action<int> start, MenuNavigator navigator)
    {
        var panel = UiFactory.CreateRect(host, name, canvas, UiPlace.Center(new Vector2(0, -40), new Vector2(1500, 760))).Owner;
        var heading = Label(host, name + "title", panel, title, MenuStyle.Title, UiPlace.Top(new Vector2(0, -20), new Vector2(1200, 110)), bold: true);
        heading.Outline = true;
        heading.OutlineColor = MenuStyle.Night;
        var centres = new Vector2[ModeLevels.Count];
        for (var i = 0; i < ModeLevels.Count; i++)
        {
            centres[i] = new Vector2((i % 5 - 2) * 270, i < 5 ? 60 : -200);
            var level = i;
            var button = Button(host, buttonPrefix + level.ToString(CultureInfo.InvariantCulture), panel, (level + 1).ToString(CultureInfo.InvariantCulture),
                UiPlace.Center(centres[i], new Vector2(220, 220)), color, fontSize: 96);
            button.OnClick.Add(() => start(level));
            var caption = Label(host, buttonPrefix + level.ToString(CultureInfo.InvariantCulture) + "caption", button.Owner, "LEVEL", MenuStyle.Small,
                UiPlace.Bottom(new Vector2(0, 30), new Vector2(200, 36)), bold: true);
            caption.Color = new UiColor(255, 255, 255, 210);
        }
        for (var i = 0; i < ModeLevels.Last; i++)
        {
            var cover = UiFactory.CreateImage(host, lockPrefix + i.ToString(CultureInfo.InvariantCulture), panel, Pictures.RoundedRect(64, 64, 18),
                UiPlace.Center(centres[i + 1], new Vector2(220, 220)));
            cover.Color = MenuStyle.Locked;
            var icon = UiFactory.CreateImage(host, "Icon", cover.Owner, Pictures.Icon(UiIcon.Lock, 96), UiPlace.Center(new Vector2(0, 10), new Vector2(110, 110)));
            icon.Color = MenuStyle.Muted;
            icon.RaycastTarget = false;
            locks.Add(cover.Owner);
        }
        var back = IconButton(host, backName, panel, Pictures.Icon(UiIcon.Arrow), UiPlace.TopLeft(new Vector2(60, -60), new Vector2(96, 96)), MenuStyle.Slate, iconTurn: 180);
        back.OnClick.Add(navigator.BackFromLevels);
        panel.SetActive(false);
        return panel;
    }
}
