using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Ads;
using SkyLance.Game.Sounds;
using SkyLance.Game.State;

namespace SkyLance.Game.Level;

/// <summary>
/// What a level controller of either mode is: the flown helicopter, its controls and the pause panel, the level's
/// opening, its sky presets, and the pause and leave handlers with their sequences. A mode supplies its scene, its
/// level counter and how that counter advances, and the flag that sends the menu to its mode panel.
/// </summary>
public abstract partial class LevelController : Behaviour
{
    /// <summary>The name of every level's opening sequence, which the mission skip stops by that name.</summary>
    public const string OpeningSequence = "Cutscenecll";

    /// <summary>The helicopter being flown; destroyed after a crash.</summary>
    public abstract SceneObject Helicopter { get; }

    /// <summary>The flown helicopter's on-screen controls: on exactly while the player flies it.</summary>
    public abstract SceneObject Controls { get; }

    /// <summary>The scene this mode's levels are played in; restart and next load it again.</summary>
    protected abstract string LevelScene { get; }

    /// <summary>The selected level of this mode, read afresh at every step.</summary>
    protected abstract int SelectedLevel { get; }

    /// <summary>The selected level of this mode, for the level layer's own pieces.</summary>
    internal int CurrentLevel => SelectedLevel;

    /// <summary>Selects the next level of this mode.</summary>
    protected abstract void AdvanceLevel();

    /// <summary>Leaving for the menu: the mode's flag that opens the menu on its mode panel.</summary>
    protected abstract void MarkHomeward();

    /// <summary>The body of the flown helicopter; the scene gives every helicopter one.</summary>
    internal Rigidbody HelicopterBody => BodyOf(Helicopter);

    internal static Rigidbody BodyOf(SceneObject helicopter) =>
        helicopter.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"helicopter '{helicopter.Name}' has no rigid body");

    /// <summary>Puts <paramref name="item"/> at the pose of <paramref name="place"/>: the position first, then the rotation.</summary>
    internal static void PlaceAt(SceneObject item, SceneObject place)
    {
        item.Transform.Position = place.Transform.Position;
        item.Transform.Rotation = place.Transform.Rotation;
    }

    /// <summary>The player's graphics choice from the menu: AUTO, or a quality level every level keeps.</summary>
    protected int ChosenQuality => QualityChoice.Saved(Store);

    /// <summary>
    /// The level's opening: the graphics quality the player chose (AUTO leaves it to the mode), the helicopter to its
    /// start, the opening sequence, then the level's banners, with the rectangle banner hidden (through its gate first
    /// where <paramref name="hideRectangleThroughGate"/> says so).
    /// </summary>
    protected void OpenLevel(SceneObject start, bool hideRectangleThroughGate)
    {
        var quality = ChosenQuality;
        if (quality != QualityChoice.Auto) Render.QualityLevel = quality;
        PlaceAt(Helicopter, start);
        StartSequence(OpeningSequence);
        // The blast's sound is made in code when first asked for: a few milliseconds and a full collection of its
        // own, which asked here fall in the load instead of in the frame of the level's first explosion.
        _ = GameClips.Explosion.Clip;
        var gates = CallAds.Gates(this);
        gates?.TopLeftB();
        gates?.TopRightB();
        gates?.AdaptiveBanner();
        if (hideRectangleThroughGate) gates?.HidRec();
        AdService.Instance.HideBanner(CallAds.RectangleSlot);
    }

    protected RenderSystem Render =>
        RenderSystem.Find(Host) ?? throw new InvalidOperationException("a level needs the render system for its sky, light and quality");

    protected void SetSky(SkyMaterial sky, Color ambient)
    {
        var settings = Render.Settings;
        settings.Skybox = sky;
        settings.AmbientColor = ambient;
    }

    protected static void On(SceneObject item) => item.SetActive(true);

    protected static void Off(SceneObject item) => item.SetActive(false);
}
