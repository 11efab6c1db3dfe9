using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// What every enemy unit is made of. The root carries the unit's logic, its main collider and its radar mark; the
/// model is debris parts, each a kinematic body without gravity whose collider stays off until the unit breaks apart
/// (then the unit turns them all dynamic and throws them). A kinematic child body follows its parent: moving the
/// root moves every part's transform, and the physics takes a moved transform as a teleport of its body.
/// </summary>
internal sealed class EnemyParts
{
    /// <summary>
    /// The unit's impulses when it breaks apart are 5 to 19 each, so debris weighs a few kilograms: heavy enough to
    /// fall back at once, light enough to be thrown metres up.
    /// </summary>
    public const float DebrisMass = 2f;

    public static readonly Color Olive = new(0.34f, 0.38f, 0.24f);
    public static readonly Color DarkSteel = new(0.2f, 0.21f, 0.22f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Concrete = new(0.62f, 0.61f, 0.58f);
    public static readonly Color Sand = new(0.7f, 0.62f, 0.45f);
    public static readonly Color MarkerRed = new(0.95f, 0.1f, 0.08f);

    private EnemyParts(SceneObject root, EnemyAI enemy, ModelBuilder model)
    {
        Root = root;
        Enemy = enemy;
        Model = model;
    }

    public SceneObject Root { get; }
    public EnemyAI Enemy { get; }
    public ModelBuilder Model { get; }

    /// <summary>
    /// The unit's root at <paramref name="position"/> (the middle of its main collider, which is where missiles home
    /// on) facing <paramref name="heading"/>: tagged "Enemy" on the "Vehicle" layer, with its logic, bullet damage,
    /// main collider of <paramref name="size"/> centred on it and its radar mark.
    /// </summary>
    public static EnemyParts Begin(GameHost host, string name, Vector3 position, float heading, EnemySettings settings, Vector3 size)
    {
        var root = host.CreateObject(name);
        root.Tag = CombatTags.Enemy;
        root.Layer = HelicopterPrefab.VehicleLayer(host);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        var enemy = root.AddComponent<EnemyAI>();
        enemy.Health = settings.Health;
        enemy.Range = settings.Range;
        enemy.Firing_Interval = settings.FiringInterval;
        enemy.Accuracy = settings.Accuracy;
        enemy.DecisionPeriod = settings.DecisionPeriod;
        enemy.EnemyMissile = CombatProjectiles.EnemyMissile;
        enemy.WreckExplosion = WreckEffects.WreckExplosion;
        // In flight at once: one every firing interval for the seven seconds before one bursts by itself; each may
        // burst twice (it explodes on a hit and again where it bounces to), and the blast outlasts the missile.
        var missiles = (int)MathF.Ceiling(CombatProjectiles.EnemyMissileSeconds / MathF.Max(settings.FiringInterval, 0.5f)) + 1;
        enemy.Missiles = WeaponRig.Pool(root, CombatProjectiles.EnemyMissile, missiles, float.PositiveInfinity);
        enemy.MissileBlasts = WeaponRig.Pool(root, CombatEffects.EnemyExplosion, 2 * missiles, CombatEffects.ExplosionSeconds);
        // A unit breaks apart once, and a missile may still find its wreck.
        enemy.WreckBlasts = WeaponRig.Pool(root, WreckEffects.WreckExplosion, 2, WreckEffects.WreckSeconds);
        root.AddComponent<BulletDamage>();
        var main = root.AddComponent<BoxCollider>();
        main.Size = size;
        enemy.MainCollider = main;
        root.AddComponent<RadarItem>().TargetType = RadarTargetType.Enemy;
        return new EnemyParts(root, enemy, new ModelBuilder(root));
    }

    /// <summary>
    /// A debris part: its own kinematic body and a collider of <paramref name="size"/>, off until the unit breaks
    /// apart. It is named after its entry in the unit's <c>colliders</c> ("colliders0", "colliders1", …), its visible
    /// pieces after what they are; a part that fills another field too may take that field's name instead.
    /// </summary>
    public SceneObject Debris(Vector3 localPosition, Vector3 size, string? name = null)
    {
        var part = Root.Host.CreateObject(name ?? "colliders" + Enemy.colliders.Count, Root);
        part.Layer = Root.Layer;
        part.Transform.LocalPosition = localPosition;
        var body = part.AddComponent<Rigidbody>();
        body.Mass = DebrisMass;
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Enabled = false;
        Enemy.colliders.Add(collider);
        return part;
    }

    /// <summary>A visible piece of <paramref name="part"/> (or of the root).</summary>
    public SceneObject Piece(SceneObject part, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 scale, Color color, Vector3 euler = default) =>
        Model.Part(name, mesh, localPosition, scale, color, euler, part);

    /// <summary>
    /// The turning launcher at <paramref name="pivot"/>: a turntable and a box of <paramref name="columns"/> ×
    /// <paramref name="rows"/> tubes, and the firing point half a metre out of the tubes' mouths.
    /// </summary>
    public void Launcher(Vector3 pivot, int columns, int rows, Color color)
    {
        const float tube = 0.36f;
        var width = columns * tube + 0.2f;
        var height = rows * tube + 0.2f;
        const float length = 2.2f;
        var launcher = Debris(pivot, new Vector3(width, height, length) * 0.95f, "MissileLauncher");
        Piece(launcher, "Turntable", PrimitiveMesh.Cylinder, new Vector3(0f, -height / 2f - 0.15f, 0f), new Vector3(1.3f, 0.3f, 1.3f), DarkSteel);
        Piece(launcher, "Pod", PrimitiveMesh.Box, Vector3.Zero, new Vector3(width, height, length), color);
        for (var column = 0; column < columns; column++)
            for (var row = 0; row < rows; row++)
            {
                var x = (column - (columns - 1) / 2f) * tube;
                var y = (row - (rows - 1) / 2f) * tube;
                Piece(launcher, "Tube" + (row * columns + column), PrimitiveMesh.Cylinder, new Vector3(x, y, length / 2f + 0.02f),
                    new Vector3(tube * 0.8f, 0.06f, tube * 0.8f), Rubber, new Vector3(90f, 0f, 0f));
            }
        var point = Root.Host.CreateObject("Firing_Point", launcher);
        point.Transform.LocalPosition = new Vector3(0f, 0f, length / 2f + 0.5f);
        Enemy.MissileLauncher = launcher;
        Enemy.Firing_Point = point;
    }

    /// <summary>The marker of a living unit: a red diamond turning <paramref name="height"/> above the root.</summary>
    public void Marker(float height)
    {
        var marker = Root.Host.CreateObject("SpritePointer", Root);
        marker.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var diamond = Root.Host.CreateObject("Diamond", marker);
        Model.Part("Upper", PrimitiveMesh.Cone, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 1.1f), MarkerRed, default, diamond);
        Model.Part("Lower", PrimitiveMesh.Cone, new Vector3(0f, -0.5f, 0f), new Vector3(1.1f, 1f, 1.1f), MarkerRed, new Vector3(180f, 0f, 0f), diamond);
        var spin = marker.AddComponent<Spinner>();
        spin.Model = diamond.Transform;
        spin.DegreesPerSecond = 90f;
        spin.Bob = 0.3f;
        Enemy.SpritePointer = marker;
    }
}
