using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>
/// A headless firing range with every module a window has (sound and drawing on null backends): flat ground tagged
/// "Ground" on layer "Ground", and helpers to put walls and spawn things at a pose.
/// </summary>
internal sealed class CombatRange : GameDriver
{
    public const int GroundLayer = 9;

    public CombatRange()
    {
        Host.AddModule(new AudioMixer(new NullAudioBackend()));
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new NavigationSystem());
        Host.AddModule(new RenderSystem(new NullRenderBackend { ScreenWidth = 1920, ScreenHeight = 1080 }));
        Host.AddModule(new UiSystem(new InputPointerSource(Input), new NullUiPainter()));
        Host.Layers.Define("Ground", GroundLayer);
        using (Host.Build())
        {
            var ground = Host.CreateObject("Ground");
            ground.Tag = "Ground";
            ground.Layer = GroundLayer;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        }
    }

    /// <summary>A static wall of <paramref name="size"/> centred at <paramref name="at"/>, on the default layer.</summary>
    public SceneObject Wall(string name, Vector3 at, Vector3 size, string tag = SceneObject.Untagged)
    {
        using (Host.Build())
        {
            var wall = Host.CreateObject(name);
            wall.Tag = tag;
            wall.Transform.Position = at;
            wall.AddComponent<BoxCollider>().Size = size;
            return wall;
        }
    }

    /// <summary>The garage's Metro Patrol flying (arcade, keyboard), holding its height at <paramref name="at"/>.</summary>
    public HelicopterPieces Hover(Vector3 at)
    {
        using (Host.Build())
        {
            var pieces = HelicopterPrefab.Build(Host, 1, "Helicopter");
            pieces.Helicopter.Transform.Position = at;
            pieces.StartPlay();
            return pieces;
        }
    }

    /// <summary>Helicopter <paramref name="index"/> armed with the weapon rig, flying and holding its height at <paramref name="at"/>.</summary>
    public HelicopterPieces Armed(Vector3 at, int index = 1)
    {
        using (Host.Build())
        {
            var pieces = HelicopterPrefab.Build(Host, index, "Helicopter");
            pieces.Helicopter.Transform.Position = at;
            WeaponRig.Attach(pieces);
            pieces.StartPlay();
            return pieces;
        }
    }

    /// <summary>
    /// A helicopter of this range, far out of every unit's reach: the flight kit's helicopter is process-wide, and one
    /// left by an earlier test within range would keep a unit engaging instead of patrolling.
    /// </summary>
    public void HelicopterOutOfRange() => Hover(new Vector3(0f, 40f, 1000f));

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/>, facing along <paramref name="forward"/>.</summary>
    public SceneObject Spawn(Template template, Vector3 at, Vector3 forward)
    {
        var copy = Host.Spawn(template, at, Orientation.LookRotation(forward));
        return copy;
    }

    /// <summary>A copy pushed with <paramref name="impulse"/> along <paramref name="forward"/>, as the weapons push theirs.</summary>
    public SceneObject Fire(Template template, Vector3 at, Vector3 forward, float impulse)
    {
        var copy = Spawn(template, at, forward);
        copy.GetComponentInChildren<Rigidbody>()!.AddForce(Vector3.Normalize(forward) * impulse, ForceMode.Impulse);
        return copy;
    }
}
