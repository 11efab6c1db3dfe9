using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;
using SkyLance.Game.Level;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

/// <summary>
/// The panels a mission level and a city level share in look and layout: pause, loading, the complete panel's
/// counters and the crash panel, each a full-screen panel on a canvas of its own, and the plates behind the
/// top-right buttons. Each level's builder wires the buttons to its own controller.
/// </summary>
internal static class LevelPanels
{
    public static readonly Vector2 ButtonSize = new(300, 100);

    /// <summary>The complete panel's card: the counters and buttons in the middle, the stars above them, the figures below.</summary>
    public static readonly Vector2 CompleteCardSize = new(1100, 860);

    /// <summary>Puts a full-screen panel on a canvas of its own, so it sorts by <paramref name="layer"/> whatever its place in the scene.</summary>
    public static SceneObject OnLayer(SceneObject panel, int layer)
    {
        panel.AddComponent<Canvas>().SortOrder = layer;
        return panel;
    }

    /// <summary>A dark rounded plate behind a top-right button.</summary>
    public static Image Plate(GameHost host, string name, SceneObject parent, Vector2 fromTopRight)
    {
        var plate = UiFactory.CreateImage(host, name, parent, Pictures.RoundedRect(64, 64, 18), UiPlace.TopRight(fromTopRight, new Vector2(120, 110)));
        plate.Color = new UiColor(15, 25, 45, 170);
        return plate;
    }

    /// <summary>The pause panel "Pausepnl", hidden, above everything of the level.</summary>
    public static SceneObject Pause(GameHost host, SceneObject canvas, Action resume, Action restart, Action home)
    {
        var (root, card) = Modal(host, "Pausepnl", canvas, "PAUSED", new Vector2(760, 560), closeName: null);
        Label(host, "pausehint", card, "The helicopter holds still while you decide.", MenuStyle.Small,
            UiPlace.Center(new Vector2(0, 130), new Vector2(680, 50)), MenuStyle.Muted);
        Button(host, "resumebtn", card, "RESUME", UiPlace.Center(new Vector2(0, 20), ButtonSize), MenuStyle.Green, Pictures.Icon(UiIcon.Play)).OnClick.Add(resume);
        Button(host, "restartbtn", card, "RESTART", UiPlace.Center(new Vector2(-170, -130), ButtonSize), MenuStyle.Blue).OnClick.Add(restart);
        Button(host, "homebtn", card, "HOME", UiPlace.Center(new Vector2(170, -130), ButtonSize), MenuStyle.Red).OnClick.Add(home);
        return Hidden(OnLayer(root, LevelLayers.Pause));
    }

    /// <summary>
    /// The complete panel's three counters: the level's reward, the bonus the wallet counter pays in when it starts,
    /// and the wallet counting from what it holds now to what both added, so the figures on screen add up.
    /// </summary>
    public static void Counters(GameHost host, SceneObject card)
    {
        Counter(host, card, "levelReward", "REWARD", ScoreType.levelReward, "0", new Vector2(-350, 120));
        Counter(host, card, "bonusScore", "BONUS", ScoreType.followRule, "0", new Vector2(0, 120)).valueNumber = LevelPay.Bonus;
        var wallet = Wallet.Coins(host.Store).ToString(CultureInfo.InvariantCulture);
        Counter(host, card, "totalScore", "COINS", ScoreType.totalScore, wallet, new Vector2(350, 120));
    }

