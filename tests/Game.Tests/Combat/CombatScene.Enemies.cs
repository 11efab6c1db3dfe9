using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;

namespace SkyLance.Game.Tests.Combat;

internal sealed partial class CombatScene
{
    /// <summary>
    /// An enemy named "Enemy" on the vehicle layer, tagged "Enemy", on the radar: a 4 × 2 × 6 main collider, a turret
    /// "MissileLauncher" 1.5 m up with its "Firing_Point" 2 m ahead, a "SpritePointer", a navigation agent that stands
    /// still (speed 0, stopping distance 2), and <paramref name="debris"/> parts "Debris0"… each a held-still 0.5 m ball
    /// with its collider off (the enemy's <c>colliders</c>). The fixture's enemy missile is its missile.
    /// </summary>
    public EnemyAI Enemy(Vector3 at, int debris = 2, Action<EnemyAI>? configure = null)
    {
        using (Host.Build())
        {
            var root = Host.CreateObject("Enemy");
            root.Tag = CombatTags.Enemy;
            root.Layer = VehicleLayer;
            root.Transform.Position = at;
            var main = root.AddComponent<BoxCollider>();
            main.Size = new Vector3(4f, 2f, 6f);
            var launcher = Host.CreateObject("MissileLauncher", root);
            launcher.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            var muzzle = Host.CreateObject("Firing_Point", launcher);
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            var agent = root.AddComponent<NavMeshAgent>();
            agent.Speed = 0f;
            agent.StoppingDistance = 2f;
            var enemy = root.AddComponent<EnemyAI>();
            enemy.EnemyMissile = EnemyMissile;
            enemy.Firing_Point = muzzle;
            enemy.MissileLauncher = launcher;
            enemy.SpritePointer = Host.CreateObject("SpritePointer", root);
            enemy.MainCollider = main;
            for (var i = 0; i < debris; i++) enemy.colliders.Add(Debris(root, i));
            root.AddComponent<RadarItem>().TargetType = RadarTargetType.Enemy;
            configure?.Invoke(enemy);
            return enemy;
        }
    }

    private Collider Debris(SceneObject enemy, int index)
    {
        var part = Host.CreateObject("Debris" + index, enemy);
        part.Transform.LocalPosition = new Vector3(index % 10 * 1.2f - 5f, 2.5f + index / 10 * 1.2f, 0f);
        var body = part.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var shape = part.AddComponent<SphereCollider>();
        shape.Radius = 0.25f;
        shape.Enabled = false;
        return shape;
    }

    /// <summary>A patrol point named <paramref name="name"/> at <paramref name="at"/>.</summary>
    public SceneObject Waypoint(string name, Vector3 at)
    {
        using (Host.Build())
        {
            var point = Host.CreateObject(name);
            point.Transform.Position = at;
            return point;
        }
    }

    /// <summary>
    /// Reseeds the shared random generator with the first seed whose coin draws (integers from {0, 1}) come out as
    /// <paramref name="coins"/>, so a test knows which patrol decisions send an enemy off. A patrol point's index draw
    /// follows each 1, so the coins stand for the whole sequence only up to the first 1.
    /// </summary>
    public void SeedCoins(params int[] coins)
    {
        for (var seed = 0; ; seed++)
        {
            var random = new SharedRandom(seed);
            if (!Array.TrueForAll(coins, coin => random.Range(0, 2) == coin)) continue;
            Host.Random.Reseed(seed);
            return;
        }
    }
}
