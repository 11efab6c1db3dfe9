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
    /// <summary>
    /// Each level's opening: a flight from high over its helipad towards the place of the mission, for exactly the
    /// time the cutscene waits, captioned with the level's story. Level 0 has three parts: the call over the start
    /// pad, the flight across the city to the hospital, and the selected helicopter's crew getting ready.
    /// </summary>
    private void BuildCutscenes(IReadOnlyList<HelicopterPieces> helicopters)
    {
        var manager = _manager;
        for (var k = 0; k < ModeLevels.Count; k++)
        {
            var level = MissionLevels.All[k];
            var start = CityPlaceTable.Position(CityPlaces.Helipad(k));
            var goal = CityPlaceTable.Position(level.Via ?? level.Goal);
            var title = $"MISSION {k + 1}: {level.Title.ToUpperInvariant()}";
            if (k == 0)
            {
                var parts = Gamemanager.FirstLevelParts;
                var captions = MissionLevels.FirstLevelCaptions;
                manager.cutscene.Add(StoryCamera("cutscene0", start + new Vector3(-80, 60, -80), start + new Vector3(-30, 25, -40), start, parts[0], title, captions[0]));
                manager.firstscenepart2 = StoryCamera("firstscenepart2", start + new Vector3(0, 90, 0), goal + new Vector3(-60, 50, -60), goal, parts[1], title, captions[1]);
                for (var h = 0; h < Helicopters; h++)
                {
                    var entry = helicopters[h].Entry;
                    var part = _host.CreateObject("firstscenepart3" + h);
                    var shot = StoryCamera("firstscenepart3shot" + h, start + new Vector3(25, 8, 25), start + new Vector3(12, 5, -18), start,
                        parts[2], title, $"{captions[2]} Your {entry.DisplayName} is ready.");
                    shot.Transform.SetParent(part.Transform);
                    shot.SetActive(true);
                    ReadyOnThePad(part, entry, h);
                    manager.firstscenepart3.Add(Hidden(part));
                }
                continue;
            }
            var side = Vector3.Normalize(new Vector3(goal.Z - start.Z, 0, start.X - goal.X) + new Vector3(0.01f, 0, 0));
            var from = start + new Vector3(0, 70, 0) + side * 60f;
            var to = goal + new Vector3(0, 45, 0) - Vector3.Normalize((goal - start) with { Y = 0 }) * 70f + side * 30f;
            manager.cutscene.Add(StoryCamera("cutscene" + k, from, to, goal, Gamemanager.CutsceneSeconds(k), title, level.Story));
        }
    }

    /// <summary>
    /// The part's helicopter: the flown one is off until the hand-over, so the shot that says it is ready shows a
    /// model of it standing on the start pad, a sibling of the moving camera, switched with it.
    /// </summary>
    private void ReadyOnThePad(SceneObject part, HelicopterEntry entry, int h)
    {
        var pad = CityPlaces.Helipad(0);
        var model = entry.BuildModel(_host, "readyhelicopter" + h, part);
        model.Root.Transform.SetPositionAndRotation(CityPlaceTable.Position(pad) + new Vector3(0, LandedHeight, 0), CityPlaceTable.Rotation(pad));
        model.Companion.Name = "readycompanion" + h;
        model.Water.Name = "readybucket" + h;
    }

    /// <summary>
    /// The end cameras: every level's own ("finishcamera" + k, used by the endings of levels 0 and 1), and the
    /// per-helicopter ones of the other endings, each circling the rescue's place from its own side.
    /// </summary>
    private void BuildEndCameras(IReadOnlyList<HelicopterPieces> helicopters)
    {
        var manager = _manager;
        for (var k = 0; k < ModeLevels.Count; k++)
            manager.finishcamera.Add(EndCamera("finishcamera" + k, CityPlaceTable.Position(MissionLevels.All[k].Goal), 30f * k, MissionLevels.Endings[k]));
        (List<SceneObject> List, string Name, int Level)[] sets =
        [
            (manager.leadingcamera, "leadingcamera", 1), (manager.finishcamera3, "finishcamera3", 2), (manager.finishcamera5, "finishcamera5", 4),
            (manager.finishcamera6, "finishcamera6", 5), (manager.finishcamera7, "finishcamera7", 6), (manager.finishcamera8, "finishcamera8", 8),
            (manager.finishcamera9, "finishcamera9", 9),
        ];
        foreach (var (list, name, level) in sets)
            for (var h = 0; h < Helicopters; h++)
                list.Add(EndCamera(name + h, CityPlaceTable.Position(MissionLevels.All[level].Goal), 72f * h + 20f, MissionLevels.Endings[level]));
        var hospital = CityPlaceTable.Position(CityPlaces.Hospital);
        for (var h = 0; h < Helicopters; h++)
        {
            var crew = _host.CreateObject("hellvllast1" + h);
            for (var i = 0; i < 3; i++)
                LevelProps.Person(_host, "medic", crew, hospital + new Vector3(-6 + 2.2f * i, 0, 9), new Color(0.9f, 0.95f, 1f));
            LevelProps.Person(_host, "pilot", crew, hospital + new Vector3(4, 0, 9), helicopters[h].Entry.Index % 2 == 0 ? LevelProps.Jacket : new Color(0.2f, 0.5f, 1f));
            manager.hellvllast1.Add(Hidden(crew));
        }
    }

    /// <summary>
    /// The one-off props the cutscenes and endings switch: the boulder, the ambulance, the school's torn roof (on
    /// level 8's content). Returns the ambulance, which the objectives show.
    /// </summary>
    private SceneObject BuildSingles(LevelPieces levels)
    {
        var manager = _manager;
        var oldTown = CityPlaceTable.Position(CityPlaces.OldTown);
        var stone = new ModelBuilder(_host, "stone");
        stone.Root.Transform.Position = oldTown + new Vector3(10, 0, -16);
        stone.Part("boulder", PrimitiveMesh.Sphere, new Vector3(0, 3.5f, 0), new Vector3(9, 7, 8), new Color(0.45f, 0.42f, 0.38f));
        stone.Part("rubble", PrimitiveMesh.Box, new Vector3(5, 0.6f, 3), new Vector3(4, 1.2f, 3), new Color(0.5f, 0.47f, 0.42f), new Vector3(0, 30, 0));
        manager.stone = Hidden(stone.Root);

        var hospital = CityPlaceTable.Position(CityPlaces.Hospital);
        var ambulance = new ModelBuilder(_host, "h2");
        ambulance.Root.Transform.Position = hospital + new Vector3(0, 0, 10);
        ambulance.Part("stretcher", PrimitiveMesh.Box, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.25f, 2.1f), new Color(0.95f, 0.95f, 0.95f));
        ambulance.Part("patient", PrimitiveMesh.Box, new Vector3(0, 0.75f, 0), new Vector3(0.6f, 0.3f, 1.7f), new Color(0.3f, 0.5f, 0.9f));
        var ambulanceRoot = Hidden(ambulance.Root);

        var school = CityPlaceTable.Position(CityPlaces.School);
        var tarp = new ModelBuilder(_host, "chrlvl9off", levels.Roots[8]);
        tarp.Root.Transform.Position = school + new Vector3(-6, 0, 8);
        tarp.Part("crew", PrimitiveMesh.Box, new Vector3(0, 0.9f, 0), new Vector3(3, 1.8f, 1), LevelProps.Jacket);
        tarp.Part("materials", PrimitiveMesh.Box, new Vector3(3, 0.5f, 0), new Vector3(2, 1, 2), new Color(0.6f, 0.45f, 0.25f));
        manager.chrlvl9off = tarp.Root;
        return ambulanceRoot;
    }
}
