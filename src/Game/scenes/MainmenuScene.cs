using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Scenes;

/// <summary>
/// Scene "Mainmenu": the <see cref="Mainmenu"/> controller with every field filled by an object named after it, and
/// the <see cref="MenuNavigator"/> that the buttons and Escape move through. Later siblings draw on top, so the
/// dialogs come last. The top corners and the bottom strip are left to the banners.
/// </summary>
internal static partial class MainmenuScene
{
    public static void Build(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "MenuCanvas").Owner;
        UiFactory.CreatePanel(host, "background", canvas, UiColor.White, FrontendArt.MenuBackdrop);
        var controller = host.CreateObject("Mainmenu");
        var menu = controller.AddComponent<Mainmenu>();
        var navigator = controller.AddComponent<MenuNavigator>();
        navigator.Menu = menu;
        controller.AddComponent<AttractMode>();

        BuildMainScreen(host, canvas, menu, navigator);
        BuildModeScreen(host, canvas, menu, navigator);
        BuildLevelPanels(host, canvas, menu, navigator);
        BuildTopBar(host, canvas, menu);
        BuildDialogs(host, canvas, menu, navigator);
        BuildLevelLoading(host, canvas, navigator);
    }

    // The player's picture and name on the left, the wallet on the right. The top bar owns the Profile, on the
    // controller so it lives as long as the menu; the profile panel, built later, fills the rest of it.
    private static void BuildTopBar(GameHost host, SceneObject canvas, Mainmenu menu)
    {
        var bar = MenuWidgets.Card(host, "topbr", canvas, UiPlace.Top(new Vector2(0, -62), new Vector2(960, 96))).Owner;
        var profile = menu.Owner.AddComponent<Profile>();
        profile.MenuProfileImage = UiFactory.CreateImage(host, "MenuProfileImage", bar, null, UiPlace.Left(new Vector2(56, 0), new Vector2(78, 78)));
        profile.MenuProfileImage.RaycastTarget = false;
        var showcase = menu.Owner.AddComponent<ProfileShowcase>();
        showcase.Profile = profile;
        showcase.MenuFlag = UiFactory.CreateImage(host, "MenuFlag", bar, null, UiPlace.Left(new Vector2(130, 0), new Vector2(48, 32)));
        showcase.MenuFlag.RaycastTarget = false;
        // Wide enough for the longest name the field takes (14 letters), on one line.
        profile.Menunameholder = MenuWidgets.Label(host, "Menunameholder", bar, "", 30, UiPlace.Left(new Vector2(335, 0), new Vector2(320, 60)),
            bold: true, align: HorizontalAlignment.Left);
        profile.Menunameholder.Wrap = false;
        profile.Menunameholder.Clip = true;
        UiFactory.CreateImage(host, "topbrdivider", bar, null, UiPlace.Left(new Vector2(510, 0), new Vector2(3, 60))).Color = MenuStyle.CardEdge;

        var coin = UiFactory.CreateImage(host, "coinicon", bar, Pictures.Icon(UiIcon.Coin), UiPlace.Left(new Vector2(560, 0), new Vector2(54, 54)));
        coin.Color = MenuStyle.Gold;
        coin.RaycastTarget = false;
        // Room for 9,999,999 on one line; about 90 daily claims take the wallet past 100,000.
        menu.TotalCoins = MenuWidgets.Label(host, "TotalCoins", bar, "0", 38, UiPlace.Left(new Vector2(722, 0), new Vector2(230, 70)),
            MenuStyle.Gold, bold: true, align: HorizontalAlignment.Left);
        menu.TotalCoins.Wrap = false;
        MenuWidgets.Label(host, "coinslabel", bar, "COINS", MenuStyle.Small * 0.85f, UiPlace.Right(new Vector2(-52, 0), new Vector2(90, 50)), MenuStyle.Muted, bold: true);
        menu.topbr = bar;
    }

    private static void BuildLevelLoading(GameHost host, SceneObject canvas, MenuNavigator navigator)
    {
        var overlay = UiFactory.CreatePanel(host, "levelloading", canvas, new UiColor(6, 10, 26, 235)).Owner;
        var helicopter = UiFactory.CreateImage(host, "levelloadingart", overlay, FrontendArt.Helicopter128, UiPlace.Center(new Vector2(0, 170), new Vector2(260, 260)));
        helicopter.Color = MenuStyle.Accent;
        helicopter.RaycastTarget = false;
        MenuWidgets.Label(host, "levelloadingtext", overlay, "Preparing your flight...", MenuStyle.Heading, UiPlace.Centered(new Vector2(1000, 80)), bold: true);
        var bar = LoadingScene.ProgressBar(host, "levelloadingbar", overlay, UiPlace.Center(new Vector2(0, -100), new Vector2(900, 36)));
        var fill = overlay.AddComponent<ProgressFill>();
        fill.Bar = bar;
        fill.Seconds = Mainmenu.LevelLoadSeconds;
        overlay.SetActive(false);
        navigator.LevelLoading = overlay;
    }
}
