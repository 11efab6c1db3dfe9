using System.Diagnostics;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Bench;

/// <summary>
/// The combat sandbox headless (null backends) under load: 30 enemy units (the scene's five and 25 more emplacements
/// around the helicopter, most of them in range and firing), 200 bullets and 20 missiles kept in flight over the
/// ground, and the helicopter's own gun held. It reports the frame's logic and physics (median and worst), the bytes
/// a spawned bullet costs, and the collections in 60 s of continuous fire.
/// </summary>
public static class CombatBench
{
    private const string SceneName = "CombatTest";
    private const double Frame = 1.0 / 60.0;
    private const int ExtraEnemies = 25;
    private const int BulletsInFlight = 200;
    private const int MissilesInFlight = 20;
    /// <summary>
    /// Seventy seconds of the fight before anything is measured. The first minute holds one-off costs, single physics
    /// steps of up to tens of milliseconds, mostly inside Jitter2's narrow phase: code met for the first time as new
    /// kinds of contact happen is compiled there and then (the runtime's counters show it). After ten seconds of
    /// warm-up some still fell in the measured minute, after seventy none did.
    /// </summary>
    private const int WarmUpFrames = 4200;
    private const int MeasuredFrames = 3600;
    private const int SpawnSample = 200;
    private const int SpawnsPerFrame = 3;

    public static void Run(TextWriter output)
    {
        var host = CreateHost();
        host.LoadSceneNow(SceneName);
        host.RunFrame(Frame);
        for (var i = 0; i < ExtraEnemies; i++)
        {
            var angle = i * MathF.Tau / ExtraEnemies;
            var ring = 60f + 20f * (i % 4);
            // They engage (aim, decide) every frame but hold their fire, so the missiles in flight stay the twenty the bench keeps up.
            EnemyUnits.BuildEmplacement(host, "BenchEmplacement" + i, new Vector3(MathF.Sin(angle) * ring, 0f, 150f + MathF.Cos(angle) * ring), 180f,
                new EnemySettings { FiringInterval = float.MaxValue });
        }
        var helicopter = host.FindWithTag("Player") ?? throw new InvalidOperationException("the sandbox has no helicopter");
        helicopter.GetComponent<HullIntegrity>()!.MaxHull = float.MaxValue;
        helicopter.GetComponent<FuelTank>()!.Capacity = float.MaxValue;
        var gun = helicopter.GetComponent<GunController>()!;
        gun.Ammo_Machinegun = int.MaxValue / 2;
        var keys = host.GetModule<InputSystem>()!.Backend as ScriptedInput ?? throw new InvalidOperationException("the bench host reads scripted input");
        keys.Hold(KeyMap.MachineGun, 1e6f);

        var traffic = new Traffic(host);
        var enemies = host.FindAllWithTag(CombatTags.Enemy, new List<SceneObject>());
        for (var i = 0; i < WarmUpFrames; i++) traffic.Frame();

        var times = new double[MeasuredFrames];
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        for (var i = 0; i < MeasuredFrames; i++) times[i] = traffic.TimedFrame();
        var collections = GC.CollectionCount(0) - gen0;
        var fullCollections = GC.CollectionCount(2) - gen2;
        Array.Sort(times);
        var perBullet = traffic.BytesPerBullet(SpawnSample);

        Measure.Row(output, $"combat: {enemies} enemies, {BulletsInFlight} bullets and {MissilesInFlight} missiles in flight, frame (logic + physics), median", times[times.Length / 2], "ms");
        Measure.Row(output, "combat: same, frame, 99th percentile", times[times.Length * 99 / 100], "ms");
        Measure.Row(output, "combat: same, frame, worst", times[^1], "ms");
        Measure.Row(output, "combat: allocated per spawned bullet", perBullet, "bytes", "0");
        Measure.Row(output, $"combat: gen 0 collections in {MeasuredFrames / 60} s of continuous fire", collections, "collections", "0");
        Measure.Row(output, "combat: gen 2 collections in the same 60 s", fullCollections, "collections", "0");
        GunBench.Run(output);
    }

    private static GameHost CreateHost() => MissionHost.Wired(new NullRenderBackend(), new NullUiPainter(1280, 720), 8192);

    /// <summary>Keeps the bullets and missiles topped up, spawned in random directions low over the ground ahead.</summary>
    private sealed class Traffic(GameHost host)
    {
        private readonly List<SceneObject> _bullets = new(BulletsInFlight);
        private readonly List<SceneObject> _missiles = new(MissilesInFlight);
        private readonly List<SceneObject> _enemyMissiles = new(MissilesInFlight * 4);
        private readonly Random _random = new(7);

        public void Frame()
        {
            TopUp(_bullets, BulletsInFlight, CombatProjectiles.Bullet, 300f);
            TopUpMissiles();
            host.RunFrame(CombatBench.Frame);
        }

        /// <summary>The frame alone is timed; the top-up before it stands for the weapons that spawn them in play.</summary>
        public double TimedFrame()
        {
            TopUp(_bullets, BulletsInFlight, CombatProjectiles.Bullet, 300f);
            TopUpMissiles();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(CombatBench.Frame);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public double BytesPerBullet(int count)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < count; i++) Launch(CombatProjectiles.Bullet, 300f);
            return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
        }

        /// <summary>The enemies' own missiles count among the twenty.</summary>
        private void TopUpMissiles()
        {
            _enemyMissiles.Clear();
            host.FindAllWithTag(CombatTags.Missile, _enemyMissiles);
            _missiles.RemoveAll(static item => !item.IsAlive);
            var enemies = _enemyMissiles.Count - _missiles.Count;
            while (_missiles.Count + enemies < MissilesInFlight) _missiles.Add(Launch(CombatProjectiles.Missile, 90f));
        }

        /// <summary>A few a frame at most, as a gun fires them, so the bullets' three-second lives end spread out, not all in one frame.</summary>
        private void TopUp(List<SceneObject> flying, int wanted, Template template, float impulse)
        {
            flying.RemoveAll(static item => !item.IsAlive);
            for (var i = 0; i < SpawnsPerFrame && flying.Count < wanted; i++) flying.Add(Launch(template, impulse));
        }

        private SceneObject Launch(Template template, float impulse)
        {
            var from = new Vector3(Next(-120f, 120f), Next(15f, 40f), Next(20f, 280f));
            var heading = Next(0f, MathF.Tau);
            var direction = Vector3.Normalize(new Vector3(MathF.Sin(heading), Next(-0.15f, 0.05f), MathF.Cos(heading)));
            var projectile = host.Spawn(template, from, Orientation.LookRotation(direction));
            projectile.GetComponentInChildren<Rigidbody>()?.AddForce(direction * impulse, ForceMode.Impulse);
            return projectile;
        }

        private float Next(float min, float max) => min + (float)_random.NextDouble() * (max - min);
    }
}
