using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Hud;

/// <summary>The mission guide arrow: every frame its forward points at the selected mission level's entry of <see cref="target"/>.</summary>
public sealed class Arrow : Behaviour
{
    /// <summary>One goal per mission level.</summary>
    public List<SceneObject> target = new();

    protected override void Update() => Transform.LookAt(target[Mainmenu.levelNo].Transform.Position, Vector3.UnitY);
}
