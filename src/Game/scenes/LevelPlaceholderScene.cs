using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>Stands in for a level scene until its levels are built: names the level chosen in the menu and leads home.</summary>
internal static class LevelPlaceholderScene
{

    public static void BuildCity(GameHost host) => Build(host, "CITY LEVEL", Mainmenu.levelNo2, MenuStyle.Teal);

    private static void Build(GameHost host, string mode, int level, UiColor color)
    {
        var canvas = UiFactory.CreateCanvas(host, "LevelCanvas").Owner;
        UiFactory.CreatePanel(host, "background", canvas, UiColor.White, FrontendArt.MenuBackdrop);
        var card = Card(host, "levelinfo", canvas, UiPlace.Centered(new Vector2(1000, 560))).Owner;
        Label(host, "levelmode", card, mode, MenuStyle.Heading, UiPlace.Top(new Vector2(0, -90), new Vector2(900, 70)), color, bold: true);
        Label(host, "levelnumber", card, (level + 1).ToString(CultureInfo.InvariantCulture), 180, UiPlace.Center(new Vector2(0, 20), new Vector2(600, 200)), bold: true);
        var home = Button(host, "homebtn", card, "MENU", UiPlace.Bottom(new Vector2(0, 90), new Vector2(320, 100)),
            MenuStyle.Blue, Pictures.Icon(UiIcon.Arrow), iconTurn: 180);
        home.OnClick.Add(() => host.LoadScene(GameScenes.Mainmenu));
    }
}
