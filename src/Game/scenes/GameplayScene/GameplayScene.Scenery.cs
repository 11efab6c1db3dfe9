/*
 * Places people and a car around the goals of certain levels. BuildLevels calls GoalScenery once
 * per level; k counts from zero, so case 2 is mission 3, and a level without a case gets nothing.
 * The pieces hang under the level's root and so appear and vanish with it.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    private static readonly Color Hiker = new(0.2f, 0.7f, 0.3f);
    private static readonly Color Worker = new(1f, 0.85f, 0.1f);

    /// <summary>The people and things waiting at a level's goal, so the story is there when the player lands.</summary>
    private void GoalScenery(SceneObject root, int k, Vector3 goal)
    {
        switch (k)
        {
            case 2:
                LevelProps.Person(_host, "harbourmaster", root, goal + new Vector3(12, 0, 2), new Color(0.15f, 0.25f, 0.6f));
                break;
            case 4:
                LevelProps.Person(_host, "hiker", root, goal + new Vector3(11, 0, -2), Hiker);
                LevelProps.Person(_host, "hiker", root, goal + new Vector3(12.5f, 0, 0.5f), LevelProps.Jacket);
                break;
            case 5:
                var car = new ModelBuilder(_host, "strandedcar", root);
                car.Root.Transform.Position = goal + new Vector3(0, 0, 14);
                // The body spans heights 0.2 to 1.2 and the cabin 1.15 to 1.85, so they overlap
                // slightly and show no gap.
                car.Part("body", PrimitiveMesh.Box, new Vector3(0, 0.7f, 0), new Vector3(1.9f, 1f, 4.2f), new Color(0.8f, 0.15f, 0.15f));
                car.Part("cabin", PrimitiveMesh.Box, new Vector3(0, 1.5f, -0.2f), new Vector3(1.7f, 0.7f, 2.2f), new Color(0.7f, 0.85f, 0.95f));
                LevelProps.Person(_host, "driver", root, goal + new Vector3(2, 0, 14), LevelProps.Jacket);
                break;
            case 6:
                // Steps of 1.6 put the three at x offsets -12, -10.4 and -8.8 from the goal.
                for (var i = 0; i < 3; i++) LevelProps.Person(_host, "engineer", root, goal + new Vector3(-12 + 1.6f * i, 0, 3), Worker);
                break;
        }
    }
}
