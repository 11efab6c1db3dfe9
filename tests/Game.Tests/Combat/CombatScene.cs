using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>
/// A headless host with what combat needs: physics, a null renderer with a screen of the test's size, the interface,
/// the flight kit's controls canvas and a flyable helicopter tagged "Player" held still (kinematic), so the kit's
/// singletons belong to this host. Nothing else is there until a test adds it: the weapons, a main camera, targets,
/// enemies, the radar, pickups, the helicopter set-up.
/// </summary>
internal sealed partial class CombatScene : GameDriver
{
    public const int VehicleLayer = 8;

    public CombatScene(Vector3 helicopterAt = default, int screenWidth = 1920, int screenHeight = 1080)
    {
        Screen = new NullRenderBackend { ScreenWidth = screenWidth, ScreenHeight = screenHeight };
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new RenderSystem(Screen));
        Host.AddModule(new UiSystem(new InputPointerSource(Input), new NullUiPainter()));
        Host.Layers.Define(CombatTags.VehicleLayer, VehicleLayer);
        Explosion = new Template("Blast", host => host.CreateObject("Blast"));
        Bullet = BulletOfMass(1f);
        PlayerMissile = MissileTemplate("Missile", enemy: false);
        EnemyMissile = MissileTemplate("EnemyMissile", enemy: true);
        using (Host.Build())
        {
            Controls = ControlsCanvasBuilder.Create(Host);
            Aircraft = Host.CreateObject("Helicopter");
            Aircraft.Tag = CombatTags.Player;
            Aircraft.Transform.Position = helicopterAt;
            Flight = HelicopterRig.Attach(Aircraft);
            Flight.Body.IsKinematic = true;
        }
    }

    public NullRenderBackend Screen { get; }
    public ControlsCanvas Controls { get; }

    /// <summary>The player's helicopter, named "Helicopter" (the driver's <c>Helicopter</c> is a mission's).</summary>
    public SceneObject Aircraft { get; }
    public FlightModel Flight { get; }
    public FuelTank Tank => Aircraft.GetComponent<FuelTank>()!;

    /// <summary>Spawned at every hit; its copies are the objects named "Blast".</summary>
    public Template Explosion { get; }

    public Template Bullet { get; }
    public Template PlayerMissile { get; }
    public Template EnemyMissile { get; }

    /// <summary>Every enemy missile spawned, with the game time of the frame it left in.</summary>
    public List<(SceneObject Missile, double At)> EnemyShots { get; } = new();

    public IReadOnlyList<string> Log => Host.LogLines();

    public List<SceneObject> Blasts => Copies("Blast");

    /// <summary>Every live object named exactly <paramref name="name"/>, in creation order.</summary>
    public List<SceneObject> Copies(string name) => FindAll(name).FindAll(item => item.Name == name);

    /// <summary>A bullet: a 5 cm ball of <paramref name="mass"/> kilograms that gravity leaves alone.</summary>
    public Template BulletOfMass(float mass) => new("Bullet", host =>
    {
        var bullet = Projectile(host, "Bullet", 0.05f, mass);
        bullet.AddComponent<BulletScript>().explosionTemplate = Explosion;
        return bullet;
    });

    private Template MissileTemplate(string name, bool enemy) => new(name, host =>
    {
        var missile = Projectile(host, name, 0.2f, 1f);
        var warhead = missile.AddComponent<MissileScript>();
        warhead.explosionTemplate = Explosion;
        warhead.isEnemyMissile = enemy;
        if (enemy) EnemyShots.Add((missile, host.Time.Now));
        return missile;
    });

    private static SceneObject Projectile(GameHost host, string name, float radius, float mass)
    {
        var root = host.CreateObject(name);
        root.AddComponent<SphereCollider>().Radius = radius;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        return root;
    }

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/>, flying at <paramref name="velocity"/> from the next physics step.</summary>
    public SceneObject Launch(Template template, Vector3 at, Vector3 velocity)
    {
        var projectile = Host.Spawn(template, at, Quaternion.Identity);
        projectile.Transform.LookAt(at + velocity);
        projectile.GetComponent<Rigidbody>()!.Velocity = velocity;
        return projectile;
    }

    /// <summary>
    /// Something to hit: a root named <paramref name="name"/> carrying a kinematic body (its tag and layer are the
    /// body's) and a 1 m box collider on a child named "Part" with <paramref name="colliderTag"/>.
    /// </summary>
    public SceneObject Target(string name, Vector3 at, string bodyTag = SceneObject.Untagged, int layer = 0, string colliderTag = SceneObject.Untagged)
    {
        using (Host.Build())
        {
            var root = Host.CreateObject(name);
            root.Tag = bodyTag;
            root.Layer = layer;
            root.Transform.Position = at;
            root.AddComponent<Rigidbody>().IsKinematic = true;
            var part = Host.CreateObject("Part", root);
            part.Tag = colliderTag;
            part.Layer = layer;
            part.AddComponent<BoxCollider>().Size = Vector3.One;
            return root;
        }
    }

    /// <summary>An object tagged "Enemy" with nothing else on it, for the weapons' target search.</summary>
    public SceneObject Marker(string name, Vector3 at)
    {
        using (Host.Build())
        {
            var marker = Host.CreateObject(name);
            marker.Tag = CombatTags.Enemy;
            marker.Transform.Position = at;
            return marker;
        }
    }

    /// <summary>A main camera 100 units above the origin looking straight down, seeing <paramref name="halfWidth"/> units up and down the screen.</summary>
    public Camera OverheadCamera(float halfWidth, bool tagged = true) =>
        MainCamera(new Vector3(0f, 100f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), halfWidth, tagged);

    /// <summary>The camera the weapons' target search looks through, tagged "MainCamera" unless <paramref name="tagged"/> is false.</summary>
    public Camera MainCamera(Vector3 at, Quaternion rotation, float orthographicSize = 0f, bool tagged = true)
    {
        using (Host.Build())
        {
            var eye = Host.CreateObject("Main Camera");
            if (tagged) eye.Tag = CombatTags.MainCamera;
            eye.Transform.SetPositionAndRotation(at, rotation);
            var camera = eye.AddComponent<Camera>();
            camera.Orthographic = orthographicSize > 0f;
            camera.OrthographicSize = orthographicSize;
            return camera;
        }
    }
}
