using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;
using SkyLance.Game.Level;

namespace SkyLance.Game.Mission;

/// <summary>
/// The objectives of a mission level: when a tagged object's collider enters a trigger of this behaviour's object
/// (the helicopter), the matching step runs: pickups, fire zones, water units, the mid-level scene and the finish.
/// The helicopter and the level's lists belong to <see cref="Gamemanager.instance"/>.
/// </summary>
public sealed partial class Gameplay : Behaviour
{
    /// <summary>Water units of tag "water" that fill the bar.</summary>
    public const int WaterUnitsToFill = 40;

    /// <summary>Water units of tag "water1" that fill the bar; both kinds count in <see cref="materialcount1"/>.</summary>
    public const int BigWaterUnitsToFill = 3;

    public SceneObject Particles = null!;
    public SceneObject completepnl = null!;
    public SceneObject arrow = null!;
    public SceneObject h2 = null!;
    public SceneObject blackpnl = null!;
    public SceneObject posmid = null!;
    public SceneObject br = null!;
    public SceneObject btn = null!;
    public SceneObject effects = null!;
    public SceneObject cubelvl2 = null!;
    public SceneObject cubelvl4 = null!;
    public SceneObject cubelvl8 = null!;
    public SceneObject adloading = null!;
    public AudioSource Sounds = null!;
    public List<SceneObject> endpos = new();
    public List<SceneObject> scenemiddd = new();

    /// <summary>Water units taken so far, of both kinds; it only grows during the level.</summary>
    public int materialcount1;

    public Image progressBarfill1 = null!;
    public Image image1 = null!;
    public Image image2 = null!;
    public Image image3 = null!;
    public Image image4 = null!;
    public Image image5 = null!;

    private static Gamemanager Manager =>
        Gamemanager.instance ?? throw new InvalidOperationException("a mission objective was reached before the level controller started");

    private static int Level => Gamemanager.Level;

    private static int Heli => Gamemanager.Heli;

    /// <summary>Each tag is compared in turn; an object carries one tag, so at most one step runs.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.Owner;
        // A unit taken in this physics step is still in the world until the frame ends; a second collider of the
        // helicopter touching it must not take it, and pay for it, again.
        if (entering.IsDestroyPending) return;
        if (entering.CompareTag("Player1"))
        {
            Sounds.Play();
            Host.Destroy(entering);
            On(Particles);
            StartSequence(nameof(Player1cll));
        }
        if (entering.CompareTag("scene")) StartSequence(nameof(scenecll));
        if (entering.CompareTag("tagfire"))
        {
            ShowWaterBar();
            Off(cubelvl4);
        }
        if (entering.CompareTag("tagfire1"))
        {
            ShowWaterBar();
            Off(cubelvl8);
        }
        if (entering.CompareTag("water")) TakeWater(entering, 0.025f, WaterUnitsToFill, nameof(comcll));
        if (entering.CompareTag("water1")) TakeWater(entering, 0.666f, BigWaterUnitsToFill, nameof(comcll1));
        if (entering.CompareTag("finish"))
        {
            var manager = Manager;
            Off(manager.finshpoint[Level]);
            LevelController.PlaceAt(manager.Helicopter, endpos[Level]);
            Off(arrow);
            StartSequence(nameof(finshcll));
        }
    }

    private void ShowWaterBar()
    {
        On(br);
        On(btn);
        Off(arrow);
    }

    // The threshold is tested on every unit, so each unit beyond it starts the completion again, as each "finish" entry does.
    private void TakeWater(SceneObject unit, float fillPerUnit, int unitsToFill, string completion)
    {
        Host.Destroy(unit);
        materialcount1++;
        progressBarfill1.FillAmount = materialcount1 * fillPerUnit;
        if (materialcount1 >= unitsToFill) StartSequence(completion);
    }

    /// <summary>The completion step but for the helicopter: loading panel off, 200 coins into the wallet, the complete panel on, sound off.</summary>
    private void PayAndShowCompletePanel()
    {
        Off(adloading);
        LevelPay.PayReward(this);
        On(completepnl);
        Host.MasterVolume = 0;
    }

    private void ShowImages(bool shown)
    {
        image1.Enabled = shown;
        image2.Enabled = shown;
        image3.Enabled = shown;
        image4.Enabled = shown;
        image5.Enabled = shown;
    }

    private static void On(SceneObject item) => item.SetActive(true);

    private static void Off(SceneObject item) => item.SetActive(false);
}
