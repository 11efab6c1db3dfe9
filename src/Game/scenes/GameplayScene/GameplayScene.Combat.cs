using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>A can a little under half a tank: a detour for it pays, but the route never needs it.</summary>
    private const int FuelSupply = 40;

    private const int BulletSupply = 120;

    /// <summary>
    /// A level's fuel can and bullet box, on the first leg the arrow leads (<see cref="LevelSupplies"/>) or where the
    /// level's table puts them, and its
    /// places marked on the radar as buildings. All of it is level content: it wakes, and registers on the radar,
    /// with the level at the hand-over.
    /// </summary>
    private void Supplies(SceneObject root, int k, MissionLevel level, Vector3 start, Vector3 firstGoal)
    {
        var fuel = level.Supplies?[0].Position ?? LevelSupplies.Fuel(start, firstGoal);
        var ammunition = level.Supplies?[1].Position ?? LevelSupplies.Ammunition(start, firstGoal);
        Under(root, Pickups.FuelCan(_host, "fuelcan" + k, fuel, FuelSupply).Owner);
        Under(root, Pickups.BulletBox(_host, "bulletbox" + k, ammunition, BulletSupply).Owner);
        foreach (var place in (string?[])[level.Goal, level.Via, level.Water])
        {
            if (place == null) continue;
            var landmark = _host.CreateObject($"landmark{k}_{place}", root);
            landmark.Transform.Position = CityPlaceTable.Position(place);
            landmark.AddComponent<RadarItem>().TargetType = RadarTargetType.Building;
        }
    }

    private static void Under(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