    /// <summary>
    /// The complete panel's debrief: the stars between the title and the counters, the flight's figures under the
    /// buttons, and the tally "flighttally" that keeps the figures while the level is flown.
    /// </summary>
    public static LevelDebrief Debrief(GameHost host, SceneObject card, LevelController level, LevelMode mode, IReadOnlyList<LevelPar> pars, string? pickupTag)
    {
        var tally = host.CreateObject("flighttally").AddComponent<FlightTally>();
        tally.Level = level;
        tally.PickupTag = pickupTag;
        var debrief = host.CreateObject("debrief", card).AddComponent<LevelDebrief>();
        debrief.Tally = tally;
        debrief.Mode = mode;
        debrief.Pars = pars;
        debrief.Lit = MenuStyle.Gold;
        debrief.Unlit = new UiColor(60, 70, 95);
        var stars = new Image[LevelPar.MostStars];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = UiFactory.CreateImage(host, "star" + i.ToString(CultureInfo.InvariantCulture), card, Pictures.Icon(UiIcon.Star),
                UiPlace.Center(new Vector2((i - 1) * 90, 270), new Vector2(76, 76)));
            stars[i].RaycastTarget = false;
            stars[i].Color = debrief.Unlit;
        }
        debrief.StarImages = stars;
        debrief.Figures = Label(host, "debrieffigures", card, "", MenuStyle.Small, UiPlace.Center(new Vector2(0, -320), new Vector2(1040, 50)), MenuStyle.Ink);
        return debrief;
    }

    /// <summary>The interim panel "adloading", hidden, over the level.</summary>
    public static SceneObject AdLoading(GameHost host, SceneObject canvas)
    {
        var panel = UiFactory.CreatePanel(host, "adloading", canvas, new UiColor(6, 10, 26, 235)).Owner;
        Label(host, "adloadingtext", panel, "Loading advertisement...", MenuStyle.Heading, UiPlace.Centered(new Vector2(1000, 90)), bold: true);
        return Hidden(OnLayer(panel, LevelLayers.Panels));
    }

    /// <summary>The crash panel "crashPanel", hidden: the level again, or home; its <see cref="CrashNotice"/> words it for a wreck or a dry tank.</summary>
    public static SceneObject Crash(GameHost host, SceneObject canvas, string hint, Action restart, Action home)
    {
        var (root, card) = Modal(host, "crashPanel", canvas, CrashNotice.WreckTitle, new Vector2(760, 460), closeName: null);
        var notice = root.AddComponent<CrashNotice>();
        notice.Title = card.Transform.Find("crashPaneltitle")!.Owner.GetComponent<Text>()!;
        notice.Hint = Label(host, "crashhint", card, hint, MenuStyle.Small, UiPlace.Center(new Vector2(0, 40), new Vector2(680, 70)), MenuStyle.Muted);
        notice.WreckHint = hint;
        Button(host, "crashrestart", card, "RESTART", UiPlace.Center(new Vector2(-170, -100), ButtonSize), MenuStyle.Blue).OnClick.Add(restart);
        Button(host, "crashhome", card, "HOME", UiPlace.Center(new Vector2(170, -100), ButtonSize), MenuStyle.Red).OnClick.Add(home);
        return Hidden(OnLayer(root, LevelLayers.Panels));
    }

    /// <summary>
    /// The level's keyboard rules over its panels: the pause binding, focus, the cursor, and the crash panel once the
    /// helicopter is gone. <paramref name="crashPanel"/> is among the panels that need the mouse.
    /// </summary>
    public static void KeyboardRules(GameHost host, string name, LevelController level, SceneObject crashPanel, params SceneObject[] mousePanels)
    {
        var controls = host.CreateObject(name).AddComponent<LevelControls>();
        controls.Manager = level;
        controls.CrashPanel = crashPanel;
        controls.MousePanels = [.. mousePanels, crashPanel];
        controls.KeyboardControls = true;
    }

    private static NumberCountingAnimation Counter(GameHost host, SceneObject card, string name, string caption, ScoreType kind, string shown, Vector2 position)
    {
        var box = Card(host, name + "box", card, UiPlace.Center(position, new Vector2(320, 170)), new UiColor(14, 24, 50, 240)).Owner;
        Label(host, name + "caption", box, caption, MenuStyle.Small, UiPlace.Top(new Vector2(0, -32), new Vector2(290, 40)), MenuStyle.Muted, bold: true);
        var number = Label(host, name, box, shown, 64, UiPlace.Center(new Vector2(0, -18), new Vector2(290, 90)), MenuStyle.Gold, bold: true);
        var counter = number.Owner.AddComponent<NumberCountingAnimation>();
        counter.scoreType = kind;
        return counter;
    }

    private static SceneObject Hidden(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }
}
