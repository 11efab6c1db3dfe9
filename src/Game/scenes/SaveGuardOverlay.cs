using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

/// <summary>
/// The persistent canvas of <see cref="SaveGuard"/>: the "cannot be saved" notice along the top and the quit
/// dialog, above every scene's interface and below the advertisements. Install it at boot, before the first scene.
/// </summary>
public static class SaveGuardOverlay
{
    /// <summary>Above the menu's dialogs and the levels' pause card; below <c>AdOverlay.SortOrder</c>.</summary>
    public const int SortOrder = 900;

    public const string NoticeText = "Settings cannot be saved: progress made now is lost when the game closes";

    public static SaveGuard Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        SaveGuard guard;
        using (host.Build())
        {
            var root = UiFactory.CreateCanvas(host, "SaveGuard", SortOrder).Owner;
            guard = root.AddComponent<SaveGuard>();
            guard.Notice = BuildNotice(host, root);
            guard.QuitDialog = BuildQuitDialog(host, root, guard);
        }
        host.MarkPersistent(guard.Owner);
        return guard;
    }

    // A dark strip behind the words, so they read over a bright sky as well as over the menu.
    private static SceneObject BuildNotice(GameHost host, SceneObject root)
    {
        var strip = UiFactory.CreateImage(host, "settingsnoticestrip", root, Pictures.RoundedRect(32, 32, 10), UiPlace.Top(new Vector2(0, -135), new Vector2(1440, 52)));
        strip.Color = new UiColor(10, 14, 30, 210);
        strip.RaycastTarget = false;
        MenuWidgets.Label(host, "settingsnotice", strip.Owner, NoticeText, MenuStyle.Small, UiPlace.Centered(new Vector2(1400, 40)), MenuStyle.Gold);
        strip.Owner.SetActive(false);
        return strip.Owner;
    }

    private static SceneObject BuildQuitDialog(GameHost host, SceneObject root, SaveGuard guard)
    {
        var (dialog, card) = MenuWidgets.Modal(host, "unsavedquit", root, "Progress could not be saved", new Vector2(1100, 520), closeName: null);
        MenuWidgets.Label(host, "unsavedquittext", card,
            "The settings file cannot be written, so coins, helicopters and levels won since then are lost if you quit now.",
            MenuStyle.Body, UiPlace.Center(new Vector2(0, 30), new Vector2(940, 160)));
        MenuWidgets.Button(host, "quitanyway", card, "QUIT ANYWAY", UiPlace.Bottom(new Vector2(-250, 90), new Vector2(420, 100)), MenuStyle.Red)
            .OnClick.Add(guard.QuitAnyway);
        MenuWidgets.Button(host, "keepplaying", card, "KEEP PLAYING", UiPlace.Bottom(new Vector2(250, 90), new Vector2(420, 100)), MenuStyle.Green)
            .OnClick.Add(guard.KeepPlaying);
        dialog.SetActive(false);
        return dialog;
    }
}
