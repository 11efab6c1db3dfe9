using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Hud;

/// <summary>The city guide arrow: every frame its forward points at the selected city level's entry of <see cref="target"/>.</summary>
public sealed class Arrow1 : Behaviour
{
    /// <summary>One goal per city level.</summary>
    public List<SceneObject> target = new();

    protected override void Update() => Transform.LookAt(target[Mainmenu.levelNo2].Transform.Position, Vector3.UnitY);
}
