/*
 * Lays out ground targets and scenery for a combat scene: a road ring with patrolling trucks, a
 * raised berm inside it, and rocks and buildings that show on radar. The two larger methods hold
 * the layout, while Rock, Building and Block turn a ground point and a size into scene objects. X
 * grows to the east and Z to the north. Block only makes the visible shape, so callers add the
 * colliders, layer, tag or radar entry a target needs. The ring's edges and the berm's height are
 * shared constants from which the road, patrol points and berm are derived.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

internal static partial class CombatTestScene
{
    /// <summary>The ring road's centre line: 200 m east to west, 110 m north to south.</summary>
    private const float RingWest = -100f, RingEast = 100f, RingSouth = 290f, RingNorth = 400f;

    /// <summary>
    /// Also used as the ground level for whatever stands on the berm, the second emplacement and
    /// Rock4, so they rise with it.
    /// </summary>
    private const float BermHeight = 1.6f;

    private static readonly Color Asphalt = new(0.3f, 0.3f, 0.32f);
    private static readonly Color Earth = new(0.45f, 0.5f, 0.3f);
    private static readonly Color Stone = new(0.52f, 0.5f, 0.47f);

    /// <summary>
    /// The ring road and the berm inside it: the berm leaves the trucks only the road to drive on, so a truck sent to
    /// another patrol point drives round the ring. Three trucks, eight patrol points, a second emplacement on the berm.
    /// </summary>
    private static void BuildRoadRing(GameHost host, int groundLayer)
    {
        // With the present edges the middle is (0, 345), the width 200 and the depth 110.
        var middleX = (RingWest + RingEast) / 2f;
        var middleZ = (RingSouth + RingNorth) / 2f;
        var width = RingEast - RingWest;
        var depth = RingNorth - RingSouth;
        // The road is 8 wide and centred on the ring line. Adding 8 to the length carries each
        // strip half a road width past both ends, here x = -104 to 104, which closes the corners.
        Block(host, "RingSouth", new Vector3(middleX, 0.09f, RingSouth), new Vector3(width + 8f, 0.02f, 8f), Asphalt);
        Block(host, "RingNorth", new Vector3(middleX, 0.09f, RingNorth), new Vector3(width + 8f, 0.02f, 8f), Asphalt);
        Block(host, "RingWest", new Vector3(RingWest, 0.09f, middleZ), new Vector3(8f, 0.02f, depth + 8f), Asphalt);
        Block(host, "RingEast", new Vector3(RingEast, 0.09f, middleZ), new Vector3(8f, 0.02f, depth + 8f), Asphalt);
        // Taking 8 off each dimension makes the berm end exactly at the road's inner edge: x = -96
        // to 96 and z = 294 to 396. Half the height as centre puts its base at y = 0.
        var berm = Block(host, "Berm", new Vector3(middleX, BermHeight / 2f, middleZ), new Vector3(width - 8f, BermHeight, depth - 8f), Earth);
        berm.Layer = groundLayer;
        berm.Tag = CombatTags.Ground;
        berm.AddComponent<BoxCollider>();

        // Corners and side middles in order round the ring, starting south-west and going east.
        // The Y of each Vector2 holds a world Z. Neighbouring points lie on the same side of the
        // ring, so the straight line between them stays on the road.
        var corners = new[]
        {
            new Vector2(RingWest, RingSouth), new Vector2(middleX, RingSouth), new Vector2(RingEast, RingSouth), new Vector2(RingEast, middleZ),
            new Vector2(RingEast, RingNorth), new Vector2(middleX, RingNorth), new Vector2(RingWest, RingNorth), new Vector2(RingWest, middleZ),
        };
        var points = new List<SceneObject>();
        for (var i = 0; i < corners.Length; i++)
        {
            var point = host.CreateObject("PatrollingPoints" + i);
            point.Transform.Position = new Vector3(corners[i].X, EnemyUnits.TruckRideHeight, corners[i].Y);
            points.Add(point);
        }
        // The three trucks receive this same settings object and the same list of points, which
        // has to be filled before they are built.
        var patrol = new EnemySettings { DecisionPeriod = 6f };
        // Each truck starts on the ring line, facing along its side: 0 is north, 180 south and 90
        // east. Together they face clockwise as seen from above.
        EnemyUnits.BuildTruck(host, "Truck0", new Vector3(RingWest, 0f, 320f), 0f, patrol, points);
        EnemyUnits.BuildTruck(host, "Truck1", new Vector3(RingEast, 0f, 370f), 180f, patrol, points);
        EnemyUnits.BuildTruck(host, "Truck2", new Vector3(-30f, 0f, RingNorth), 90f, patrol, points);
        EnemyUnits.BuildEmplacement(host, "Emplacement1", new Vector3(30f, BermHeight, middleZ), 180f, new EnemySettings());
    }

    /// <summary>Rocks and buildings round the field, each on the radar; they stand on the default layer, where enemy missiles end.</summary>
    private static void BuildLandmarks(GameHost host)
    {
        Rock(host, "Rock0", new Vector3(35f, 0f, 118f), 5f);
        Rock(host, "Rock1", new Vector3(-48f, 0f, 108f), 7f);
        Rock(host, "Rock2", new Vector3(62f, 0f, 205f), 6f);
        Rock(host, "Rock3", new Vector3(-82f, 0f, 232f), 8f);
        Rock(host, "Rock4", new Vector3(-40f, BermHeight, 330f), 5f);
        Building(host, "Bunker", new Vector3(32f, 0f, 190f), new Vector3(9f, 3.5f, 6f), new Color(0.55f, 0.55f, 0.5f));
        Building(host, "Hangar", new Vector3(-52f, 0f, 186f), new Vector3(16f, 7f, 11f), new Color(0.5f, 0.55f, 0.6f));
        Building(host, "Tower", new Vector3(128f, 0f, 250f), new Vector3(4f, 18f, 4f), new Color(0.7f, 0.68f, 0.6f));
    }

    private static void Rock(GameHost host, string name, Vector3 ground, float size)
    {
        // The centre is raised by 0.3 of the size but the half height is 0.4, so a tenth of the
        // size sinks into the ground. A rock of size 5 reaches from -0.5 to 3.5.
        var rock = Block(host, name, ground + new Vector3(0f, size * 0.3f, 0f), new Vector3(size, size * 0.8f, size * 0.9f), Stone, PrimitiveMesh.Sphere);
        rock.AddComponent<SphereCollider>();
        rock.AddComponent<RadarItem>().TargetType = RadarTargetType.Rock;
    }

    private static void Building(GameHost host, string name, Vector3 ground, Vector3 size, Color colour)
    {
        // Lifting the centre by half the height stands the box on its ground point: the hangar, 7
        // high, is centred at 3.5.
        var building = Block(host, name, ground + new Vector3(0f, size.Y / 2f, 0f), size, colour);
        building.AddComponent<BoxCollider>();
        building.AddComponent<RadarItem>().TargetType = RadarTargetType.Building;
        // The roof's numbers are fractions of the building, since it is a child of the scaled box:
        // 0.5 is the top face and 1.04 overhangs by 2 percent a side. For the hangar that is 16.64
        // wide and 0.42 thick.
        Block(host, "Roof", new Vector3(0f, 0.5f, 0f), new Vector3(1.04f, 0.06f, 1.04f), new Color(0.3f, 0.3f, 0.32f), parent: building);
    }

    private static SceneObject Block(GameHost host, string name, Vector3 position, Vector3 scale, Color colour, PrimitiveMesh mesh = PrimitiveMesh.Box, SceneObject? parent = null)
    {
        var block = SandboxBlocks.Create(host, name, position, scale, colour, mesh, parent);
        // With a parent, the position counts from the parent's centre and in its scale, which the
        // roof relies on. Without one, the block stays where Create put it.
        if (parent != null) block.Transform.LocalPosition = position;
        return block;
    }
}
