using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.State;

namespace SkyLance.Game.City;

/// <summary>
/// The controller of scene "GameplayMode2", the city mode. Every city level flies a helicopter of its own: the
/// per-level lists are indexed by the selected city level, without checks, so the scene gives each of them one entry
/// per level. Play starts in the first frame; there is no cutscene. The level's buttons are the public operations.
/// </summary>
public sealed partial class Gamemnager2 : LevelController
{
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

    /// <summary>Kept for the scene; no operation reads it.</summary>
    public SkyMaterial skyboxnighttt = null!;

    public SceneObject directionlight = null!;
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
    public override SceneObject Helicopter => player[Level];

    public override SceneObject Controls => canverp[Level];

    protected override string LevelScene => SceneNames.GameplayMode2;

    protected override int SelectedLevel => Level;

    protected override void AdvanceLevel() => Mainmenu.levelNo2++;

    protected override void MarkHomeward() => profilee = true;

    // Every city preset switches the directional light: on for day, off for the dim ones.
    protected override void SetPresetLight(bool on) => directionlight.SetActive(on);

    protected override void Start()
    {
        instance = this;
        OpenLevel(starposs[Level], hideRectangleThroughGate: true);
    }

    private IEnumerator Cutscenecll()
    {
        var k = Level;
        if (k < 0 || k > ModeLevels.Last) yield break;
        On(helipp[k]);
        On(Levels[k]);
        On(player[k]);
        On(canverp[k]);
        On(camerapp[k]);
        yield return new WaitSeconds(OpeningSeconds);
    }
}
