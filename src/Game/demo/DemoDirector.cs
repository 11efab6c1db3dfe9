using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.State;

namespace SkyLance.Game.Demo;

/// <summary>
/// One demo, from the menu and back: it shields the store, notes the menu's choices, loads the mission scene on the
/// demo's level, skips straight to its hand-over (a demo is for flying, not for a cutscene), hands the helicopter to
/// a <see cref="LevelPilot"/> there and shows the banner, low over the picture, clear of the level's objective banner. Any key, click or gamepad button, the level's end or a crash goes home: the choices are put back, and once
/// the menu is up the shield's writes are dropped and the director goes. It lives on a persistent object of its own.
/// </summary>
public sealed class DemoDirector : Behaviour
{
    public const string BannerText = "DEMO \u2014 press any key";

    /// <summary>Seconds the complete panel stays up before the demo goes home.</summary>
    public const float EndingSeconds = 3f;

    /// <summary>Above every scene's interface, under the advertisements' overlay.</summary>
    public const int BannerSortOrder = 900;

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private DemoStore _store = null!;
    private MenuChoices _choices;
    private bool _leaving;
    private bool _started;
    private bool _skipped;
    private float _ended;

    /// <summary>Whether a demo is on, from its start until the menu is back.</summary>
    public static bool Running
    {
        get => GameStatics.Current.DemoRunning;
        private set => GameStatics.Current.DemoRunning = value;
    }

    /// <summary>The mission level the demo flies.</summary>
    public int Level { get; private set; }

    public LevelPilot? Pilot { get; private set; }

    public static DemoDirector Begin(GameHost host, DemoStore store, int level)
    {
        SceneObject root;
        DemoDirector director;
        using (host.Build())
        {
            var canvas = UiFactory.CreateCanvas(host, "DemoBanner", BannerSortOrder);
            root = canvas.Owner;
            // On a dark card of its own, so it reads over a bright sky as well as over the city.
            var card = UiFactory.CreateImage(host, "demobannercard", root, Pictures.RoundedRect(64, 64, 18),
                UiPlace.Bottom(new System.Numerics.Vector2(0, 320), new System.Numerics.Vector2(760, 100)));
            card.Color = new UiColor(10, 16, 34, 215);
            card.RaycastTarget = false;
            var text = UiFactory.CreateText(host, "demobanner", card.Owner, BannerText, 56, UiPlace.Centered(new System.Numerics.Vector2(720, 90)));
            text.Bold = true;
            text.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
            director = root.AddComponent<DemoDirector>();
            director._store = store;
            director.Level = level;
        }
        host.MarkPersistent(root);
        director._choices = MenuChoices.Note();
        Running = true;
        store.Shield();
        Mainmenu.levelNo = level;
        host.LoadScene(SceneNames.Gameplay);
        return director;
    }

    protected override void Update()
    {
        if (_leaving)
        {
            if (Host.SceneName != SceneNames.Mainmenu) return;
            _store.Drop();
            Running = false;
            Host.Destroy(Owner);
            return;
        }
        // The frame the demo began in is the menu's; from the next one on, any press ends it.
        if (_started && Pressed(Input)) GoHome();
        _started = true;
        if (Host.SceneName != SceneNames.Gameplay || Gamemanager.instance is not { } manager) return;
        if (!_skipped)
        {
            _skipped = true;
            manager.SkipToHandOver();
        }
        var helicopter = manager.Helicopter;
        if (Pilot == null && helicopter.ActiveSelf)
        {
            Pilot = helicopter.AddComponent<LevelPilot>();
            Pilot.Route = new MissionRoute(manager, Level);
        }
        if (Pilot == null) return;
        var objectives = helicopter.GetComponent<Gameplay>()!;
        if (objectives.completepnl.ActiveSelf || Pilot.Crashes > 0) _ended += Time.UnscaledDeltaTime;
        if (_ended >= EndingSeconds) GoHome();
    }

    private void GoHome()
    {
        if (_leaving) return;
        _leaving = true;
        _choices.PutBack();
        Host.LoadScene(SceneNames.Mainmenu);
    }

    private static bool Pressed(InputSystem input)
    {
        if (input.AnyKeyDown) return true;
        foreach (var button in PadButtons)
            if (input.GetGamepadButtonDown(button)) return true;
        return false;
    }
}
