using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Rendering;
using SkyLance.Game.City;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayMode2Scene
{
    /// <summary>Height above the finish pad of its trigger's centre and of the end point.</summary>
    private const float FinishHeight = 4f;

    /// <summary>The finish trigger's side: most of a helipad, so a landing anywhere on the pad's markings counts.</summary>
    private const float FinishSide = 24f;

    private const int FuelSupply = 40;
    private const int BulletSupply = 120;
    private const int MissileSupply = 6;

    /// <summary>How far round a truck's street the navigation grid reaches.</summary>
    private const float StreetMargin = 30f;

    /// <summary>The guide pointer floats this far over the helicopter: over the rotor, under the level's card in the chase view.</summary>
    private static readonly Vector3 PointerOffset = new(0, 3.8f, 0);

    private readonly List<SceneObject> _endPoints = new(ModeLevels.Count);

    /// <summary>Per level: start point, content root ("Levels" + k) with rings, finish, supplies and enemies; pointer, end point, finish camera.</summary>
    private void BuildLevels(List<HelicopterPieces> helicopters)
    {
        var manager = _manager;
        var layer = _host.Layers.NameToLayer(CheckpointLayerName);
        for (var k = 0; k < ModeLevels.Count; k++)
        {
            var level = CityLevels.All[k];
            var pad = CityPlaces.Helipad(level.Start);
            var start = _host.CreateObject("starposs" + k);
            // A little above the pad top, so the skids settle on it instead of starting inside it; nose to the first ring.
            var onPad = CityPlaceTable.Position(pad) + new Vector3(0, 1.5f, 0);
            start.Transform.SetPositionAndRotation(onPad, Facing(level.Rings[0] - onPad));
            manager.starposs.Add(start);

            var root = _host.CreateObject("Levels" + k);
            var rings = new List<SceneObject>(level.Rings.Length);
            var from = start.Transform.Position;
            for (var i = 0; i < level.Rings.Length; i++)
            {
                rings.Add(CheckpointRing.Build(_host, $"ring{k}_{i}", root, level.Rings[i], level.Rings[i] - from, GamePlaY1.CheckpointTag, layer));
                from = level.Rings[i];
            }
            var finish = FinishPad(root, k, level.Finish, layer);
            var gate = root.AddComponent<FinishGate>();
            gate.Rings = rings;
            gate.Finish = finish;
            Supplies(root, k, level);
            Defence(root, k, level.Defence);
            manager.Levels.Add(Hidden(root));

            manager.helipp.Add(Pointer(k));
            var approach = level.Finish - (level.Rings.Length > 0 ? level.Rings[^1] : start.Transform.Position);
            var end = _host.CreateObject("Endpos" + k);
            end.Transform.SetPositionAndRotation(level.Finish + new Vector3(0, FinishHeight, 0), Facing(approach));
            _endPoints.Add(end);
            manager.cameralasttt.Add(FinishCamera(k, end.Transform.Position));
        }
    }

    /// <summary>Level, towards <paramref name="direction"/> seen from above.</summary>
    private static Quaternion Facing(Vector3 direction) => Orientation.LookRotation(Vector3.Normalize(direction with { Y = 0 }), Vector3.UnitY);

    /// <summary>The finish pad: a glowing landing marker and the "finish1" trigger over it, shown once the rings are flown and gone once reached.</summary>
    private SceneObject FinishPad(SceneObject root, int k, Vector3 at, int layer)
    {
        var finish = LevelProps.Volume(_host, "finish" + k, root, GamePlaY1.FinishTag, at + new Vector3(0, FinishHeight, 0), new Vector3(FinishSide, 8, FinishSide));
        finish.Layer = layer;
        finish.AddComponent<FinishOnce>();
        LevelProps.LandingMarker(_host, finish, LevelProps.GoalGreen, FinishSide - 4f);
        return Hidden(finish);
    }

    private void Supplies(SceneObject root, int k, CityLevel level)
    {
        Pickups.FuelCan(_host, "fuelcan" + k, level.Supplies[0], FuelSupply).Owner.Transform.SetParent(root.Transform);
        Pickups.BulletBox(_host, "bulletbox" + k, level.Supplies[1], BulletSupply).Owner.Transform.SetParent(root.Transform);
        Pickups.MissileCrate(_host, "missilecrate" + k, level.Supplies[2], MissileSupply).Owner.Transform.SetParent(root.Transform);
    }

    /// <summary>The level's trucks, each patrolling its street on a navigation grid baked round the streets when the level wakes, and its emplacements.</summary>
    private void Defence(SceneObject root, int k, CityDefence defence)
    {
        if (defence.Count == 0) return;
        var settings = new EnemySettings { FiringInterval = defence.FiringInterval, Accuracy = defence.Accuracy, DecisionPeriod = 8f };
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var t = 0; t < defence.Trucks.Length; t++)
        {
            var (first, last) = defence.Patrol(t);
            var points = new List<SceneObject>(2);
            foreach (var point in (Vector3[])[first, last])
            {
                var patrol = _host.CreateObject($"patrol{k}_{t}", root);
                patrol.Transform.Position = point with { Y = EnemyUnits.TruckRideHeight };
                points.Add(patrol);
                min = Vector2.Min(min, new Vector2(point.X, point.Z));
                max = Vector2.Max(max, new Vector2(point.X, point.Z));
            }
            var along = last - first;
            var heading = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI);
            EnemyUnits.BuildTruck(_host, $"truck{k}_{t}", first, heading, settings, points).Owner.Transform.SetParent(root.Transform);
        }
        for (var e = 0; e < defence.Emplacements.Length; e++)
            EnemyUnits.BuildEmplacement(_host, $"emplacement{k}_{e}", defence.Emplacements[e], 0f, settings).Owner.Transform.SetParent(root.Transform);
        if (defence.Trucks.Length == 0) return;
        var bake = _host.CreateObject("navigation" + k, root).AddComponent<NavigationBake>();
        bake.Settings = new NavGridSettings
        {
            MinX = min.X - StreetMargin, MaxX = max.X + StreetMargin, MinZ = min.Y - StreetMargin, MaxZ = max.Y + StreetMargin,
            CellSize = 1f, AgentRadius = 2f, AgentHeight = 3.5f,
        };
    }

    /// <summary>The level's guide pointer ("helipp" + k): a gold arrow over the helicopter that faces the next ring, then the finish.</summary>
    private SceneObject Pointer(int k)
    {
        var model = new ModelBuilder(_host, "helipp" + k);
        var gold = new Color(1f, 0.8f, 0.15f);
        model.Part("shaft", PrimitiveMesh.Box, new Vector3(0, 0, -0.6f), new Vector3(0.5f, 0.25f, 2.2f), gold);
        model.Part("head", PrimitiveMesh.Cone, new Vector3(0, 0, 1f), new Vector3(1.4f, 1.3f, 0.4f), gold, new Vector3(90, 0, 0));
        model.Root.AddComponent<FollowFlownHelicopter>().Offset = PointerOffset;
        model.Root.AddComponent<LookAtExample>();
        return Hidden(model.Root);
    }

    /// <summary>The finish camera ("cameralasttt" + k): a slow circle round the end point, drawn over the chase camera.</summary>
    private SceneObject FinishCamera(int k, Vector3 endPoint)
    {
        var shot = _host.CreateObject("cameralasttt" + k);
        var camera = shot.AddComponent<Camera>();
        camera.Depth = 10f;
        camera.Far = 2500f;
        var orbit = shot.AddComponent<OrbitCamera>();
        orbit.Centre = endPoint;
        orbit.Radius = 26f;
        orbit.Height = 9f;
        orbit.DegreesPerSecond = 18f;
        orbit.StartAngle = 200f;
        return Hidden(shot);
    }
}
