using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The two enemy units: an armoured launcher truck that patrols a road, and a fixed launcher emplacement behind
/// sandbags. Each has a turning launcher with its firing point, a red marker above it, a main collider that takes the
/// hits while it is whole, and debris parts that fly apart when its health runs out. Call them inside a scene build.
/// </summary>
public static class EnemyUnits
{
    /// <summary>How high a truck's root rides above the road: the middle of its hull, where missiles home on.</summary>
    public const float TruckRideHeight = 1.3f;

    /// <summary>How high an emplacement's root sits above the ground it stands on.</summary>
    public const float EmplacementHeight = 1.2f;

    /// <summary>
    /// A truck standing on the ground at <paramref name="ground"/>, facing <paramref name="heading"/>, that patrols
    /// among <paramref name="patrolPoints"/> (the points should stand <see cref="TruckRideHeight"/> above the road,
    /// level with the root, since the unit measures its arrival in a straight line from its root).
    /// </summary>
    public static EnemyAI BuildTruck(GameHost host, string name, Vector3 ground, float heading, EnemySettings settings, IReadOnlyList<SceneObject> patrolPoints)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(patrolPoints);
        using (host.Build())
        {
            var unit = EnemyParts.Begin(host, name, ground + new Vector3(0f, TruckRideHeight, 0f), heading, settings, new Vector3(2.5f, 1.65f, 6.4f));
            unit.Enemy.MainCollider!.Center = new Vector3(0f, -0.375f, 0f);
            unit.Enemy.isPatrolling = true;
            unit.Enemy.PatrollingPoints.AddRange(patrolPoints);
            var agent = unit.Root.AddComponent<NavMeshAgent>();
            agent.Speed = settings.Speed;
            agent.StoppingDistance = settings.StoppingDistance;
            agent.BaseOffset = TruckRideHeight;
            agent.AngularSpeed = 120f;
            agent.Acceleration = 4f;
            unit.Root.AddComponent<WreckBrake>();
            BuildTruckBody(unit);
            unit.Launcher(new Vector3(0f, 1.15f, -1.1f), columns: 2, rows: 2, EnemyParts.Olive);
            unit.Marker(4.6f);
            return unit.Enemy;
        }
    }

    /// <summary>An emplacement standing on the ground at <paramref name="ground"/>, its launcher facing <paramref name="heading"/> until it turns.</summary>
    public static EnemyAI BuildEmplacement(GameHost host, string name, Vector3 ground, float heading, EnemySettings settings)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(settings);
        using (host.Build())
        {
            var unit = EnemyParts.Begin(host, name, ground + new Vector3(0f, EmplacementHeight, 0f), heading, settings, new Vector3(6.4f, 1.6f, 6.4f));
            unit.Enemy.MainCollider!.Center = new Vector3(0f, -0.4f, 0f);
            BuildEmplacementBase(unit);
            unit.Launcher(new Vector3(0f, 1.75f, 0f), columns: 3, rows: 2, EnemyParts.DarkSteel);
            unit.Marker(5.2f);
            return unit.Enemy;
        }
    }

    /// <summary>Chassis with six wheels, the armoured cab and the cargo box the launcher sits on; the root is 1.3 m above the road.</summary>
    private static void BuildTruckBody(EnemyParts unit)
    {
        var chassis = unit.Debris(new Vector3(0f, -0.75f, 0f), new Vector3(2.2f, 0.45f, 6f));
        unit.Piece(chassis, "Frame", PrimitiveMesh.Box, Vector3.Zero, new Vector3(2.3f, 0.5f, 6.2f), EnemyParts.DarkSteel);
        var axles = new[] { 2.1f, -0.8f, -2.2f };
        for (var i = 0; i < axles.Length; i++)
            for (var side = -1; side <= 1; side += 2)
                unit.Piece(chassis, "Wheel" + (i * 2 + (side + 1) / 2), PrimitiveMesh.Cylinder, new Vector3(side * 1.2f, 0f, axles[i]),
                    new Vector3(1.1f, 0.45f, 1.1f), EnemyParts.Rubber, new Vector3(0f, 0f, 90f));
        var cab = unit.Debris(new Vector3(0f, 0.25f, 2.15f), new Vector3(2.2f, 1.45f, 1.8f));
        unit.Piece(cab, "CabBox", PrimitiveMesh.Box, Vector3.Zero, new Vector3(2.3f, 1.5f, 1.9f), EnemyParts.Olive);
        unit.Piece(cab, "Windscreen", PrimitiveMesh.Box, new Vector3(0f, 0.35f, 0.9f), new Vector3(2f, 0.45f, 0.12f), new Color(0.12f, 0.16f, 0.2f));
        unit.Piece(cab, "Grille", PrimitiveMesh.Box, new Vector3(0f, -0.35f, 0.95f), new Vector3(1.6f, 0.5f, 0.1f), EnemyParts.DarkSteel);
        for (var side = -1; side <= 1; side += 2)
            unit.Piece(cab, side < 0 ? "LampLeft" : "LampRight", PrimitiveMesh.Sphere, new Vector3(side * 0.85f, -0.3f, 0.97f), new Vector3(0.25f, 0.25f, 0.1f), new Color(1f, 0.95f, 0.7f));
        var cargo = unit.Debris(new Vector3(0f, -0.05f, -1.05f), new Vector3(2.2f, 0.9f, 3.8f));
        unit.Piece(cargo, "CargoBox", PrimitiveMesh.Box, Vector3.Zero, new Vector3(2.3f, 0.95f, 3.9f), EnemyParts.Olive);
        unit.Piece(cargo, "Stripe", PrimitiveMesh.Box, new Vector3(0f, 0.1f, 0f), new Vector3(2.34f, 0.18f, 3.2f), new Color(0.25f, 0.28f, 0.18f));
    }

    /// <summary>A concrete slab, sandbag walls on its four sides and the pedestal the launcher turns on; the root is 1.2 m above the ground.</summary>
    private static void BuildEmplacementBase(EnemyParts unit)
    {
        var slab = unit.Debris(new Vector3(0f, -1.05f, 0f), new Vector3(6.8f, 0.28f, 6.8f));
        unit.Piece(slab, "Concrete", PrimitiveMesh.Box, Vector3.Zero, new Vector3(7f, 0.3f, 7f), EnemyParts.Concrete);
        for (var wall = 0; wall < 4; wall++)
        {
            var angle = wall * 90f;
            var radians = angle * MathF.PI / 180f;
            var bags = unit.Debris(new Vector3(MathF.Sin(radians) * 2.9f, -0.4f, MathF.Cos(radians) * 2.9f), new Vector3(5.6f, 0.95f, 0.75f));
            bags.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
            for (var row = 0; row < 2; row++)
                for (var i = 0; i < 5; i++)
                {
                    var x = (i - 2f) * 1.1f + row * 0.55f - 0.27f;
                    unit.Piece(bags, "Bag" + (row * 5 + i), PrimitiveMesh.Sphere, new Vector3(x, row * 0.45f - 0.22f, 0f), new Vector3(1.15f, 0.5f, 0.75f), EnemyParts.Sand);
                }
        }
        var pedestal = unit.Debris(new Vector3(0f, 0.05f, 0f), new Vector3(1.1f, 1.9f, 1.1f));
        unit.Piece(pedestal, "Column", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1.2f, 2f, 1.2f), EnemyParts.Concrete);
    }
}
