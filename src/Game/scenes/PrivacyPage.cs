using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>
/// The privacy page a desktop build can honour: it is in the game, says what the game keeps and where, and that
/// nothing leaves the machine. Built hidden, on the loading screen and in the menu's settings.
/// </summary>
internal static class PrivacyPage
{
    public const string Text =
        "SkyLance keeps everything on this computer, in its data folder: settings.db holds your progress (coins, "
        + "unlocked levels and helicopters, daily reward days), your pilot profile (name, picture, flag, gender) and "
        + "your settings (volumes, graphics, key bindings, window size); log.txt records what the game did.\n\n"
        + "Nothing leaves the machine. There are no accounts and no analytics, and the advertisements are drawn by the "
        + "game itself. The advertisement switches are read from a file beside the game, or from an address only if "
        + "you start it with --remote-config and one.";

    public static SceneObject Build(GameHost host, SceneObject canvas)
    {
        var (root, card) = Modal(host, "PrivacyPage", canvas, "PRIVACY", new Vector2(1300, 720), "privacyclose");
        var text = Label(host, "privacytext", card, Text, MenuStyle.Body * 0.85f, UiPlace.Center(new Vector2(0, -40), new Vector2(1120, 480)), MenuStyle.Ink,
            align: HorizontalAlignment.Left);
        text.Wrap = true;
        root.SetActive(false);
        return root;
    }
}
