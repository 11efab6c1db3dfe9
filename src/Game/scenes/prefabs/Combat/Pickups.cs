/*
 * Builds three kinds of pickup from primitive shapes. Each public method first calls the shared
 * private step, which makes the root object with its trigger, pickup script, radar entry,
 * particles and spinner, and hands back the script with an empty model. The method then adds its
 * own coloured parts to that model and returns the script, through which the caller reaches the
 * finished object.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The pickups a helicopter flies into: a fuel can, a box of machine-gun rounds and a crate of missiles. Each turns
/// slowly over a trigger volume, sparkles, chimes when taken and shows on the radar. Call them inside a scene build;
/// the position is the middle of the volume.
/// </summary>
public static class Pickups
{
    /// <summary>Radius of the trigger volume: wide enough to fly into without touching down.</summary>
    public const float Reach = 3f;

    private static readonly Color Brass = new(0.85f, 0.68f, 0.3f);
    private static readonly Color Stencil = new(0.95f, 0.85f, 0.2f);

    /// <summary>
    /// The amount is stored on the pickup as given, with no range check; the null check on the host
    /// happens in Begin, before anything is created.
    /// </summary>
    public static CollactableScript FuelCan(GameHost host, string name, Vector3 position, int amount)
    {
        var (pickup, model) = Begin(host, name, position, CollactableType.Gasoline, amount, RadarTargetType.Collactable_Gas);
        var red = new Color(0.85f, 0.12f, 0.1f);
        model.Part("Can", PrimitiveMesh.Box, Vector3.Zero, new Vector3(1.2f, 1.6f, 0.6f), red);
        // Slightly wider and deeper than the can (1.26 against 1.2, 0.66 against 0.6), so the band
        // stands 0.03 proud instead of sharing the can's faces.
        model.Part("Ridge", PrimitiveMesh.Box, Vector3.Zero, new Vector3(1.26f, 0.2f, 0.66f), new Color(1f, 0.85f, 0.2f));
        model.Part("Handle", PrimitiveMesh.Box, new Vector3(-0.2f, 0.92f, 0f), new Vector3(0.6f, 0.18f, 0.2f), red);
        model.Part("Spout", PrimitiveMesh.Cylinder, new Vector3(0.38f, 0.95f, 0f), new Vector3(0.22f, 0.3f, 0.22f), new Color(0.2f, 0.2f, 0.2f));
        return pickup;
    }

    public static CollactableScript BulletBox(GameHost host, string name, Vector3 position, int amount)
    {
        var (pickup, model) = Begin(host, name, position, CollactableType.AmmoMachinegun, amount, RadarTargetType.Collactable_Ammo);
        model.Part("Box", PrimitiveMesh.Box, Vector3.Zero, new Vector3(1.5f, 0.9f, 0.9f), EnemyParts.Olive);
        model.Part("Lid", PrimitiveMesh.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.56f, 0.12f, 0.96f), new Color(0.28f, 0.31f, 0.2f));
        model.Part("Stripe", PrimitiveMesh.Box, Vector3.Zero, new Vector3(1.52f, 0.16f, 0.92f), Stencil);
        for (var i = 0; i < 5; i++)
        {
            // Centres the five rounds on the box: i = 0 gives -0.52, i = 2 gives 0 and i = 4 gives
            // 0.52.
            var x = (i - 2f) * 0.26f;
            model.Part("Round" + i, PrimitiveMesh.Cylinder, new Vector3(x, 0.75f, 0f), new Vector3(0.14f, 0.36f, 0.14f), Brass);
            // The tip's base meets the top of its round: 1.02 - 0.09 and 0.75 + 0.18 are both
            // 0.93.
            model.Part("Tip" + i, PrimitiveMesh.Cone, new Vector3(x, 1.02f, 0f), new Vector3(0.14f, 0.18f, 0.14f), new Color(0.7f, 0.45f, 0.25f));
        }
        return pickup;
    }

    public static CollactableScript MissileCrate(GameHost host, string name, Vector3 position, int amount)
    {
        // Shares its radar type with the bullet box, so the two look alike on the radar; only the
        // collectable type tells them apart.
        var (pickup, model) = Begin(host, name, position, CollactableType.AmmoMissile, amount, RadarTargetType.Collactable_Ammo);
        model.Part("Crate", PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.9f, 0.7f, 2.4f), new Color(0.3f, 0.36f, 0.3f));
        model.Part("Band", PrimitiveMesh.Box, Vector3.Zero, new Vector3(0.94f, 0.74f, 0.2f), Stencil);
        // Tips the upright cylinder and cone over to lie along Z, the crate's long side; both need
        // the same turn to stay in line.
        var along = new Vector3(90f, 0f, 0f);
        model.Part("Missile", PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f, -0.1f), new Vector3(0.3f, 1.9f, 0.3f), new Color(0.93f, 0.93f, 0.9f), along);
        model.Part("Nose", PrimitiveMesh.Cone, new Vector3(0f, 0.5f, 1.05f), new Vector3(0.3f, 0.4f, 0.3f), new Color(0.8f, 0.12f, 0.1f), along);
        return pickup;
    }

    private static (CollactableScript Pickup, ModelBuilder Model) Begin(GameHost host, string name, Vector3 position, CollactableType type, int amount, RadarTargetType radar)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(name);
        root.Transform.Position = position;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = Reach;
        trigger.IsTrigger = true;
        var pickup = root.AddComponent<CollactableScript>();
        pickup.collactableType = type;
        pickup.Amount = amount;
        pickup.audioClip = GameClips.PickupChime.Clip;
        root.AddComponent<RadarItem>().TargetType = radar;
        root.AddComponent<ParticleSystem>().Preset = ParticlePreset.Sparkle;
        var model = new ModelBuilder(host, "Model", root);
        // The spinner is given the model, not the root, so the parts turn under a root that keeps
        // its position and trigger.
        root.AddComponent<Spinner>().Model = model.Root.Transform;
        return (pickup, model);
    }
}
