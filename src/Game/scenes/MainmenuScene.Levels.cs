/*
 * Builds the mission and city level panels from one shared routine, so the two differ only in the
 * arguments BuildLevelPanels passes. LevelPanel lays out the tiles, then the locks over them, then
 * the back button, and returns the panel hidden for the navigator to keep. Tile clicks go to the
 * navigator with a zero-based level index, and the lock objects go into the menu's lists.
 * TileRecord attaches to each tile a component that knows its mode and level and holds the star
 * images and the time label.
 */
using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The two level panels: ten tiles each in two rows, each with the level's number, name, stars and best time, and over
// each of the nine lockable ones an opaque lock drawn after the tiles, so a locked tile shows its padlock only. The
// lock catches the pointer and is not part of the button, so a locked level cannot be clicked.
internal static partial class MainmenuScene
{
    private static void BuildLevelPanels(GameHost host, SceneObject canvas, Mainmenu menu, MenuNavigator navigator)
    {
        // The titles must be in level order, with at least ModeLevels.Count of them, because tile
        // i takes titles[i].
        navigator.MissionLevels = LevelPanel(host, canvas, "missionlevels", "MISSION LEVELS", "missionlevel", "levelback", "locklevels",
            menu.locklevels, MenuStyle.Accent, navigator.StartMissionLevel, navigator, LevelMode.Mission, [.. MissionLevels.All.Select(level => level.Title)]);
        // An index follows the lock prefix, so the first city lock is named locklevels10, while
        // locklevels1 is the second mission lock.
        navigator.CityLevels = LevelPanel(host, canvas, "citylevels", "CITY LEVELS", "citylevel", "citylevelback", "locklevels1",
            menu.locklevels1, MenuStyle.Teal, navigator.StartCityLevel, navigator, LevelMode.City, [.. CityLevels.All.Select(level => level.Title)]);
    }

    private static SceneObject LevelPanel(GameHost host, SceneObject canvas, string name, string title, string buttonPrefix, string backName,
        string lockPrefix, List<SceneObject> locks, UiColor color, Action<int> start, MenuNavigator navigator, LevelMode mode, string[] titles)
    {
        var panel = UiFactory.CreateRect(host, name, canvas, UiPlace.Center(new Vector2(0, -40), new Vector2(1500, 760))).Owner;
        var heading = Label(host, name + "title", panel, title, MenuStyle.Title, UiPlace.Top(new Vector2(0, -20), new Vector2(1200, 110)), bold: true);
        heading.Outline = true;
        heading.OutlineColor = MenuStyle.Night;
        var centres = new Vector2[ModeLevels.Count];
        for (var i = 0; i < ModeLevels.Count; i++)
        {
            // Five columns 270 apart, centred on x 0, in two rows. Tile 7 has 7 % 5 - 2 = 0 and so
            // lands at (0, -200). The layout holds ten tiles; index 10 would fall on top of index
            // 5.
            centres[i] = new Vector2((i % 5 - 2) * 270, i < 5 ? 60 : -200);
            // The click handler needs a copy, because a for loop's variable is shared by all its
            // closures and would have reached ModeLevels.Count by the time of a click.
            var level = i;
            var id = buttonPrefix + level.ToString(CultureInfo.InvariantCulture);
            var button = Button(host, id, panel, (level + 1).ToString(CultureInfo.InvariantCulture),
                UiPlace.Center(centres[i], new Vector2(220, 220)), color, fontSize: 72);
            button.OnClick.Add(() => start(level));
            // Moves the number up to make room for the name, stars and time. This has to come
            // before the caption is added, while the number is the only Text under the button.
            button.Owner.GetComponentInChildren<Text>()!.Owner.GetComponent<RectTransform>()!.Place(UiPlace.Top(new Vector2(0, -50), new Vector2(200, 80)));
            var levelName = Label(host, id + "caption", button.Owner, titles[level].ToUpperInvariant(), 21,
                UiPlace.Center(new Vector2(0, -5), new Vector2(206, 50)), bold: true);
            levelName.Color = new UiColor(255, 255, 255, 230);
            TileRecord(host, button.Owner, id, mode, level);
        }
        // Lock i covers tile i + 1, so the first level has none and locks[0] belongs to the level
        // shown as 2. The loop is separate because covers must be created after the tiles to draw
        // over them.
        for (var i = 0; i < ModeLevels.Last; i++)
        {
            var cover = UiFactory.CreateImage(host, lockPrefix + i.ToString(CultureInfo.InvariantCulture), panel, Pictures.RoundedRect(64, 64, 18),
                UiPlace.Center(centres[i + 1], new Vector2(220, 220)));
            // Full alpha is needed to hide the tile's name, stars and time beneath the cover.
            cover.Color = MenuStyle.Locked.WithAlpha(255);
            var icon = UiFactory.CreateImage(host, "Icon", cover.Owner, Pictures.Icon(UiIcon.Lock, 96), UiPlace.Center(new Vector2(0, 10), new Vector2(110, 110)));
            icon.Color = MenuStyle.Muted;
            icon.RaycastTarget = false;
            locks.Add(cover.Owner);
        }
        var back = IconButton(host, backName, panel, Pictures.Icon(UiIcon.Arrow), UiPlace.TopLeft(new Vector2(60, -60), new Vector2(96, 96)), MenuStyle.Slate, iconTurn: 180);
        // Both panels use this one handler, so the navigator has to handle the return from either.
        back.OnClick.Add(navigator.BackFromLevels);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The tile's stars and best time, which its <see cref="LevelTileRecord"/> fills from the store.</summary>
    private static void TileRecord(GameHost host, SceneObject tile, string id, LevelMode mode, int level)
    {
        var record = tile.AddComponent<LevelTileRecord>();
        record.Mode = mode;
        // Zero-based, the same index that the tile's click passes to start.
        record.Level = level;
        record.Lit = MenuStyle.Gold;
        record.Unlit = new UiColor(0, 0, 0, 70);
        var stars = new Image[LevelPar.MostStars];
        for (var s = 0; s < stars.Length; s++)
        {
            // Stars 40 wide at a pitch of 46 sit at x -46, 0 and 46 for s = 0, 1 and 2. The offset
            // of 1 centres a row of three, so another count would need a different one.
            stars[s] = UiFactory.CreateImage(host, id + "star" + s.ToString(CultureInfo.InvariantCulture), tile, Pictures.Icon(UiIcon.Star),
                UiPlace.Center(new Vector2((s - 1) * 46, -50), new Vector2(40, 40)));
            stars[s].RaycastTarget = false;
        }
        record.StarImages = stars;
        record.Best = Label(host, id + "best", tile, "", 20, UiPlace.Bottom(new Vector2(0, 22), new Vector2(200, 30)), bold: true);
    }
}
