using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;

namespace SkyLance.Game.Hud;

/// <summary>
/// The guide arrow as one camera shows it: a model riding at a fixed spot of that camera's picture, in the clear
/// band between the objective banner and the helicopter, turned towards the level's goal. Being a child of the
/// camera it stays on that spot whatever the camera does, in the chase and the cockpit view alike, where an arrow
/// over the rotor slid under the banner. It shows only while <see cref="Guide"/> (the arrow the objectives switch)
/// is on and the player flies. The tilt is held within <see cref="MaxPitch"/>, so an arrow pointing down at a pad
/// does not stretch up into the banner. Allocates nothing per frame.
/// </summary>
public sealed class CameraGuide : Behaviour
{
    /// <summary>Steepest tilt of the arrow towards a goal above or below, degrees.</summary>
    public const float MaxPitch = 30f;

    /// <summary>The shared guide arrow: its goals, and its active flag, which the objectives switch.</summary>
    public Arrow Guide { get; set; } = null!;

    public LevelController Level { get; set; } = null!;

    /// <summary>The arrow model, a child of this object, shown and turned here.</summary>
    public SceneObject Model { get; set; } = null!;

    protected override void LateUpdate()
    {
        var shown = Guide.Owner.ActiveSelf && Level.Controls.ActiveInHierarchy;
        if (Model.ActiveSelf != shown) Model.SetActive(shown);
        if (!shown) return;
        var toGoal = Guide.target[Mainmenu.levelNo].Transform.Position - Model.Transform.Position;
        var flat = new Vector2(toGoal.X, toGoal.Z).Length();
        if (flat < 1e-3f) return;
        var pitch = Math.Clamp(MathF.Atan2(toGoal.Y, flat), -MaxPitch * MathF.PI / 180f, MaxPitch * MathF.PI / 180f);
        var forward = new Vector3(toGoal.X / flat * MathF.Cos(pitch), MathF.Sin(pitch), toGoal.Z / flat * MathF.Cos(pitch));
        Model.Transform.Rotation = Orientation.LookRotation(forward, Vector3.UnitY);
    }
}
