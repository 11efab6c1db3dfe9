using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>Height above a goal's landing surface of the finish volume's centre.</summary>
    private const float FinishHeight = 4f;

    /// <summary>Height above a goal's landing surface at which a helicopter stands on its skids, as on a start pad.</summary>
    private const float LandedHeight = 1.5f;

    /// <summary>Per level: the start point on its helipad, its content root with route, goal and end point, and the arrow's aim.</summary>
    private LevelPieces BuildLevels(MissionHud hud)
    {
        var manager = _manager;
        var endPoints = new List<SceneObject>(ModeLevels.Count);
        var targets = new List<SceneObject>(ModeLevels.Count);
        SceneObject? fireBeacon = null, bigFireBeacon = null;
        InterludePieces? interlude = null;
        for (var k = 0; k < ModeLevels.Count; k++)
        {
            var level = MissionLevels.All[k];
            var start = _host.CreateObject("starposs" + k);
            var pad = CityPlaces.Helipad(k);
            // A little above the pad top, so the skids settle on it instead of starting inside it.
            start.Transform.SetPositionAndRotation(CityPlaceTable.Position(pad) + new Vector3(0, LandedHeight, 0), CityPlaceTable.Rotation(pad));
            manager.starposs.Add(start);
            var root = _host.CreateObject("levels" + k);
            var goal = CityPlaceTable.Position(level.Goal);
            var goals = new List<SceneObject>();
            Route(root, k, level, goals);
            SceneObject finish;
            switch (level.Kind)
            {
                case LevelGoal.Fire:
                    var fire = FireZone(root, k, level, hud);
                    if (fire.Big) bigFireBeacon = fire.Beacon;
                    else fireBeacon = fire.Beacon;
                    finish = fire.Zone;
                    break;
                case LevelGoal.Interlude:
                    interlude = Interlude(root, k, level, goals);
                    finish = interlude.Finish;
                    break;
                default:
                    finish = Finish(root, k, goal);
                    break;
            }
            goals.Add(finish);
            GoalScenery(root, k, goal);
            Supplies(root, k, level, start.Transform.Position, goals[0].Transform.Position);
            manager.finshpoint.Add(finish);
            var end = _host.CreateObject("endpos" + k);
            // On the goal's surface, skids just clear, where the ending's camera shows the helicopter landed.
            end.Transform.SetPositionAndRotation(goal + new Vector3(0, LandedHeight, 0), CityPlaceTable.Rotation(level.Goal));
            endPoints.Add(end);
            var target = _host.CreateObject("target" + k);
            target.Transform.Position = finish.Transform.Position;
            target.AddComponent<GoalBeacon>().Goals = goals;
            targets.Add(target);
            root.SetActive(false);
            manager.levels.Add(root);
        }
        return new LevelPieces
        {
            Roots = manager.levels,
            EndPoints = endPoints,
            Targets = targets,
            MidPoint = interlude?.MidPoint ?? throw Missing("interlude"),
            ClimberFlare = interlude.Flare,
            FireBeacon = fireBeacon ?? throw Missing("fire"),
            BigFireBeacon = bigFireBeacon ?? throw Missing("big fire"),
        };
    }

    private static InvalidOperationException Missing(string kind) => new($"the level table has no {kind} level, whose pieces the objectives refer to");

    /// <summary>The level's supply crates, where its route through the city puts them, in the order the arrow leads.</summary>
    private void Route(SceneObject root, int k, MissionLevel level, List<SceneObject> goals)
    {
        var points = level.Pickups ?? [];
        for (var i = 0; i < points.Length; i++)
            goals.Add(LevelProps.Crate(_host, $"crate{k}_{i}", root, points[i].Position));
    }

    private SceneObject Finish(SceneObject root, int k, Vector3 goal)
    {
        var finish = LevelProps.Volume(_host, "finshpoint" + k, root, "finish", goal + new Vector3(0, FinishHeight, 0), new Vector3(18, 8, 18));
        LevelProps.LandingMarker(_host, finish, LevelProps.GoalGreen);
        return finish;
    }

    /// <summary>
    /// A fire level: the fire zone is the level's finish point (the arrow leads there; flying in shows the water bar),
    /// with its warning beacon (the objectives' "cubelvl4" or "cubelvl8"), and the water source that fills the bar.
    /// </summary>
    private FireZonePieces FireZone(SceneObject root, int k, MissionLevel level, MissionHud hud)
    {
        var big = k == 7;
        var at = CityPlaceTable.Position(level.Goal);
        var zone = LevelProps.Volume(_host, "finshpoint" + k, root, big ? "tagfire1" : "tagfire", at + new Vector3(0, 20, 0), new Vector3(60, 40, 60));
        LevelProps.Fire(_host, zone, at + new Vector3(0, 1, 0));
        LevelProps.Fire(_host, zone, at + new Vector3(14, 1, -8));
        var warning = new ModelBuilder(_host, big ? "cubelvl8" : "cubelvl4", root);
        warning.Root.Transform.Position = at;
        warning.Part("column", PrimitiveMesh.Cylinder, new Vector3(0, 40, 0), new Vector3(2f, 80f, 2f), LevelProps.FireRed);

        var source = _host.CreateObject("watersource" + k, root);
        source.Transform.Position = CityPlaceTable.Position(level.Water!);
        var marker = new ModelBuilder(source);
        marker.Part("ring", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(50, 0.2f, 50), LevelProps.WaterBlue);
        var release = source.AddComponent<WaterRelease>();
        release.Manager = _manager;
        release.Button = hud.WaterButton;
        release.UnitTag = big ? "water1" : "water";
        release.SecondsPerUnit = big ? 1.2f : 0.1f;
        return new FireZonePieces(zone, warning.Root, big);
    }

    /// <summary>
    /// The tower rescue: a "scene" volume at the climber, the arrow's first goal (under "cubelvl2", which the mid-level
    /// scene hides, so it plays once and the arrow moves on), the climber ("charcton"), and the stadium's landing goal under the checkpoint "chkpointon", which only
    /// appears once the climber is aboard. The mid-level position is over open ground between the two, free of volumes.
    /// </summary>
    private InterludePieces Interlude(SceneObject root, int k, MissionLevel level, List<SceneObject> goals)
    {
        var manager = _manager;
        var tower = CityPlaceTable.Position(level.Via!);
        var goal = CityPlaceTable.Position(level.Goal);
        var flare = new ModelBuilder(_host, "cubelvl2", root);
        flare.Root.Transform.Position = tower;
        flare.Part("flare", PrimitiveMesh.Cylinder, new Vector3(0, 30, 0), new Vector3(1.2f, 60f, 1.2f), new Color(1f, 0.3f, 0.3f, 0.6f));
        goals.Add(LevelProps.Volume(_host, "climbervolume", flare.Root, "scene", tower + new Vector3(0, 3, 0), new Vector3(16, 10, 16)));
        manager.charcton = Hidden(LevelProps.Person(_host, "charcton", null, tower, LevelProps.Jacket));

        var checkpoint = _host.CreateObject("chkpointon");
        checkpoint.Transform.Position = goal;
        var finish = Finish(checkpoint, k, goal);
        manager.chkpointon = Hidden(checkpoint);

        var midPoint = _host.CreateObject("posmid");
        var middle = Vector3.Lerp(tower, goal, 0.45f) with { Y = 90f };
        midPoint.Transform.SetPositionAndRotation(middle, Orientation.LookRotation(Vector3.Normalize((goal - middle) with { Y = 0 }), Vector3.UnitY));
        return new InterludePieces(finish, flare.Root, midPoint);
    }

    /// <param name="Beacon">The fire's warning column: the objectives' "cubelvl8" for the big fire, else "cubelvl4".</param>
    private sealed record FireZonePieces(SceneObject Zone, SceneObject Beacon, bool Big);

    /// <param name="Flare">The climber's flare, the objectives' "cubelvl2".</param>
    /// <param name="MidPoint">Where the mid-level scene puts the helicopter, the objectives' "posmid".</param>
    private sealed record InterludePieces(SceneObject Finish, SceneObject Flare, SceneObject MidPoint);
}
