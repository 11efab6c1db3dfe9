using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.State;

namespace SkyLance.Game.City;

/// <summary>
/// The controller of scene "GameplayMode2", the city mode. Every city level flies a helicopter of its own: the
/// per-level lists are indexed by the selected city level, without checks, so the scene gives each of them one entry
/// per level. Play starts in the first frame; there is no cutscene. The level's buttons are the public operations.
/// </summary>
public sealed partial class Gamemnager2 : Behaviour, IFlownLevel
{
    /// <summary>City levels in the game; every per-level list has this many entries.</summary>
    public const int LevelCount = 10;

    public const int LastLevel = LevelCount - 1;

    public const string MenuScene = "Mainmenu";

    public const string CityScene = Mainmenu.CityScene;

    /// <summary>Seconds the opening sequence lingers after switching the level on.</summary>
    public const float OpeningSeconds = 0.2f;

    /// <summary>The controller of the running city level; set when it starts, stale after the scene unloads.</summary>
    public static Gamemnager2? instance
    {
        get => GameStatics.Current.CityController;
        set => GameStatics.Current.CityController = value;
    }

    /// <summary>Set when the player goes home from a city level or moves on from the last one; the menu then opens on its mode panel.</summary>
    public static bool profilee
    {
        get => GameStatics.Current.CityHomeChosen;
        set => GameStatics.Current.CityHomeChosen = value;
    }

    public SkyMaterial skyboxnight1 = null!;
    public SkyMaterial skyboxday = null!;

    /// <summary>Kept for the scene; no operation reads it.</summary>
    public SkyMaterial skyboxnighttt = null!;

    public SceneObject snowon = null!;
    public SceneObject rainon = null!;
    public SceneObject directionlight = null!;
    public SceneObject Pausepnl = null!;
    public List<SceneObject> player = new();
    public List<SceneObject> canverp = new();
    public List<SceneObject> camerapp = new();
    public List<SceneObject> Levels = new();
    public List<SceneObject> helipp = new();
    public List<SceneObject> starposs = new();
    public List<SceneObject> cameralasttt = new();

    /// <summary>The selected city level, read afresh at every step because the menu and <c>Nextcll</c> change it.</summary>
    internal static int Level => Mainmenu.levelNo2;

    /// <summary>The running level's helicopter.</summary>
    public SceneObject Helicopter => player[Level];

    SceneObject IFlownLevel.PausePanel => Pausepnl;

    SceneObject IFlownLevel.Controls => canverp[Level];

    void IFlownLevel.Pause() => pause();

    void IFlownLevel.Resume() => resume();

    internal Rigidbody HelicopterBody =>
        Helicopter.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"helicopter '{Helicopter.Name}' has no rigid body");

    protected override void Start()
    {
        instance = this;
        PlaceAt(Helicopter, starposs[Level]);
        StartSequence(nameof(Cutscenecll));
        var gates = CallAds.Gates(this);
        gates?.TopLeftB();
        gates?.TopRightB();
        gates?.AdaptiveBanner();
        gates?.HidRec();
        AdService.Instance.HideBanner(CallAds.RectangleSlot);
    }

    /// <summary>Puts <paramref name="item"/> at the pose of <paramref name="place"/>: the position first, then the rotation.</summary>
    internal static void PlaceAt(SceneObject item, SceneObject place)
    {
        item.Transform.Position = place.Transform.Position;
        item.Transform.Rotation = place.Transform.Rotation;
    }

    private IEnumerator Cutscenecll()
    {
        var k = Level;
        if (k < 0 || k > LastLevel) yield break;
        On(helipp[k]);
        On(Levels[k]);
        On(player[k]);
        On(canverp[k]);
        On(camerapp[k]);
        yield return new WaitSeconds(OpeningSeconds);
    }

    private static void On(SceneObject item) => item.SetActive(true);

    private static void Off(SceneObject item) => item.SetActive(false);
}
