using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

/// <summary>
/// The controller of scene "Gameplay": places the chosen helicopter at the chosen level's start, plays the level's
/// opening cutscene and hands over to play, and carries the handlers of the level's buttons. Per-level lists are
/// indexed by the selected mission level and per-helicopter lists by the garage's choice, without checks: the
/// scene gives every per-level list ten entries and every per-helicopter list one per garage helicopter.
/// </summary>
public sealed partial class Gamemanager : LevelController
{
    /// <summary>The controller of the running mission level; set when it starts, stale after the scene unloads.</summary>
    public static Gamemanager? instance
    {
        get => GameStatics.Current.MissionController;
        set => GameStatics.Current.MissionController = value;
    }

    /// <summary>Set when the player goes home from a mission level or moves on from the last one; the menu then opens on its mode panel.</summary>
    public static bool profilee
    {
        get => GameStatics.Current.MissionHomeChosen;
        set => GameStatics.Current.MissionHomeChosen = value;
    }

    /// <summary>Set when the player leaves a mission level through its NextNEW button; the menu then opens on its mode panel.</summary>
    public static bool g1
    {
        get => GameStatics.Current.MissionNextChosen;
        set => GameStatics.Current.MissionNextChosen = value;
    }

    public List<SceneObject> cutscene = new();
    public List<SceneObject> player = new();
    public List<SceneObject> finshpoint = new();
    public List<SceneObject> levels = new();
    public List<SceneObject> finishcamera = new();
    public List<SceneObject> starposs = new();
    public List<SceneObject> musicc = new();
    public List<SceneObject> camerap = new();
    public List<SceneObject> canverp = new();
    public List<SceneObject> mainhelion = new();
    public List<SceneObject> hellvllast1 = new();
    public List<SceneObject> leadingcamera = new();
    public List<SceneObject> finishcamera3 = new();
    public List<SceneObject> finishcamera5 = new();
    public List<SceneObject> finishcamera6 = new();
    public List<SceneObject> finishcamera7 = new();
    public List<SceneObject> finishcamera8 = new();
    public List<SceneObject> finishcamera9 = new();
    public List<SceneObject> water = new();
    public List<SceneObject> firstscenepart3 = new();
    public SceneObject firstscenepart2 = null!;
    public SceneObject cutscenesound = null!;
    public SceneObject gamesound = null!;
    public SceneObject skipbtnnn = null!;
    public SceneObject charcton = null!;
    public SceneObject chkpointon = null!;
    public SceneObject light = null!;
    public SceneObject rain = null!;
    public SceneObject rainvoice = null!;
    public SceneObject pnl7 = null!;
    public SceneObject chrlvl9off = null!;
    public SceneObject cutscenesound7 = null!;
    public SceneObject stone = null!;
    public SceneObject rain2 = null!;
    public Template city = null!;
    public Light EnvLight = null!;

    /// <summary>How much brighter the ambient light is made on a device with little memory, where shadows are off.</summary>
    public float intensity = 1.2f;

    public SkyMaterial skybox1 = null!;
    public SkyMaterial skybox2 = null!;
    public SceneObject nextN = null!;
    public SceneObject nextN1 = null!;

    /// <summary>The selected mission level, read afresh at every step because the menu and <c>Nextcll</c> change it.</summary>
    internal static int Level => Mainmenu.levelNo;

    /// <summary>The garage's helicopter, read afresh at every step.</summary>
    internal static int Heli => VehicleSelectionN._index;

    /// <summary>The flyable helicopter the garage chose.</summary>
    public override SceneObject Helicopter => player[Heli];

    public override SceneObject Controls => canverp[Heli];

    protected override string LevelScene => SceneNames.Gameplay;

    protected override int SelectedLevel => Level;

    protected override void AdvanceLevel() => Mainmenu.levelNo++;

    protected override void MarkHomeward() => profilee = true;

    /// <summary>Play begins: the helicopter, its camera and its controls, in that order.</summary>
    private void HandOver()
    {
        On(player[Heli]);
        On(camerap[Heli]);
        On(canverp[Heli]);
    }

}
